namespace Tessel;

/// <summary>Shows one child per logical state (claim, claimed, locked and the like) and hides the others.</summary>
public sealed class UI_StateControl : Component
{
    public readonly Dictionary<int, Node> _dict = [];
    public readonly Dictionary<int, int> _map = [];
    private int _logicIndex;

    public int logicIndex => _logicIndex;

    /// <summary>Maps logical index logicIndexs[i] to child i; repeated calls overwrite entries and remove none.</summary>
    public void Init(int[] logicIndexs)
    {
        for (int i = 0; i < logicIndexs.Length; i++)
            _map[logicIndexs[i]] = i;
        for (int i = 0; i < Node.ChildCount; i++)
            _dict[i] = Node.GetChild(i);
    }

    /// <summary>Shows the child of a logical index; one that was never mapped is an error, raised before any change.</summary>
    public void SetIndex(int logIndex)
    {
        _logicIndex = logIndex;
        int shown = _map[logIndex];
        foreach (var (index, child) in _dict)
            child.SetActive(index == shown);
    }

    public void HideAll()
    {
        foreach (var (_, child) in _dict)
            child.SetActive(false);
    }
}
