namespace Tessel.Tests.Puzzle;

/// <summary>A link that only ties its two blocks, for tests of group drags.</summary>
public sealed class TestLink : IBoxLink
{
    public int BoxIndex1 { get; private set; }
    public int BoxIndex2 { get; private set; }

    public void Init(int boxIndex1, int boxIndex2, LevelLinkConfig linkConfig) => (BoxIndex1, BoxIndex2) = (boxIndex1, boxIndex2);

    public void OnBoxExit(int boxIndex, bool realExit) { }
}
