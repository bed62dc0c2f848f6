using System.Globalization;

namespace Tessel;

/// <summary>
/// The player's profile in rankings, racing and the menu: avatar icon, border, shown name and region. It fills the
/// profile from the login at every start, grants icons and borders for good or for some days, decides which are
/// usable, finds the region by IP from level 30 on and sends the profile to the back end.
/// </summary>
public sealed class HeadMgr : Component
{
    public const int kWXHeadIconId = -1;
    public const string kWorldRankName = "总榜";
    public const string kUnknownProvince = "未知";
    private const int kProvinceLevel = 30;
    private const long kDayMs = 86400000;

    /// <summary>The catalogue row of the platform avatar picture.</summary>
    public static readonly HeadConfigItem sWXHeadIconConfigItem =
        new() { id = kWXHeadIconId, type = HeadType.Free, unlockType = HeadUnlockType.LEVEL, unlockValue = 0 };

    public static readonly IReadOnlyList<string> kProvinceList =
    [
        "北京", "天津", "上海", "重庆", "新疆", "西藏", "宁夏", "内蒙古", "广西", "黑龙江", "吉林", "辽宁", "河北", "山东",
        "江苏", "安徽", "浙江", "福建", "广东", "海南", "云南", "贵州", "四川", "湖南", "湖北", "河南", "山西", "陕西",
        "甘肃", "青海", "江西", "香港", "澳门", "台湾",
    ];

    private static HeadMgr? s_instance;

    private bool _initialized;

    public static HeadMgr? Instance => s_instance.Alive();

    /// <summary>The live record's profile; unset until <see cref="Init"/>.</summary>
    public HeadInfo headInfo =>
        _initialized ? DataMgr.GameData.headInfo : throw new InvalidOperationException("HeadMgr is not initialised.");

    /// <summary>Whether <see cref="headInfo"/> may be read.</summary>
    public bool IsInitialized => _initialized;

    public event Action? OnHeadIdChangedEvent;
    public event Action? OnHeadBorderChangedEvent;

    internal static void ResetStatics() => s_instance = null;

    protected override void Awake() => Singleton.Claim(ref s_instance, this, "====>HeadMgr Already Exist!");

    public void Init()
    {
        if (_initialized)
            return;
        _initialized = true;
        var info = headInfo;
        var player = DontDestroy.sPlayerInfo;
        FillProfile(info, player);

        if (DataMgr.GameData.GetLevel() >= kProvinceLevel && (info.province.Length == 0 || info.province == kUnknownProvince))
            GetProvinceByIp();
        else
        {
            if (info.province.Length == 0)
                info.province = kUnknownProvince;
            if (!info.bHeadInfoUploaded)
                Upload();
        }

        if (info.headIconId == kWXHeadIconId)
            info.headIconId = 1;

        if (!info.checkedNickname && info.headName.Length > 0)
        {
            if (info.headName.StartsWith("玩家", StringComparison.Ordinal))
                info.checkedNickname = true;
            else
                MyPlatformUtils.WXMsgCheck(player.GetOpenId(), info.headName, OnNicknameChecked);
        }
    }

    private static void FillProfile(HeadInfo info, PlayerInfo player)
    {
        if (info.headIconId == 0)
            info.headIconId = Singleton.Required(ConfigMgr.Instance).headConfig.RandomFreeHeadIconId();
        if (info.headBorderId == 0)
            info.headBorderId = 1;
        info.headName = player.GetNickName();
        info.wxHeadIconAddr = player.GetAvastarUrl();
        info.bAuth = player.isAuth;
    }

    /// <summary>Gives a record that a sync put in place the login's name, avatar and the default icon and border.</summary>
    internal void ApplyLoginProfile()
    {
        if (!_initialized)
            return;
        var info = headInfo;
        FillProfile(info, DontDestroy.sPlayerInfo);
        if (info.headIconId == kWXHeadIconId)
            info.headIconId = 1;
        if (info.province.Length == 0)
            info.province = kUnknownProvince;
    }

    internal void OnNicknameChecked(bool passed)
    {
        MyPlatformUtils.WXInfo($"===>检查的结果为:{passed}");
        if (passed)
            return;
        var info = DataMgr.GameData.headInfo;
        info.headName = RandomName();
        MyHttp.Instance?.UploadNameAndAvatartUrl(info.headName, info.wxHeadIconAddr);
        EventMgr.Instance?.ExecuteOnNicknameChangedEvent();
        info.checkedNickname = true;
    }

    public int GetHeadIconId() => headInfo.headIconId;

    public int GetHeadBorderIconId() => headInfo.headBorderId;

