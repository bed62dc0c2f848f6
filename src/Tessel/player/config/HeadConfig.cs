namespace Tessel;

/// <summary>The avatar catalogue: icons and borders in file order, indexed by id once loaded.</summary>
public sealed class HeadConfig
{
    public List<HeadConfigItem> headIconList = [];
    public List<HeadConfigItem> headBorderList = [];

    private readonly Dictionary<int, HeadConfigItem> _icons = [];
    private readonly Dictionary<int, HeadConfigItem> _borders = [];

    /// <summary>Builds the id indexes; a later row with the same id replaces an earlier one.</summary>
    public void BuildIndex()
    {
        _icons.Clear();
        _borders.Clear();
        foreach (var item in headIconList)
            _icons[item.id] = item;
        foreach (var item in headBorderList)
            _borders[item.id] = item;
    }

    /// <summary>The icon row; -1 is the platform avatar's row; a missing id raises a missing-key error.</summary>
    public HeadConfigItem GetHeadIconInfo(int headIconId) =>
        headIconId == HeadMgr.kWXHeadIconId ? HeadMgr.sWXHeadIconConfigItem : _icons[headIconId];

    public HeadConfigItem GetHeadBorderInfo(int headBorderId) => _borders[headBorderId];

    /// <summary>A free icon picked uniformly at random.</summary>
    public int RandomFreeHeadIconId()
    {
        var free = new List<HeadConfigItem>();
        foreach (var item in headIconList)
            if (item.type == HeadType.Free)
                free.Add(item);
        if (free.Count == 0)
            return 1;
        return free[PlayerRandom.Shared.Next(0, free.Count)].id;
    }
}
