namespace Tessel;

/// <summary>A page of the profile that lists the icons or the borders, ids 1 to N, built the first time it shows.</summary>
public sealed class HeadListContent : Component
{
    public bool _borders;
    public Func<Node> _pfItem = null!;
    public Node _rtContent = null!;

    protected override void Start()
    {
        var heads = HeadMgr.Instance!;
        var config = ConfigMgr.Instance!.headConfig;
        int count = _borders ? config.headBorderList.Count : config.headIconList.Count;
        int selected = _borders ? heads.GetHeadBorderIconId() : heads.GetHeadIconId();
        for (int id = 1; id <= count; id++)
        {
            var node = _pfItem();
            _rtContent.Add(node);
            node.SetActive(true);
            node.GetComponent<UI_HeadItem>()!.Init(id, selected);
        }
    }
}
