namespace Tessel;

/// <summary>
/// The game's fixed tables: journey rewards, products, level difficulties, badge-pass grades, home backgrounds, the
/// endless treasure chain and the avatar catalogue, loaded once at boot, all eight at the same time, and the built-in
/// item descriptions. A table that is missing or unreadable keeps the tables from being ready, and is named in the
/// log, in <see cref="errorText"/> and by <see cref="OnConfigFailed"/>, so that the loading scene can say why it waits.
/// </summary>
public sealed partial class ConfigMgr : Component
{
    private static ConfigMgr? s_instance;

    private readonly Dictionary<int, PropInfo> _propInfoDict = [];
    private readonly List<string> _failedFiles = [];
    private int _total;
    private int _complete;

    public static ConfigMgr? Instance => s_instance.Alive();

    /// <summary>True once every table has been read.</summary>
    public bool isConfigReady => _total > 0 && _complete >= _total;

    /// <summary>The tables that could not be loaded, by path.</summary>
    public IReadOnlyList<string> failedFiles => _failedFiles;

    /// <summary>What went wrong with the first table that could not be loaded; empty while none failed.</summary>
    public string errorText { get; private set; } = "";

    /// <summary>A table could not be loaded: its path and the reason.</summary>
    public event Action<string, string>? OnConfigFailed;

    internal static void ResetStatics() => s_instance = null;

    protected override void Awake() => Singleton.Claim(ref s_instance, this, "===>ConfigMgr is Already Exist!");

    /// <summary>Loads the eight tables, each in its own routine, and ends once all are read.</summary>
    public IEnumerator AsyncInit()
    {
        FillPropInfo();
        _total = s_tables.Length;
        _complete = 0;
        foreach (var (path, parse) in s_tables)
            StartRoutine(LoadTable(path, parse));
        while (!isConfigReady)
            yield return null;
    }

    private IEnumerator LoadTable(string path, Action<ConfigMgr, string> parse)
    {
        bool loaded = false;
        object? asset = null;
        World.Assets.Load(path, result =>
        {
            asset = result;
            loaded = true;
        });
        while (!loaded)
            yield return null;
        if (asset is not TextAsset text)
        {
            Fail(path, "文件缺失");
            yield break;
        }
        try
        {
            parse(this, text.Text);
        }
        catch (Exception error)
        {
            Fail(path, error.Message);
            yield break;
        }
        _complete++;
    }

    private void Fail(string path, string reason)
    {
        _failedFiles.Add(path);
        string line = $"===>配置表读取失败: {path}: {reason}";
        if (errorText.Length == 0)
            errorText = line;
        GameLog.Error(line);
        BootFault.Report(path + ".json");
        OnConfigFailed?.Invoke(path, reason);
    }

    private void FillPropInfo()
    {
        _propInfoDict.Clear();
        foreach (var info in s_propInfos)
            _propInfoDict[info.propId] = info;
    }

    private static readonly PropInfo[] s_propInfos =
    [
        new(3001, "冻结器", "冻结时间10秒", 900),
        new(3002, "飞弹", "炸掉选中的单个方块", 1200),
        new(3003, "锤子", "清除1个方块或者移除1层障碍物", 1500),
        new(3004, "吸尘器", "清除所有选定颜色的方块", 2100),
        new(3005, "沙漏", "开局额外增加10秒游戏时间", 680),
        new(3007, "飞雷", "开局随机炸掉单个方块", 900),
    ];
}
