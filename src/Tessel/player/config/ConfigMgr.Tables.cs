/*
 * Turns the text of each configuration table into typed rows and indexes, and answers lookups from
 * them. AsyncInit starts one routine per entry of s_tables, while ReadTable runs the same entries
 * on text handed in by a caller. Each entry replaces the instance fields it owns, so a lookup sees
 * a table only after its entry has run; until then the fields are empty and keyed lookups throw.
 * An exception from a reader reaches LoadTable, which records the failure and leaves isConfigReady
 * false.
 */
namespace Tessel;

/// <summary>The eight tables, how each is read, and the lookups into them.</summary>
public sealed partial class ConfigMgr
{
    /// <summary>
    /// AsyncInit takes its total from this array's length, so an added entry is loaded and waited
    /// for without further changes.
    /// </summary>
    private static readonly (string Path, Action<ConfigMgr, string> Parse)[] s_tables =
    [
        ("maingame/cfgs/level_reward", static (c, t) => c.journeyItemConfigList = ReadRows<JourneyItemConfig>(t)),
        ("maingame/cfgs/level_reward2", static (c, t) => c.journeyExtraItemConfigList = ReadRows<JourneyItemConfig>(t)),
        ("maingame/cfgs/iap_item", static (c, t) => c.ReadIapItems(t)),
        ("maingame/cfgs/level_data", static (c, t) => c._levelDataDict = Index(ReadRows<LevelDataItem>(t), static r => r.level)),
        ("maingame/cfgs/block_pass", static (c, t) => c._blockPassConfigs = ReadRows<BlockPassConfig>(t)),
        ("maingame/cfgs/home_bg", static (c, t) => c._bgConfigDict = Index(ReadRows<HomeBgConfig>(t), static r => r.bgId)),
        ("maingame/cfgs/endless_treasure", static (c, t) => c.ReadEndless(t)),
        ("maingame/cfgs/head_config", static (c, t) => c.ReadHeads(t)),
    ];

    private List<IAPItem> _allIapItems = [];
    private Dictionary<int, LevelDataItem> _levelDataDict = [];
    /// <summary>
    /// Keyed by position, not by id: GetExp(30) reads index 30, so reaching BadgeMgr's top grade
    /// needs at least 31 rows in grade order.
    /// </summary>
    private List<BlockPassConfig> _blockPassConfigs = [];
    private Dictionary<int, HomeBgConfig> _bgConfigDict = [];
    private List<EndlessItemData> _endlessDataList = [];
    private Dictionary<int, EndlessItemData> _endlessDataDict = [];

    /// <summary>The journey page's main rows, in file order.</summary>
    public List<JourneyItemConfig> journeyItemConfigList = [];

    /// <summary>The journey page's extra rows, repeated past the last main row.</summary>
    public List<JourneyItemConfig> journeyExtraItemConfigList = [];

    /// <summary>
    /// Product ids below 2000 land here, 2000 to 2999 in bundleIapItems, and 3000 upwards in
    /// otherBundleItems, each in file order.
    /// </summary>
    public List<IAPItem> coinIapItems = [];
    public List<IAPItem> bundleIapItems = [];
    public List<IAPItem> otherBundleItems = [];
    public HeadConfig headConfig = new();

    public IReadOnlyList<IAPItem> allIapItems => _allIapItems;

    public IReadOnlyList<EndlessItemData> allEndlessData => _endlessDataList;

    /// <summary>Reads a table's text outside a running game, as the boot would; for tools and checks.</summary>
    public void ReadTable(string path, string text)
    {
        foreach (var (tablePath, parse) in s_tables)
            if (tablePath == path)
            {
                // Reader errors pass to the caller, and _complete is not raised, so isConfigReady
                // does not change.
                parse(this, text);
                return;
            }
        throw new ArgumentException("Not a configuration table: " + path, nameof(path));
    }

    public static IEnumerable<string> TablePaths
    {
        get
        {
            foreach (var (path, _) in s_tables)
                yield return path;
        }
    }

    // ---- readers ---------------------------------------------------------------------------------------------

    private static List<T> ReadRows<T>(string text) where T : class
    {
        // Rows are read as nullable because JSON may hold null entries; rejecting them here lets
        // the indexers and lookups dereference every row.
        var rows = PlayerJson.Read<List<T?>>(text);
        var result = new List<T>(rows.Count);
        for (int i = 0; i < rows.Count; i++)
            result.Add(rows[i] ?? throw new System.Text.Json.JsonException($"Row {i} is null."));
        return result;
    }

