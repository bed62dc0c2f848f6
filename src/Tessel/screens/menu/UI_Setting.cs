/*
 * Shows the player's settings and writes each change straight into the game data. Showing the
 * panel loads every switch from that data and attaches its handler; a handler then stores the new
 * state, and the music one also starts or stops playback. The remaining buttons open the legal and
 * help panels, copy the user id or run test actions. The test block is visible only to players
 * recognised as GM.
 */
namespace Tessel;

/// <summary>
/// The settings: music, sound, vibration and the no-ads card reminder, the cards held, the user id with a copy
/// button, the version and the legal texts; test players also get a block of test buttons.
/// </summary>
public sealed partial class UI_Setting : UIPanel
{
    /// <summary>
    /// Static, so its content outlives a single opening of the panel; whoever fills it has to clear
    /// it first.
    /// </summary>
    private static readonly GameStatic<List<string>> s_infoList = new(static () => []);

    public SettingItem m_Music = null!;
    public SettingItem m_Sound = null!;
    public SettingItem m_Vibrate = null!;
    public SettingItem m_IgnoreVideoCardTip = null!;
    public Text m_lbVersion = null!;
    public Text m_lbOpenId = null!;
    public Text m_lbIgnoreVideoCard = null!;
    public Node _objTest = null!;
    public Node _objUserInfo = null!;
    public Node _tInfoContainer = null!;
    public Template _pfInfoText = null!;

    /// <summary>The lines of the test block's information view.</summary>
    public static List<string> _sInfoList => s_infoList.Value;

    public override void OnShow(PanelData? data)
    {
        base.OnShow(data);
        ShowAime(null, 0);
        // Hidden on every opening, so the view does not reappear if the panel was last closed with
        // it open.
        _objUserInfo.SetActive(false);
        var game = DataMgr.GameData;
        m_Music.Init("音乐", game.music);
        // Assigned rather than added, so showing the panel again replaces the handler and a change
        // is not handled twice.
        m_Music.OnStateChanged = OnMusic;
        m_Sound.Init("音效", game.sound);
        m_Sound.OnStateChanged = OnSound;
        m_Vibrate.Init("震动", game.vibrate);
        m_Vibrate.OnStateChanged = OnVibrate;
        // The switch means "remind me" while the stored flag means "do not remind", so it is
        // inverted here and back again in OnIgnoreVideoCardTip.
        m_IgnoreVideoCardTip.Init("使用提醒", !game.ignoreVideoCardTip);
        m_IgnoreVideoCardTip.OnStateChanged = OnIgnoreVideoCardTip;
        m_lbIgnoreVideoCard.Value = UserItemMgr.Instance!.GetIgnoreVideoCardCount().ToString(System.Globalization.CultureInfo.InvariantCulture);
        m_lbOpenId.Value = "用户Id:" + GetDisplayOpenId(DontDestroy.sPlayerInfo.GetOpenId());
        m_lbVersion.Value = "V " + DontDestroy.sPlayerInfo.version;
        // Without a DontDestroy instance the comparison fails and the test block stays hidden.
        _objTest.SetActive(DontDestroy.Instance?.IsGM() == true);
    }

    /// <summary>Without "_" and "-", in lower case, at most 24 characters once 25 or more remain.</summary>
    public static string GetDisplayOpenId(string openId)
    {
        // The separators go before the length is measured. An id of 28 characters with one "_" and
        // one "-" leaves 26 and is cut to 24; one that leaves exactly 24 is shown whole.
        var text = openId.Replace("_", "", StringComparison.Ordinal).Replace("-", "", StringComparison.Ordinal).ToLowerInvariant();
        return text.Length >= 25 ? text[..24] : text;
    }

    public void OnMusic(bool state)
    {
        // Stored before playback is touched, so PlayBGM and StopBGM already run with the new
        // setting in the game data.
        DataMgr.GameData.music = state;
        if (state)
            SoundMgr.Instance?.PlayBGM();
        else
            SoundMgr.Instance?.StopBGM();
    }

