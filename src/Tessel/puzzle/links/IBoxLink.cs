namespace Tessel;

/// <summary>A link between two blocks: picking one picks up both while it holds.</summary>
public interface IBoxLink
{
    int BoxIndex1 { get; }

    int BoxIndex2 { get; }

    void Init(int boxIndex1, int boxIndex2, LevelLinkConfig linkConfig);

    /// <summary>A block has left the board.</summary>
    void OnBoxExit(int boxIndex, bool realExit);
}
