/*
 * Checks which dialogs pop up by themselves when the home screen loads, in what order, and when
 * touch is released. Owed dialogs come first, each waiting for the one before it to close, and an
 * offer or the free-coin tip comes at the end. The static HomeHooks supply a rank award controlled
 * by a field of the test, while stub dialogs log their openings in the static StubDialog.Opened.
 * Both are shared across tests, so the constructor sets them up and Dispose clears the hooks.
 */
namespace Tessel.Tests.Screens.Home;

public sealed class HomePopupTests : IDisposable
{
    private static readonly long s_start = MyTimeUtils.GetMs(new DateTime(2026, 3, 2, 10, 0, 0));
    /// <summary>
    /// The hooks read this when they are called, so a test may set it any time before boot; paying
    /// the award sets it back to false.
    /// </summary>
    private bool _rankOwed;

    public HomePopupTests()
    {
        StubDialog.Opened.Clear();
        HomeHooks.OwedRankAward = () => _rankOwed ? 7 : null;
        HomeHooks.ClearRankAward = () => _rankOwed = false;
        // Only bucket 3 has rewards, so the 300 coins the tests expect arrive only if the home
        // code asks for that bucket after being told 7.
        HomeHooks.RankRewards = bucket => bucket == 3 ? [new RewardPair(RewardID.Coin, 300), new RewardPair(RewardID.Prop_Hammer, 1)] : [];
        HomeHooks.SendGoodsData = (rewards, _, handle) => new StubData(rewards, handle);
    }

    public void Dispose()
    {
        HomeHooks.OwedRankAward = null;
        HomeHooks.ClearRankAward = null;
        HomeHooks.RankRewards = null;
        HomeHooks.SendGoodsData = null;
    }

    private static void AwayEightDays(GameData record) => record.lastLaunchTimeMs = s_start - 8 * MyTimeUtils.kDayMs;

    /// <summary>
    /// Reads the record back from the store instead of memory, so it proves that a balance was
    /// saved and not just changed.
    /// </summary>
    private static int StoredCoins(HomeGame game) =>
        PlayerJson.Read<GameData>(game.World.Store.GetString(DataMgr.kPrefGameData, "")).GetCoin();

    [Fact]
    public void OwedDialogsComeOneAfterAnotherAsEachIsClosedAndThenNoOffer()
    {
        _rankOwed = true;
        using var game = HomeGame.Boot(AwayEightDays, stubs: ["UI_ReturnGift", "UI_SendGoodResultDialog", "UI_WeekCard"]);
        var home = game.Home;
        game.Driver.RunLine("until UI_ReturnGift");
        Assert.True(home._objDontTouch.ActiveSelf);
        // Two idle seconds with the first dialog open show that the next one waits for the close
        // and not for a timer.
        game.Run(2);
        Assert.Equal(["UI_ReturnGift"], StubDialog.Opened);
        game.Snapshot("popup_return_gift");

        game.Tap("UI_ReturnGift/Btn_Close");
        game.Driver.RunLine("until UI_SendGoodResultDialog");
        Assert.Equal(1240 + 300, DataMgr.GameData.GetCoin());
        // The award is already paid and saved when its dialog appears, so quitting before closing
        // it loses nothing.
        Assert.Equal(1240 + 300, StoredCoins(game));
        Assert.False(_rankOwed);
        Assert.True(home._objDontTouch.ActiveSelf);

        game.Tap("UI_SendGoodResultDialog/Btn_Close");
        game.UntilTouchable();
        game.Run(2);
        Assert.Equal(["UI_ReturnGift", "UI_SendGoodResultDialog"], StubDialog.Opened);
        Assert.Equal(["UI_HomePanel"], game.Panels());
        // The day's offer was not shown, so its flag must stay unspent.
        Assert.False(UserItemMgr.Instance!.userItemInfo.dailyPopedWeekCard);
    }