    /// <summary>
    /// Only the flag changes; unlike music, nothing is started or stopped here.
    /// </summary>
    public void OnSound(bool state) => DataMgr.GameData.sound = state;

    public void OnVibrate(bool state) => DataMgr.GameData.vibrate = state;

    /// <summary>The reminder on means the card prompt is shown, so the stored flag is its inverse.</summary>
    public void OnIgnoreVideoCardTip(bool state) => DataMgr.GameData.ignoreVideoCardTip = !state;

    public void Btn_YinSiZhengCe()
    {
        SoundMgr.Instance?.PlayBtnClick();
        // The number picks the text in UI_YinSiXieYi: 0 is the privacy policy, and the 1 sent by
        // Btn_UserAgreement the agreement.
        UIMgr.Instance?.AsyncOpenPanel(UIConfig.UI_YinSiXieYi, new PanelData<int>(0));
    }

    public void Btn_UserAgreement()
    {
        SoundMgr.Instance?.PlayBtnClick();
        UIMgr.Instance?.AsyncOpenPanel(UIConfig.UI_YinSiXieYi, new PanelData<int>(1));
    }

    public void Btn_IgnoreVideoCardHelp()
    {
        SoundMgr.Instance?.PlayBtnClick();
        UIMgr.Instance?.AsyncOpenPanel(UIConfig.UI_IgnoreVideoHelp);
    }

    public void Btn_Copy()
    {
        SoundMgr.Instance?.PlayBtnClick();
        // Copies the id as stored, with its case and separators, not the shortened form on screen.
        // The two can therefore differ.
        MyPlatformUtils.SetClipboard(DontDestroy.sPlayerInfo.GetOpenId());
    }

    public void Btn_Close()
    {
        SoundMgr.Instance?.PlayBtnClick();
        Close();
    }

    public void Btn_Lv1()
    {
        SoundMgr.Instance?.PlayBtnClick();
        DataMgr.GameData.SetLevel(1);
        // The home panel is closed by the callback passed to LoadLevel, while this dialog closes
        // right away. If no home panel exists, the callback does nothing.
        App.Instance?.LoadLevel(1, new PrepareInfo(), () => UIMgr.Instance?.GetPanel<UIPanel>(UIConfig.UI_HomePanel)?.Close());
        Close();
    }

    public void Btn_TestLogin()
    {
        MyPlatformUtils.WXInfo("===>测试登录");
        MyPlatformUtils.TestWXRelogin();
    }

    public void Btn_TestWXUserPopWindow()
    {
        MyPlatformUtils.WXInfo("cmd_1 called!");
        MyPlatformUtils.TestCmd("cmd_1");
    }

    public void Btn_ResetRacing()
    {
        RacingMgr.Instance?.ResetForTest();
        ToastMgr.Instance?.Tips("重置 水上竞速 数据成功!");
    }

    public void Btn_ShowUserInfo()
    {
        _objUserInfo.SetActive(true);
        var lines = _sInfoList;
        // The shared list still holds the lines of the last viewing, so it is emptied before the
        // current values go in.
        lines.Clear();
        var head = HeadMgr.Instance!.headInfo;
        var info = UserItemMgr.Instance!.userItemInfo;
        lines.Add(string.Format("头像Id:{0} ,头像框id:{1},名字:{2},省份:{3}", head.headIconId, head.headBorderId, head.headName, head.province));
        lines.Add(string.Format("金币:{0},今日领取免费金币次数:{1}", DataMgr.GameData.GetCoin(), info.dailyUsedFreeCoinCount));
        lines.Add(string.Format("今日领取了免费体力次数:{0}", info.dailyUsedFreePowerCount));
        lines.Add(string.Format("每天购买体力礼包的次数:{0}", info.dailyBuyedPowerBundleCount));
        // Each line gets its own instance of the row template, which is parented and activated
        // before its text is set.
        foreach (var line in lines)
        {
            var row = _pfInfoText.Instantiate();
            _tInfoContainer.Add(row);
            row.SetActive(true);
            row.GetComponent<Text>()!.Value = line;
        }
    }

    public void Btn_CloseUserInfo() => _objUserInfo.SetActive(false);
}