    private static Dictionary<int, T> Index<T>(List<T> rows, Func<T, int> key)
    {
        var index = new Dictionary<int, T>(rows.Count);
        // A later row with the same key replaces an earlier one, unlike GetIAPItem, where the
        // first match wins.
        foreach (var row in rows)
            index[key(row)] = row;
        return index;
    }

    private void ReadIapItems(string text)
    {
        _allIapItems = ReadRows<IAPItem>(text);
        // Fresh lists keep a second read from appending duplicates.
        coinIapItems = [];
        bundleIapItems = [];
        otherBundleItems = [];
        foreach (var item in _allIapItems)
        {
            // An explicit null in the JSON overrides the field initialiser, and GetCoinCount would
            // then fail on it.
            item.rewardList ??= [];
            if (item.productId < 2000)
                coinIapItems.Add(item);
            else if (item.productId < 3000)
                bundleIapItems.Add(item);
            else
                otherBundleItems.Add(item);
        }
    }

    private void ReadEndless(string text)
    {
        _endlessDataList = ReadRows<EndlessItemData>(text);
        _endlessDataDict = Index(_endlessDataList, static r => r.endlessId);
    }

    private void ReadHeads(string text)
    {
        var config = PlayerJson.Read<HeadConfig>(text);
        config.headIconList ??= [];
        config.headBorderList ??= [];
        // Must follow the null replacement, since it walks both lists; the catalogue is published
        // only once its indexes exist.
        config.BuildIndex();
        headConfig = config;
    }

    // ---- lookups ---------------------------------------------------------------------------------------------

    /// <summary>The first product of that id in file order, or none.</summary>
    public IAPItem? GetIAPItem(int productId)
    {
        foreach (var item in _allIapItems)
            if (item.productId == productId)
                return item;
        return null;
    }

    public IAPItem? GetFirstChargeIAPItem()
    {
        foreach (var item in otherBundleItems)
            if (item.productId == (int)IAPProductId.FirstCharge)
                return item;
        return null;
    }

    /// <summary>
    /// The coin packs; the 328-yuan pack is left out for a player registered today or below level 50.
    /// </summary>
    public List<IAPItem> GetCoinIapItems()
    {
        var data = DataMgr.GameData;
        long now = MyTimeUtils.Now;
        // This branch hands out the shared list itself, the other a filtered copy, so callers must
        // not modify the result.
        if (now > data.registTimeMs && data.GetLevel() >= 50
            && !MyTimeUtils.IsSameDay(MyTimeUtils.FromMs(now), MyTimeUtils.FromMs(data.registTimeMs)))
            return coinIapItems;
        var list = new List<IAPItem>(coinIapItems.Count);
        foreach (var item in coinIapItems)
            if (item.rbm != 328)
                list.Add(item);
        return list;
    }

    /// <summary>
    /// Filled from the built-in descriptions by AsyncInit, not by ReadTable; an id without one,
    /// such as 3006, throws.
    /// </summary>
    public PropInfo GetPropInfo(int propId) => _propInfoDict[propId];

    /// <summary>
    /// Expects a level file number, as LevelMapping.TransformToRealLevel returns, not the player's
    /// growing level.
    /// </summary>
    public LevelDataItem GetLevelDataItem(int realLevel) => _levelDataDict[realLevel];

    public IReadOnlyList<BlockPassConfig> GetBlockPassConfigs() => _blockPassConfigs;

    /// <summary>The badges that reach a grade from the one below.</summary>
    public int GetExp(int grade) => _blockPassConfigs[grade].exp;

    public HomeBgConfig GetHomeBgConfig(int bgId) => _bgConfigDict[bgId];

    public EndlessItemData GetEndlessItemData(int endlessId) => _endlessDataDict[endlessId];

    /// <summary>The nearest earlier row of the chain that is bought, or none.</summary>
    public EndlessItemData? GetPreviousIAPItemData(EndlessItemData row)
    {
        // Assumes ids run from 1 in file order: row 5 sits at index 4, so the search starts at 3.
        // Row 1 starts at -1 and yields null; Math.Min keeps an id past the list in range.
        for (int i = Math.Min(row.endlessId - 2, _endlessDataList.Count - 1); i >= 0; i--)
            if (_endlessDataList[i].productId > 0)
                return _endlessDataList[i];
        return null;
    }
}
