namespace Tessel;

/// <summary>
/// Owns the assets whose lifetime the game manages by hand, by the aliases of "maingame/cfgs/resManual": the
/// template set of the current level, the home background (one at a time) and plain textures by key.
/// </summary>
public sealed partial class ManualCache : Component
{
    public const string kResManualKey = "maingame/cfgs/resManual";

    private static readonly GameStatic<ManualCache?> s_instance = new();

    public Dictionary<string, string> m_resManualDict = [];

    /// <summary>True once the table is parsed.</summary>
    public bool isConfigReady;

    /// <summary>The current level's templates by asset key.</summary>
    private readonly Dictionary<string, Template?> _oldRes = [];

    /// <summary>Pictures the level's own dialogs loaded; they go with the level set.</summary>
    private readonly HashSet<string> _levelTextures = [];

    private OnceRes? m_HomeBgRes;

    public static ManualCache? Instance => s_instance.Value.Alive();

    private static AssetRefMgrString Loader => AssetRefMgrString.Instance ?? throw new InvalidOperationException("There is no AssetRefMgrString.");

    protected override void Awake() => s_instance.Value = this;

    public IEnumerator AsyncInit()
    {
        object? asset = null;
        bool done = false;
        World.Assets.Load(kResManualKey, loaded => (asset, done) = (loaded, true));
        while (!done)
            yield return null;
        if (AliasTable.Read(asset, kResManualKey) is not { } table)
            yield break;
        m_resManualDict = table;
        isConfigReady = true;
        MyPlatformUtils.WXInfo("ManualCache::AsyncInit ok!");
    }

    /// <summary>The asset key of an alias; an alias the table lacks is an error.</summary>
    public string GetResKey(string alias)
    {
        if (m_resManualDict.TryGetValue(alias, out var key))
            return key;
        if (DontDestroy.sDebug)
        {
            var line = "====> aliasName:" + alias + " not in m_resManualDict";
            MyLog.Error(line);
            throw new KeyNotFoundException(line);
        }
        throw new KeyNotFoundException($"The alias {alias} is not in {kResManualKey}.");
    }

    /// <summary>Loads a level's templates, each alias once; templates the previous set also held are kept, the others released.</summary>
    public IEnumerator LoadGameRes(List<string> aliases)
    {
        var requests = new Dictionary<string, AAItem>();
        var order = new List<string>(aliases.Count);
        foreach (var alias in aliases)
        {
            var key = GetResKey(alias);
            _oldRes.Remove(key);
            var item = ObjCache.GetAAItem();
            Loader.GetRes(key, asset =>
            {
                item.res = asset;
                item.isOk = true;
            });
            requests.Add(key, item);
            order.Add(key);
        }
        foreach (var (key, _) in _oldRes)
            Loader.Release(key);
        _oldRes.Clear();
        foreach (var key in order)
        {
            var item = requests[key];
            while (!item.isOk)
                yield return null;
            _oldRes[key] = item.res as Template;
            ObjCache.Put(item);
        }
    }

    /// <summary>The loaded template of an alias from the current set, or null with an error line.</summary>
    public Template? GetGameRes(string alias)
    {
        if (_oldRes.TryGetValue(GetResKey(alias), out var template))
            return template;
        MyLog.Error("游戏资源未被提前加载:" + alias);
        return null;
    }

    /// <summary>Releases the current level set, and the pictures the level's dialogs loaded.</summary>
    public void ReleaseGameRes()
    {
        foreach (var (key, _) in _oldRes)
            Loader.Release(key);
        _oldRes.Clear();
        foreach (var key in _levelTextures)
            Loader.Release(key);
        _levelTextures.Clear();
    }

    /// <summary>The keys loaded for the level in play, templates and pictures, for tests of the release.</summary>
    public int LevelKeyCount => _oldRes.Count + _levelTextures.Count;

    /// <summary>As <see cref="AsyncLoadTexture2d"/> for a picture of an in-level dialog, kept until the level's set is released.</summary>
    public void AsyncLoadLevelTexture(string key, Action<Texture> callback)
    {
        _levelTextures.Add(key);
        AsyncLoadTexture2d(key, callback);
    }

    public AAItem GetHomeBgAAItem(int bgId) => (m_HomeBgRes ??= new OnceRes(this, "bg_")).Load(bgId);

    /// <summary>Hands the texture of an asset key to the callback; an asset that is no texture never calls back.</summary>
    public void AsyncLoadTexture2d(string key, Action<Texture> callback) =>
        Loader.GetRes(key, asset =>
        {
            if (asset is Texture texture)
                callback(texture);
        });

    public void ReleaseTexture2d(string key) => Loader.Release(key);

    public string GetGoodResKey(int goodID) => GetResKey("Good_" + goodID.ToString(System.Globalization.CultureInfo.InvariantCulture));

    public void AsyncLoadGoods(int goodId, Action<Template?> callback) => Loader.GetRes(GetGoodResKey(goodId), asset => callback(asset as Template));

    public void ReleaseGoods(int goodId) => Loader.Release(GetGoodResKey(goodId));
}
