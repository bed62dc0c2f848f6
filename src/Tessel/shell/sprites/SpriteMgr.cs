namespace Tessel;

/// <summary>
/// Hands out the shared pictures: the icon of each reward kind, pictures chosen by index, and textures loaded on
/// demand within the UI scope (thumbnails, heads, borders), which are dropped together when a level loads.
/// </summary>
public sealed class SpriteMgr : Component
{
    public const string kRemotePrefix = "Assets/Res/textures_remote/";

    private static readonly GameStatic<SpriteMgr?> s_instance = new();

    /// <summary>White with alpha 0, for a raw image while its texture loads.</summary>
    public static readonly Color sTransparentColor = new(1, 1, 1, 0);

    /// <summary>The grey look of claimed, bought or unavailable things.</summary>
    public UIMaterial m_UIGray = UIMaterial.Gray;

    public Sprite? sp_coin, sp_power, sp_infinitePower;
    public Sprite? sp_propFrozenTime, sp_propBomb, sp_propHammer, sp_propVacuum;
    public Sprite? sp_propSandglass, sp_propFlyingThunder;
    public Sprite? sp_infiniteSandglass, sp_infiniteFlyingThunder;
    public Sprite? sp_ignoreVideoCard;
    public Sprite? sp_powerLimit;
    public Sprite? sp_badge;
    public Sprite? sp_video;
    public Sprite? sp_share;
    public Sprite?[] _spCoinArray = [];
    public Sprite?[] _spBundleCoinArray = [];
    public BundleExtraRes[] _bundleExtraResArray = [];
    public Sprite?[] _spFreeBox = [];
    public Sprite?[] _spVipBox = [];
    public Sprite?[] _spRaceBorderArray = [];

    public readonly Dictionary<int, Sprite?> m_IconDict = [];

    /// <summary>Keys of the textures loaded in the current UI scope.</summary>
    public readonly HashSet<string> m_uiScopeSet = [];

    /// <summary>The player's platform avatar address; empty while none is known.</summary>
    public Func<string>? headIconAddress;

    /// <summary>Downloads an avatar by address, uncached, answering only when it arrived.</summary>
    public Action<string, Action<Texture>>? downloadAvatar;

    public static SpriteMgr? Instance => s_instance.Value.Alive();

    protected override void Awake()
    {
        if (s_instance.Value.Alive() is { } first && first != this)
            throw new InvalidOperationException("====>SpriteMgr already Init");
        s_instance.Value = this;
    }

    /// <summary>Fills the icon table; calling it again rewrites the same entries.</summary>
    public void Init()
    {
        m_IconDict[1000] = sp_coin;
        m_IconDict[2000] = sp_power;
        m_IconDict[2001] = sp_infinitePower;
        m_IconDict[3001] = sp_propFrozenTime;
        m_IconDict[3002] = sp_propBomb;
        m_IconDict[3003] = sp_propHammer;
        m_IconDict[3004] = sp_propVacuum;
        m_IconDict[3005] = sp_propSandglass;
        m_IconDict[3006] = sp_infiniteSandglass;
        m_IconDict[3007] = sp_propFlyingThunder;
        m_IconDict[3008] = sp_infiniteFlyingThunder;
        m_IconDict[4000] = sp_powerLimit;
        m_IconDict[4001] = sp_badge;
        m_IconDict[4003] = sp_badge;
        m_IconDict[4004] = sp_badge;
        m_IconDict[6000] = sp_ignoreVideoCard;
    }

    /// <summary>The icon of a reward id, or null when the id has none.</summary>
    public Sprite? GetIconSprite(int key) => m_IconDict.TryGetValue(key, out var sprite) ? sprite : null;

    public Sprite? GetIconSprite(RewardID rewardID) => GetIconSprite((int)rewardID);

    public Sprite? GetCoinSprite(int index) => _spCoinArray[index % _spCoinArray.Length];

    public Sprite? GetBundleCoinSprite(int index) => _spBundleCoinArray[index % _spBundleCoinArray.Length];

    public BundleExtraRes GetBundleExtraRes(int index) => _bundleExtraResArray[index % _bundleExtraResArray.Length];

    public Sprite? GetFreeBox(int boxIndex) => _spFreeBox[boxIndex % _spFreeBox.Length];

    public Sprite? GetVipBox(int boxIndex) => _spVipBox[boxIndex % _spVipBox.Length];

    public Sprite? GetRaceBorderSprite(int raceBorderIndex) => _spRaceBorderArray[raceBorderIndex % _spRaceBorderArray.Length];

    public static string GetHomebgThumbResKey(int id) => kRemotePrefix + "bg_thumbs/thumb_" + Decimal(id) + ".png";

    public static string GetHeadIconResKey(int id) => kRemotePrefix + "headIcon/tx" + Decimal(id) + ".png";

    public static string GetHeadBorderResKey(int id) => kRemotePrefix + "headBorder/txk_" + Decimal(id) + ".png";

    private static string Decimal(int id) => id.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public void AsyncHomeBgThumb(int bgId, Action<Texture> callback) => LoadUIScopeTexture2d(GetHomebgThumbResKey(bgId), callback);

    /// <summary>A head icon by id; -1 is the player's platform avatar, downloaded anew each time.</summary>
    public void AsyncHeadIcon(int headIconId, Action<Texture> callback)
    {
        if (headIconId != -1)
        {
            LoadUIScopeTexture2d(GetHeadIconResKey(headIconId), callback);
            return;
        }
        var address = headIconAddress?.Invoke() ?? "";
        if (address.Length > 0 && downloadAvatar is { } download)
            download(address, callback);
    }

    public void AsyncHeadBorder(int headBorderId, Action<Sprite> callback) => LoadUIScopeSprite(GetHeadBorderResKey(headBorderId), callback);

    /// <summary>Loads a texture within the UI scope; only a texture answers.</summary>
    public void LoadUIScopeTexture2d(string key, Action<Texture> callback)
    {
        m_uiScopeSet.Add(key);
        var cache = ManualCache.Instance ?? throw new InvalidOperationException("There is no ManualCache.");
        cache.AsyncLoadTexture2d(key, callback);
    }

    /// <summary>The same, handed over as a new sprite over the whole texture for each call.</summary>
    public void LoadUIScopeSprite(string key, Action<Sprite> callback) =>
        LoadUIScopeTexture2d(key, texture => callback(new Sprite(texture)));

    /// <summary>Releases every texture of the UI scope.</summary>
    public void ReleaseUIScopeTexture2d()
    {
        var loader = AssetRefMgrString.Instance ?? throw new InvalidOperationException("There is no AssetRefMgrString.");
        foreach (var key in m_uiScopeSet)
            loader.Release(key);
        m_uiScopeSet.Clear();
    }
}
