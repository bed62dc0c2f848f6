namespace Tessel;

/// <summary>The load state of one rank tab.</summary>
public enum RankState
{
    Loading = 0,
    LoadSuccess = 1,
    LoadFailed = 2,
}
