/*
 * Drives the settings panel and the legal text dialog in a booted game, and checks user id
 * formatting and the version lookup directly. Panel tests follow one pattern: tap a node, read the
 * record or the host, then close and reopen the panel to see what it builds from the stored state.
 * The two steps after a close let the old panel go before the same config is opened again.
 */
using System.Reflection;
using Tessel.Tests.Services;

namespace Tessel.Tests.Screens.Shop;

/// <summary>The settings switches, user id and legal texts.</summary>
public sealed class SettingsTests
{
    [Fact]
    public void TheSwitchesWriteTheRecordAndOutliveASave()
    {
        using var game = ShopGame.Boot();
        var settings = game.Open<UI_Setting>(UIConfig.UI_Setting);
        // This switch shows the inverse of its field: it starts on, and one tap turns it off while
        // data.ignoreVideoCardTip becomes true. Music and vibrate map straight through.
        Assert.True(settings.m_IgnoreVideoCardTip.state);
        game.Keep("settings");
        game.Tap("UI_Setting/Music/Btn_Click");
        game.Tap("UI_Setting/Vibrate/Btn_Click");
        game.Tap("UI_Setting/IgnoreVideoCardTip/Btn_Click");
        var data = ShopGame.Data;
        Assert.False(data.music);
        // Sound was not tapped, so its unchanged value shows that the neighbouring switches write
        // their own fields.
        Assert.True(data.sound);
        Assert.False(data.vibrate);
        Assert.True(data.ignoreVideoCardTip);
        Assert.Equal(0f, SoundMgr.Instance!.m_GameMusicPlayer.Volume);

        DataMgr.Save();
        // Reads the saved text back through the JSON reader instead of looking at the live record,
        // so a field left out of serialization would fail here.
        var stored = PlayerJson.Read<GameData>(game.World.Store.GetString(DataMgr.kPrefGameData));
        Assert.False(stored.music);
        Assert.False(stored.vibrate);
        Assert.True(stored.ignoreVideoCardTip);

        settings.Btn_Close();
        game.Step(2);
        settings = game.Open<UI_Setting>(UIConfig.UI_Setting);
        // The reopened panel has to take its switch states from the record, since the taps were
        // made on the earlier opening.
        Assert.False(settings.m_Music.state);
        Assert.True(settings.m_Music.m_ObjClosed.ActiveSelf);
        Assert.False(settings.m_IgnoreVideoCardTip.state);
        game.Tap("UI_Setting/Music/Btn_Click");
        // Muting works through the player's volume, 0 when off and 1 when on again, so the tap
        // takes effect without a restart of the game.
        Assert.Equal(1f, SoundMgr.Instance.m_GameMusicPlayer.Volume);
    }

    [Fact]
    public void TheVersionShownIsTheOneTheHostGives()
    {
        using var game = ShopGame.Boot();
        string? version = typeof(IHostActivity).Assembly
            .GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        // Without this check a missing attribute could pass the next assertion as null equal to
        // null.
        Assert.False(string.IsNullOrEmpty(version));
        Assert.Equal(version, game.Host.Version);
        var settings = game.Open<UI_Setting>(UIConfig.UI_Setting);
        Assert.Equal("V " + version, settings.m_lbVersion.Value);
    }

    [Fact]
    public void AHostThatGivesNoVersionLeavesItUnknown()
    {
        _ = ServiceWorld.Boot(null, new RecordingHost());
        Assert.Equal("unknow", MyPlatformUtils.GetVersion());
    }

    /// <summary>
    /// The shown id stops at 24 characters, counted after separators are dropped. The third row
    /// proves the order: it has 24 letters among 23 underscores, and cutting first would leave just
    /// 12 letters.
    /// </summary>
    [Theory]
    [InlineData("Ab_cD-12", "abcd12")]
    [InlineData("ABCDEFGHIJKLMNOPQRSTUVWXYZ1234", "abcdefghijklmnopqrstuvwx")]
    [InlineData("a_b_c_d_e_f_g_h_i_j_k_l_m_n_o_p_q_r_s_t_u_v_w_x", "abcdefghijklmnopqrstuvwx")]
    [InlineData("short-id", "shortid")]
    public void TheUserIdIsShownWithoutSeparatorsInLowerCase(string openId, string shown) =>
        Assert.Equal(shown, UI_Setting.GetDisplayOpenId(openId));

    [Fact]
    public void TheCopyButtonCopiesTheIdAsStoredAndTestButtonsAreForTestPlayersOnly()
    {
        using var game = ShopGame.Boot();
        var settings = game.Open<UI_Setting>(UIConfig.UI_Setting);
        Assert.False(settings._objTest.ActiveSelf);
        game.Tap("UI_Setting/Btn_Copy");
        string id = DontDestroy.sPlayerInfo.GetOpenId();
        // The clipboard receives the raw id, while the label shows the shortened display form; the
        // two must not be swapped.
        Assert.Equal(id, game.Host.Clipboard.GetText());
        Assert.Equal("用户Id:" + UI_Setting.GetDisplayOpenId(id), settings.m_lbOpenId.Value);

        // Listing the player's own id makes them a test player. The panel is then reopened so that
        // it evaluates the list afresh.
        DontDestroy.Instance!.onlineConfig.gmIDs = [id];
        settings.Btn_Close();
        game.Step(2);
        settings = game.Open<UI_Setting>(UIConfig.UI_Setting);
        Assert.True(settings._objTest.ActiveSelf);
        game.Keep("settings_test_player");
        game.Tap("UI_Setting/Btn_ShowUserInfo");
        game.Step(2);
        game.Keep("settings_user_info");
        game.Tap("UI_Setting/Btn_CloseUserInfo");
        // Opened a second time on purpose: the count of eight rows below would grow if the panel
        // added rows without clearing the earlier ones.
        game.Tap("UI_Setting/Btn_ShowUserInfo");
        Assert.Equal(8, settings._tInfoContainer.ChildCount);
        Assert.StartsWith("金币:", UI_Setting._sInfoList[1]);
    }

    [Theory]
    [InlineData(0, "隐私政策", "SQLite")]
    [InlineData(1, "用户协议", "虚拟物品")]
    public void TheLegalTextsShowEveryParagraph(int which, string title, string mentioned)
    {
        using var game = ShopGame.Boot();
        var dialog = game.Open<UI_YinSiXieYi>(UIConfig.UI_YinSiXieYi, new PanelData<int>(which));
        game.Step(3);
        Assert.Equal(title, dialog._lbTitle.Value);
        string path = which == 0 ? UI_YinSiXieYi.kPrivacyPath : UI_YinSiXieYi.kAgreementPath;
        // The expected count comes from the same JSON asset the dialog loads, so paragraphs may be
        // added or removed freely, but the word each row mentions must stay in its text.
        var paragraphs = System.Text.Json.JsonSerializer.Deserialize<string[]>(game.World.Assets.LoadText(path)!)!;
        Assert.Equal(paragraphs.Length, dialog._tContent.ChildCount);
        Assert.Contains(paragraphs, p => p.Contains(mentioned, StringComparison.Ordinal));
        game.Keep(which == 0 ? "legal_privacy" : "legal_agreement");
        Assert.Empty(game.NewErrors);
    }
}
