namespace Tessel;

/// <summary>A page of the profile that lists icons or borders, ids 1 to N in order, built the first time it shows.</summary>
public abstract class HeadListContent : Component
{
    public Func<Node> _pfItem = null!;
    public Node _rtContent = null!;

    /// <summary>How many the head configuration lists.</summary>
    protected abstract int Count { get; }

    /// <summary>The saved id, which the list marks at first.</summary>
    protected abstract int SelectedId { get; }

    protected override void Start()
    {
        int selected = SelectedId;
        for (int id = 1; id <= Count; id++)
        {
            var node = _pfItem();
            _rtContent.Add(node);
            node.SetActive(true);
            node.GetComponent<UI_HeadItem>()!.Init(id, selected);
        }
    }
}
