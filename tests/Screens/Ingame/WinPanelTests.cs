/*
 * Follows the win panel from opening to leaving, through its plain claim, its close button and the
 * multiplied claim paid for by a video or a no-ads card. Won opens the panel with 100 coins by
 * default, and the base reward is 40, so 140 is the mark of a single plain payment. Coins are
 * booked at once when a claim succeeds, while the panel leaves about two seconds later; tests that
 * look at the home screen therefore run 2.1 seconds first. Video answers are given by hand through
 * MyAndroid, which lets them arrive late or after another claim.
 */
using System.Globalization;

namespace Tessel.Tests.Screens.Ingame;

public class WinPanelTests
{
    /// <summary>A win panel as level play opens it, once the player's level has moved on to <paramref name="level"/>.</summary>
    private static (IngameGame game, UI_WinPanel panel) Won(int level, int coins = 100, Action<GameData>? prepare = null)
    {
        var game = IngameGame.Start(level, coins, prepare);
        var panel = game.Open<UI_WinPanel>(UIConfig.UI_WinPanel);
        game.Run(0.5f);
        return (game, panel);
    }

    /// <summary>
    /// Null means that no home panel was found, or that it was opened without PanelData_Home. Tests
    /// expecting a particular From thereby also prove that home was opened.
    /// </summary>
    private static From? HomeFrom(IngameGame game) =>
        (game.Panel<StubPanel>(new PanelConfig("UI_HomePanel", UILayer.Panel, UIType.Singleton))?._mData as PanelData_Home)?.from;

    /// <summary>
    /// The limits lie side by side: level 4 has no offer, 5 has one but still goes on to the next
    /// level, and 6 goes home. Level 35 also goes home, but with Badge as the reason.
    /// </summary>
    [Theory]
    [InlineData(4, false, false, null)]
    [InlineData(5, true, false, null)]
    [InlineData(6, true, true, From.GameWin)]
    [InlineData(35, true, true, From.Badge)]
    public void TheBaseClaimPaysFortyAndLeadsToTheNextLevelOrHome(int level, bool offer, bool home, From? from)
    {
        var (game, panel) = Won(level);
        int power = PowerMgr.Instance!.GetPower();
        // Openings and power are noted before the claim, as both are checked as a change of one.
        int homes = game.Shown("UI_HomePanel");
        Assert.Equal(offer, panel._objHasVideo.ActiveSelf);
        Assert.Equal(!offer, panel._objNoVideo.ActiveSelf);
        game.Snapshot(offer ? $"win_panel_offer_{level}" : "win_panel_no_offer");

        game.Tap(panel, "Btn_Claim");
        Assert.Equal(140, IngameGame.Data.GetCoin());
        // The pill counts up as the flying coins land in it, and has the whole sum before the panel moves on.
        Assert.Equal("100", panel._lbCoin.Value);
        // The waits follow the animation: at 1.5 seconds the label is between the two sums, at
        // 1.95 it shows 140, and at 2.1 the panel has closed.
        game.Run(1.5f);
        Assert.InRange(int.Parse(panel._lbCoin.Value, CultureInfo.InvariantCulture), 101, 139);
        game.Run(0.45f);
        Assert.Equal("140", panel._lbCoin.Value);
        game.Run(0.15f);
        Assert.Null(game.Panel<UI_WinPanel>(UIConfig.UI_WinPanel));
        Assert.Equal(home ? homes + 1 : homes, game.Shown("UI_HomePanel"));
        Assert.Equal(!home, game.Shell.Lines.Contains($"I 准备进入关卡{level}"));
        Assert.Equal(from, home ? HomeFrom(game) : null);
        Assert.Equal(home ? power + 1 : power, PowerMgr.Instance!.GetPower());
        // The plain claim must not use up one of the day's multiplied claims.
        Assert.Equal(0, UserItemMgr.Instance!.GetDailyUsedFreeCoinCount());
        Assert.True(game.Errors == 0, game.ErrorLines);
    }