    [Fact]
    public void WithNothingOwedOneOfferPopsAndTheScreenIsFreeBeneathIt()
    {
        using var game = HomeGame.Boot(data => data.userItemInfo.dailyPopedWeekCard = false, stubs: ["UI_WeekCard", "UI_DailyReward"]);
        game.Driver.RunLine("until UI_WeekCard");
        game.UntilTouchable();
        Assert.Equal(["UI_HomePanel", "UI_WeekCard"], game.Panels());
        // The flag is set when the offer opens, not when it closes.
        Assert.True(UserItemMgr.Instance!.userItemInfo.dailyPopedWeekCard);
        game.Run(0.5f);
        game.Snapshot("popup_week_card_offer");
        game.Tap("UI_WeekCard/Btn_Close");

        App.Instance!.LoadHome(From.GamePause);
        game.Driver.RunLine("until UI_HomePanel");
        game.UntilTouchable();
        game.Run(2);
        // A second load of the home screen on the same day adds no opening. The daily reward is
        // stubbed too, so it would show up in this list as well.
        Assert.Equal(["UI_WeekCard"], StubDialog.Opened);
    }

    [Fact]
    public void WithTheGamesOwnDialogsTheAwardIsShownPaidAndSaved()
    {
        _rankOwed = true;
        // The game wires its own result dialog when no stand-in is set.
        HomeHooks.SendGoodsData = null;
        using var game = HomeGame.Boot(AwayEightDays);
        game.Driver.RunLine("until UI_ReturnGift");
        game.Tap("UI_ReturnGift/Btn_Close");
        game.Driver.RunLine("until UI_SendGoodResultDialog");
        var result = UIMgr.Instance!.GetPanel<UI_SendGoodResultDialog>(UIConfig.UI_SendGoodResultDialog)!;
        Assert.Equal("排行榜奖励", result._lbTitle.Value);
        Assert.Equal(1240 + 300, StoredCoins(game));
        game.Run(0.5f);
        game.Tap("UI_SendGoodResultDialog/Btn_OK");
        game.UntilTouchable();
        // After the owed ones, at most the day's one offer pops.
        var panels = game.Panels();
        Assert.Equal("UI_HomePanel", panels[0]);
        Assert.True(panels.Count <= 2, string.Join(", ", panels));
        // Closing the gift dialog is not claiming, so the gift stays open to the player.
        Assert.False(UserItemMgr.Instance!.userItemInfo.hasClaimedReturnGift);
    }

    [Fact]
    public void BackFromALevelTheLastStepPointsAtTheShopsFreeCoinsWhichATapClaims()
    {
        using var game = HomeGame.Boot();
        game.UntilTouchable();
        App.Instance!.LoadHome(From.GameWin);
        game.Driver.RunLine("until UI_HomePanel");
        game.Driver.RunLine("until UI_FreeCoinInShopTip");
        game.Run(1);
        var home = game.Home;
        // The tip step itself turned the strip to the shop; the test tapped no tab.
        Assert.Equal(0, home.m_PassiveSV.m_Index);
        var content = home.m_ShopPage!.shopContent!;
        var claim = content._coinFreeItem.objBtnClaim.Rect!.WorldBounds;
        Assert.True(content._scrollRect.RectTransform.WorldBounds.Contains(claim.Center), "the free coins are out of view");
        var tip = UIMgr.Instance!.GetPanel<UI_FreeCoinInShopTip>(UIConfig.UI_FreeCoinInShopTip)!;
        // The tip's hole must lie over the real claim button, within one unit, since the tap below
        // goes to the tip and still has to claim the coins.
        Assert.Equal(claim.Center, tip._rtHole.WorldBounds.Center, new Vector2Comparer(1));
        Assert.True(UserItemMgr.Instance!.userItemInfo.hasTipedForShopFreeCoin);
        game.Snapshot("popup_free_coin_tip");

        game.Tap("UI_FreeCoinInShopTip/Btn_Click");
        game.Run(2);
        Assert.Equal(1240 + CoinFreeItem.kFreeCoin, DataMgr.GameData.GetCoin());
        Assert.True(content._coinFreeItem.objClaimed.ActiveSelf);
        Assert.False(home._objShopTabRedPoint.ActiveSelf);
        Assert.Equal(["UI_HomePanel"], game.Panels());
    }

    private sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;

        /// <summary>
        /// Values within the tolerance count as equal and so need equal hashes; a constant is the
        /// simple way to keep that rule.
        /// </summary>
        public int GetHashCode(Vector2 value) => 0;
    }
}