    public string GetName() => headInfo.headName;

    public string GetProvince() => headInfo.province;

    public void SetHeadIconId(int headIconId)
    {
        if (headInfo.headIconId == headIconId)
            return;
        headInfo.headIconId = headIconId;
        OnHeadIdChangedEvent?.Invoke();
    }

    public void SetHeadBorderIconId(int headBorderId)
    {
        if (headInfo.headBorderId == headBorderId)
            return;
        headInfo.headBorderId = headBorderId;
        OnHeadBorderChangedEvent?.Invoke();
    }

    public bool IsHeadIconUnlock(int headIconId)
    {
        if (headIconId == kWXHeadIconId)
            return true;
        var row = Singleton.Required(ConfigMgr.Instance).headConfig.GetHeadIconInfo(headIconId);
        return IsUnlocked(row, headInfo.unlockedHeadIcons, headInfo.headIconPhase);
    }

    public bool IsHeadBorderUnlock(int headBorderId)
    {
        var row = Singleton.Required(ConfigMgr.Instance).headConfig.GetHeadBorderInfo(headBorderId);
        return IsUnlocked(row, headInfo.unlockedHeadBorders, headInfo.headBorderPhase);
    }

    private static bool IsUnlocked(HeadConfigItem row, List<int> forever, Dictionary<string, long> phase)
    {
        if (row.type == HeadType.Free)
            return true;
        if (row.unlockType == HeadUnlockType.LEVEL)
            return row.unlockValue < DataMgr.GameData.GetLevel();
        if (forever.Contains(row.id))
            return true;
        return phase.TryGetValue(Key(row.id), out long expiry) && expiry >= MyTimeUtils.Now;
    }

    public void AddForeverHeadIcon(int headIconId) => AddForever(headInfo.unlockedHeadIcons, headIconId);

    public void AddForeverHeadBorder(int headBorderId) => AddForever(headInfo.unlockedHeadBorders, headBorderId);

    /// <summary>A timed grant lasts the row's days from now; a second grant restarts them rather than adding.</summary>
    public void AddPhaseHeadIcon(HeadConfigItem row) => headInfo.headIconPhase[Key(row.id)] = MyTimeUtils.Now + row.unlockValue * kDayMs;

    public void AddPhaseHeadBorder(HeadConfigItem row) =>
        headInfo.headBorderPhase[Key(row.id)] = MyTimeUtils.Now + row.unlockValue * kDayMs;

    private static void AddForever(List<int> list, int id)
    {
        if (!list.Contains(id))
            list.Add(id);
    }

    /// <summary>Takes expired timed grants out of use, through the setters so that the change events fire.</summary>
    public void CheckHead()
    {
        var heads = Singleton.Required(ConfigMgr.Instance).headConfig;
        var info = headInfo;
        if (heads.GetHeadIconInfo(info.headIconId).type == HeadType.Phase && !IsHeadIconUnlock(info.headIconId))
            SetHeadIconId(info.bAuth ? kWXHeadIconId : 1);
        if (heads.GetHeadBorderInfo(info.headBorderId).type == HeadType.Phase && !IsHeadBorderUnlock(info.headBorderId))
            SetHeadBorderIconId(1);
    }

    public void GetProvinceByIp()
    {
        if (MyHttp.Instance is { } http)
            http.GetProvince(OnProvinceAnswer);
        else
        {
            // Without a web client the lookup fails as an unreachable service would.
            MyLog.Info("===>GetProvince: not connected");
            OnProvinceAnswer(false, "");
        }
    }

    internal void OnProvinceAnswer(bool ok, string region)
    {
        if (!ok)
            return;
        DataMgr.GameData.headInfo.province = MatchProvince(region);
        Upload();
    }

    /// <summary>The listed region the answer names: itself, else the first listed name it contains, else "北京".</summary>
    public static string MatchProvince(string region)
    {
        foreach (var name in kProvinceList)
            if (name == region)
                return name;
        foreach (var name in kProvinceList)
            if (region.Contains(name, StringComparison.Ordinal))
                return name;
        return kProvinceList[0];
    }

    public static string RandomName() => string.Format(CultureInfo.InvariantCulture, "player{0}", PlayerRandom.Shared.Next(1000000, 9999999));

    private static void Upload()
    {
        var info = DataMgr.GameData.headInfo;
        if (MyHttp.Instance is { } http)
            http.UploadHeadInfo(info.headIconId, info.headBorderId, info.province);
        else
            MyLog.Info("[UploadHeadInfo] error 1!");
    }

    private static string Key(int id) => id.ToString(CultureInfo.InvariantCulture);
}