    [Fact]
    public void ItsCoinPillTakesTheGamePanelsPlaceSoThatOneNumberShows()
    {
        var game = IngameGame.Start(12, 100);
        game.Play();
        var gamePanel = game.Panel<UI_GamePanel>(UIConfig.UI_GamePanel)!;
        var gameCoin = gamePanel._btnCoin.Node;
        var gamePill = gameCoin.Find("Counter")!;
        // Has to be read before the win panel opens, because the game panel's coin node is hidden
        // from then on.
        var shownAt = gamePill.Position;
        var panel = game.Open<UI_WinPanel>(UIConfig.UI_WinPanel);
        game.Run(0.5f);

        Assert.False(gameCoin.ActiveInHierarchy);
        Assert.True(Vector3.Distance(shownAt, panel._lbCoin.Node.Parent!.Position) < 0.01f);
        panel.Close();
        game.Step();
        Assert.True(gameCoin.ActiveSelf);
    }

    [Fact]
    public void TheCloseButtonTakesTheBaseRewardHomeEvenBeforeLevelFive()
    {
        var (game, panel) = Won(3);
        game.Tap(panel, "Btn_Close");
        game.Run(2.1f);
        Assert.Equal(140, IngameGame.Data.GetCoin());
        Assert.Equal(From.GameWin, HomeFrom(game));
    }

    /// <summary>
    /// A zone includes its lower limit: 0.3349 still pays double and 0.335 triple, and 0.6 begins
    /// the fourfold zone. Values outside 0 to 1 fall into the nearest end zone.
    /// </summary>
    [Theory]
    [InlineData(-0.1f, 2)]
    [InlineData(0, 2)]
    [InlineData(0.3349f, 2)]
    [InlineData(0.335f, 3)]
    [InlineData(0.5999f, 3)]
    [InlineData(0.6f, 4)]
    [InlineData(0.81f, 5)]
    [InlineData(1, 5)]
    [InlineData(1.2f, 5)]
    public void TheNeedlesZonesPayTwoToFiveTimes(float t, int times) => Assert.Equal(times, UI_WinPanel.TimesAt(t));

    [Fact]
    public void AWatchedVideoPaysTheNeedlesMultiplierOnceAndCountsAnOffer()
    {
        var (game, panel) = Won(12);
        Assert.True(panel.NeedleRunning);
        Assert.Equal("今日剩余5/5次", panel._lbDesc2.Value);
        // Read just before the tap with no frame between, so the needle cannot move on and the
        // payout can be predicted. A multiplier of 3, for example, pays 3 * 40 = 120 and makes
        // 220.
        int times = panel.CalculateTimes();
        Assert.Equal($"{times}倍领取", panel._lbTimes.Value);
        Assert.Equal((times * 40).ToString(System.Globalization.CultureInfo.InvariantCulture), panel._lbBtnText.Value);
        game.Tap(panel, "Btn_Video");
        Assert.False(panel.NeedleRunning);
        // Starting the video stops the needle but pays nothing; the coins come with the success
        // answer.
        Assert.Equal(100, IngameGame.Data.GetCoin());

        MyAndroid.SuccessInvokeVideoFun();
        Assert.Equal(100 + times * 40, IngameGame.Data.GetCoin());
        Assert.Equal(1, UserItemMgr.Instance!.GetDailyUsedFreeCoinCount());
        game.Run(2.1f);
        Assert.Equal(From.GameWin, HomeFrom(game));
    }

    [Fact]
    public void AVideoAnswerAfterTheBaseClaimPaysNothingMore()
    {
        var (game, panel) = Won(12);
        int homes = game.Shown("UI_HomePanel");
        game.Tap(panel, "Btn_Video");
        // Claims the base reward while the video is still pending. The later answer must find the
        // reward taken: no more coins, no daily use counted and home opened just once.
        game.Tap(panel, "Btn_Claim");
        Assert.Equal(140, IngameGame.Data.GetCoin());

        MyAndroid.SuccessInvokeVideoFun();
        Assert.Equal(140, IngameGame.Data.GetCoin());
        game.Run(2.1f);
        Assert.Null(game.Panel<UI_WinPanel>(UIConfig.UI_WinPanel));
        Assert.Equal(140, IngameGame.Data.GetCoin());
        Assert.Equal(0, UserItemMgr.Instance!.GetDailyUsedFreeCoinCount());
        Assert.Equal(homes + 1, game.Shown("UI_HomePanel"));
    }

    [Fact]
    public void AVideoAnswerAfterThePanelHasGoneHomePaysNothing()
    {
        var (game, panel) = Won(12);
        game.Tap(panel, "Btn_Video");
        game.Tap(panel, "Btn_Close");
        game.Run(2.1f);
        // The panel has already closed when the answer arrives, so the stored callback must cope
        // with that without paying or logging an error.
        MyAndroid.SuccessInvokeVideoFun();
        game.Step();
        Assert.Equal(140, IngameGame.Data.GetCoin());
        Assert.True(game.Errors == 0, game.ErrorLines);
    }

