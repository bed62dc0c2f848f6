namespace Tessel;

/// <summary>The end of a counted link on one of its blocks: the block may not leave while the link holds, and item hits on it count the link down instead.</summary>
public sealed class BoxLink2Item : BoxPropBase
{
    private BoxLink2 _link = null!;
    private bool _isRemove;

    public BoxLink2 Link => _link;

    public bool IsRemove => _isRemove;

    public void SetLink(BoxLink2 link) => _link = link;

    public override void Init(TesselBox box, int[] propValue)
    {
        base.Init(box, propValue);
        _isRemove = false;
    }

    public void Remove() => _isRemove = true;

    public override bool OnItem2Applied() => Hit();

    public override bool OnItem3Applied() => Hit();

    public override bool OnItem4Applied() => Hit();

    private bool Hit()
    {
        if (_isRemove)
            return true;
        if (!_link.IsRemove)
            _link.OnItemApplied();
        return false;
    }

    public override bool CanExit() => _isRemove;

    public override int PropCount() => _link.Count;
}
