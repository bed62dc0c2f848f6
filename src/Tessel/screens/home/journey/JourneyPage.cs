namespace Tessel;

/// <summary>
/// The journey: a road of level nodes from the first configured node to about 100 levels above the player, highest
/// at the top. Passed nodes pay their rewards once; background nodes let the player choose the home background. A
/// marker shows the player's place, and the road opens scrolled to it.
/// </summary>
public sealed partial class JourneyPage : Component
{
    public const int kLevelsAhead = 100;
    public const int kExtraStep = 10;
    public const int kMaxNodes = 10000;

    /// <summary>The marker's tip stands this far above its point, so that it does not hide a node's level.</summary>
    public const float kMeLift = 30;

    /// <summary>How far the marker may step aside from the road, and by what steps, to keep clear of a node or a card.</summary>
    public const float kMeShift = 110;
    private const float kMeShiftStep = 2;
    private const float kMeMargin = 2;

    private static readonly GameStatic<JourneyPage?> s_instance = new();
    private static readonly GameStatic<List<JourneyItemData>> s_dataSource = new(static () => []);

    public JourneySVController _svController = null!;
    public JourneyScrollView _scrollRect = null!;
    public RectTransform _rtMe = null!;
    public Text _lbMeLevel = null!;
    public bool _mePosInited;

    private readonly List<RectTransform> _keepOut = [];
    private readonly List<Rect> _keepOutRects = [];

    public static JourneyPage? Instance => s_instance.Value.Alive();

    /// <summary>The nodes, top of the road first; rebuilt by every <see cref="Init"/>.</summary>
    public static List<JourneyItemData> dataSource => s_dataSource.Value;

    public static List<JourneyItemData> _dataSource => s_dataSource.Value;

    /// <summary>The node whose cell holds the marker; -1 for none.</summary>
    public int meCellIndex { get; private set; } = -1;

    protected override void Awake() => s_instance.Value = this;

    public void Init()
    {
        InitDataSource();
        CalculateMeCellIndex();
        this.DelayOneFrameRun(InitSV);
    }

    public static void InitDataSource() => BuildNodes(DataMgr.GameData.GetLevel(), ConfigMgr.Instance!.journeyItemConfigList,
        ConfigMgr.Instance!.journeyExtraItemConfigList, dataSource);

    /// <summary>The road for a level: the configured nodes, then an extra node every ten levels, until one lies a
    /// hundred levels above the player.</summary>
    public static void BuildNodes(int level, List<JourneyItemConfig> configured, List<JourneyItemConfig> extra, List<JourneyItemData> nodes)
    {
        nodes.Clear();
        int prev = 0, t = 0, j = 0;
        for (int i = 0; ; i++)
        {
            JourneyItemConfig config;
            float height;
            if (i < configured.Count)
            {
                config = configured[i];
                t = config.level;
                height = config.IsBgReward() ? JourneyItemData.kBgHeight : JourneyItemData.kNormalHeight;
            }
            else
            {
                config = extra[j];
                t += kExtraStep;
                height = JourneyItemData.kNormalHeight;
                j = (j + 1) % extra.Count;
            }
            nodes.Add(new JourneyItemData(config, height, t, t - prev));
            prev = t;
            if (i >= kMaxNodes - 1 || t - level >= kLevelsAhead)
                break;
        }
        nodes.Reverse();
    }

    public void CalculateMeCellIndex()
    {
        meCellIndex = FindMeCell(DataMgr.GameData.GetLevel(), dataSource);
        MyLog.Info(string.Format("meCellIndex:{0}", meCellIndex));
    }

    /// <summary>The cell that holds the marker for a level: the node below it, or the one above past the midway.</summary>
    public static int FindMeCell(int level, List<JourneyItemData> nodes)
    {
        for (int k = nodes.Count - 1; k >= 1; k--)
        {
            var lower = nodes[k];
            var upper = nodes[k - 1];
            if (level >= upper.targetLevel)
                continue;
            if (level <= lower.targetLevel || upper.config.IsBgReward())
                return k;
            return level <= (lower.targetLevel + upper.targetLevel) / 2 ? k : k - 1;
        }
        return -1;
    }

    public void InitSV()
    {
        int level = DataMgr.GameData.GetLevel();
        _svController.Init(dataSource, 0);
        MyLog.Info(string.Format("===>level:{0}", level));
        float p = _svController.CalculatePosition(level);
        _scrollRect.NormalizedPosition = new Vector2(0, p);
        _svController.UpdateByPosition(p);
        _lbMeLevel.Value = level.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Only the first call places the marker, a frame later, on the road at the tag.</summary>
    public void UpdateMePosition(RectTransform tag)
    {
        if (_mePosInited)
            return;
        _mePosInited = true;
        this.DelayOneFrameRun(() =>
        {
            var content = _svController.rtContent;
            var local = content.WorldToLocal(tag.WorldBounds.Center);
            var rect = content.LocalRect;
            _rtMe.AnchoredPosition = ClearSpot(new Vector2(local.X - rect.Center.X, local.Y - rect.Y + kMeLift));
            _rtMe.Node.SetActive(true);
        });
    }

    /// <summary>The marker's tip at the spot, or stepped aside by the least that keeps it off every node, chest and
    /// reward shown; the spot itself when no step within reach does.</summary>
    private Vector2 ClearSpot(Vector2 spot)
    {
        var content = _svController.rtContent;
        var origin = new Vector2(content.LocalRect.Center.X, content.LocalRect.Y);
        _keepOut.Clear();
        var items = _svController.m_rtItemParent.Node;
        for (int i = 0; i < items.ChildCount; i++)
        {
            var child = items.GetChild(i);
            if (child.ActiveInHierarchy && child.GetComponent<IJourneyKeepOut>() is { } cell)
                cell.AddKeepOut(_keepOut);
        }
        _keepOutRects.Clear();
        foreach (var keep in _keepOut)
        {
            var bounds = keep.WorldBounds;
            var min = content.WorldToLocal(bounds.Min) - origin;
            var max = content.WorldToLocal(bounds.Max) - origin;
            _keepOutRects.Add(Rect.FromCorners(Vector2.Min(min, max), Vector2.Max(min, max)).Inflate(kMeMargin));
        }
        for (float shift = 0; shift <= kMeShift; shift += kMeShiftStep)
        {
            if (IsClear(spot + new Vector2(-shift, 0)))
                return spot + new Vector2(-shift, 0);
            if (IsClear(spot + new Vector2(shift, 0)))
                return spot + new Vector2(shift, 0);
        }
        return spot;
    }

    private bool IsClear(Vector2 tip)
    {
        var size = _rtMe.SizeDelta;
        var marker = new Rect(tip.X - size.X / 2, tip.Y, size.X, size.Y);
        foreach (var rect in _keepOutRects)
        {
            if (!marker.Intersect(rect).IsEmpty)
                return false;
        }
        return true;
    }

    /// <summary>How far down the road, from its top, the node of a level's place begins.</summary>
    public float CalculateHeight(int level) =>
        _svController.dataList is { Count: > 0 } nodes ? nodes[_svController.CalculateIndex(level)].distToTop : 0;

    public JourneyItemData? GetNextData(int index) => index > 0 ? dataSource[index - 1] : null;

    public JourneyItemData? GetPreviousData(int index) => index + 1 < dataSource.Count ? dataSource[index + 1] : null;
}