    [Fact]
    public void NoAdsCardsPayAtOnceWhenSetOrAskFirst()
    {
        var (game, panel) = Won(12, prepare: data =>
        {
            data.userItemInfo.ignoreVideoCard = 2;
            // With this setting on, the tap spends a card and pays in the same frame, without
            // opening the prompt.
            data.ignoreVideoCardTip = true;
        });
        int times = panel.CalculateTimes();
        game.Tap(panel, "Btn_Video");
        Assert.Equal(100 + times * 40, IngameGame.Data.GetCoin());
        Assert.Equal(1, UserItemMgr.Instance!.GetIgnoreVideoCardCount());
        Assert.Null(game.Panel<UI_IgnoreVideoCard>(UIConfig.UI_IgnoreVideoCard));
    }

    [Fact]
    public void ThePromptsCloseNeitherPlaysNorSpendsAndItsVideoSpendsNoCard()
    {
        var (game, panel) = Won(12, prepare: data => data.userItemInfo.ignoreVideoCard = 2);
        game.Tap(panel, "Btn_Video");
        game.Step(2);
        var prompt = game.Panel<UI_IgnoreVideoCard>(UIConfig.UI_IgnoreVideoCard)!;
        Assert.Equal("免广告卡:2", prompt._lbText.Value);
        Assert.False(prompt._tg.IsOn);
        game.Run(0.5f);
        game.Snapshot("ignore_video_card_prompt");
        game.Tap(prompt, "Btn_Close");
        // No stored success callback means that closing the prompt did not start a video behind
        // it.
        Assert.Null(MyAndroid.videoSuccess);
        Assert.Equal(2, UserItemMgr.Instance!.GetIgnoreVideoCardCount());

        game.Tap(panel, "Btn_Video");
        game.Step(2);
        prompt = game.Panel<UI_IgnoreVideoCard>(UIConfig.UI_IgnoreVideoCard)!;
        game.Tap(prompt, "Toggle");
        Assert.True(IngameGame.Data.ignoreVideoCardTip);
        // The toggle has just turned automatic use on, yet choosing the video must still leave
        // both cards alone. The setting counts for later taps, not for this choice.
        game.Tap(prompt, "Btn_ViewVideo");
        Assert.Equal(2, UserItemMgr.Instance!.GetIgnoreVideoCardCount());
        Assert.Equal(100, IngameGame.Data.GetCoin());
        MyAndroid.SuccessInvokeVideoFun();
        // Only a rise is checked, as the needle ran on between the two taps and its multiplier was
        // not read.
        Assert.True(IngameGame.Data.GetCoin() > 100);
    }

    [Fact]
    public void ThePromptsUseSpendsOneCardAndPays()
    {
        var (game, panel) = Won(12, prepare: data => data.userItemInfo.ignoreVideoCard = 1);
        // Taken before the tap, yet still the multiplier paid after two more frames in the prompt:
        // the needle's place is fixed when the video button is tapped.
        int times = panel.CalculateTimes();
        game.Tap(panel, "Btn_Video");
        game.Step(2);
        var prompt = game.Panel<UI_IgnoreVideoCard>(UIConfig.UI_IgnoreVideoCard)!;
        game.Tap(prompt, "Btn_Use");
        Assert.Equal(0, UserItemMgr.Instance!.GetIgnoreVideoCardCount());
        Assert.Equal(100 + times * 40, IngameGame.Data.GetCoin());
    }

    [Fact]
    public void TheFifthMultipliedClaimOfADayEndsTheOffer()
    {
        // Four of five are used, so this claim is the last. The panel is then opened anew, because
        // the offer is decided for each opening.
        var (game, panel) = Won(12, prepare: data => data.userItemInfo.dailyUsedFreeCoinCount = 4);
        Assert.Equal("今日剩余1/5次", panel._lbDesc2.Value);
        game.Tap(panel, "Btn_Video");
        MyAndroid.SuccessInvokeVideoFun();
        game.Run(2.1f);
        Assert.Equal(0, UserItemMgr.Instance!.GetDailyRestFreeCoinCount());

        var next = game.Open<UI_WinPanel>(UIConfig.UI_WinPanel);
        Assert.False(next.HasOffer);
        Assert.False(next._objHasVideo.ActiveSelf);
    }
}
