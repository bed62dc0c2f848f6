namespace Tessel;

/// <summary>The state of today's race that the home screen shows.</summary>
public enum NewRaceState
{
    Unknow = 0,
    Reset = 1,
    Finished = 2,
    UnderWay = 3,
    CD = 4,
}
