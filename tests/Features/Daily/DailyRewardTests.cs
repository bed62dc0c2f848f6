/*
 * Plays the five-tier daily reward from the home page: the first tier is free, and the later ones
 * are paid with a no-ads card or by watching a video. dailyRewardClaimedCount drives it all,
 * because the cell whose index equals the count is the one that is due. One test restarts the game
 * on the same day and on the next to check what the saved record keeps, and the other spends
 * cards, repeats a claim and ends on the video.
 */
namespace Tessel.Tests.Features.Daily;

/// <summary>The daily reward dialog, opened from home and claimed through taps.</summary>
public sealed class DailyRewardTests
{
    /// <summary>
    /// Home must be showing with nothing over it, since the dialog is reached by a tap; the run
    /// lets it finish opening before cells are tapped.
    /// </summary>
    private static UI_DailyReward Open(FeatureGame game)
    {
        game.Tap("UI_HomePanel/Btn_DailyReward");
        game.Run(0.6f);
        return Assert.IsType<UI_DailyReward>(game.Panel<UI_DailyReward>(UIConfig.UI_DailyReward));
    }

    private static RewardState[] States(UI_DailyReward dialog) => [.. dialog._uiCellArray.Select(c => c.rewardState)];

    /// <summary>
    /// Restart disposes the old game and returns a new one, so the variable is reassigned and the
    /// finally block disposes whichever game is current. A using declaration would not allow the
    /// reassignment.
    /// </summary>
    [Fact]
    public void TheFreeTierIsClaimedOnceADayAndAgainTheNextDay()
    {
        var game = FeatureGame.Boot(data => data.ignoreVideoCardTip = true);
        try
        {
            var dialog = Open(game);
            Assert.Equal([RewardState.FinishUnClaimed, RewardState.UnFinish, RewardState.UnFinish, RewardState.UnFinish, RewardState.UnFinish], States(dialog));
            Assert.True(dialog._uiCellArray[0]._objBtnFree.ActiveInHierarchy);
            game.Snapshot("daily_new_day");

            int coins = DataMgr.GameData.GetCoin();
            game.Tap("UI_DailyReward/Cell0/Btn_FreeClaim");
            // Calls the handler directly right after the tap, as a double click would; the coins
            // must rise by 200 and not 400.
            dialog._uiCellArray[0].Btn_FreeClaim();
            game.Run(1.5f);
            Assert.Equal(coins + 200, DataMgr.GameData.GetCoin());
            Assert.Equal(1, FeatureGame.Items.userItemInfo.dailyRewardClaimedCount);
            Assert.Equal(RewardState.Claimed, dialog._uiCellArray[0].rewardState);
            Assert.True(dialog._uiCellArray[1]._objBtnVideo.ActiveInHierarchy);
            game.Snapshot("daily_after_free");

            // One tier is claimed, so cell 1 is due and cell 3 answers with the toast about the
            // earlier tier.
            game.Tap("UI_DailyReward/Cell3/Btn_CannotClaim");
            Assert.Equal("请先领取上一档奖励!", FeatureGame.LastToast);
            game.Tap("UI_DailyReward/Btn_Close");
            game.Run(0.6f);
            // The red point goes out once the free tier is taken, although four tiers are still
            // unclaimed.
            Assert.False(game.Home.homePage!._objDailyRewardRedPoint.ActiveSelf);

            // Three hours after Day1 is still the same day, so the saved claim must hold.
            game = game.Restart(FeatureGame.Day1.AddHours(3));
            dialog = Open(game);
            Assert.Equal(RewardState.Claimed, dialog._uiCellArray[0].rewardState);
            Assert.False(dialog._uiCellArray[0]._objBtnFree.ActiveInHierarchy);
            game.Tap("UI_DailyReward/Btn_Close");
            game.Run(0.6f);

            // The offset counts from Day1 and not from the last start, so this is 10:00 on the
            // following day and the tiers begin again.
            game = game.Restart(FeatureGame.Day1.AddDays(1));
            Assert.True(game.Home.homePage!._objDailyRewardRedPoint.ActiveSelf);
            dialog = Open(game);
            Assert.Equal(RewardState.FinishUnClaimed, dialog._uiCellArray[0].rewardState);
            coins = DataMgr.GameData.GetCoin();
            game.Tap("UI_DailyReward/Cell0/Btn_FreeClaim");
            game.Run(1.5f);
            Assert.Equal(coins + 200, DataMgr.GameData.GetCoin());
            Assert.Empty(game.ErrorLines);
        }
        finally
        {
            game.Dispose();
        }
    }

    [Fact]
    public void CardsPayTheLaterTiersAndALateRepeatedAnswerPaysNothingTwice()
    {
        using var game = FeatureGame.Boot(data => data.ignoreVideoCardTip = true);
        // Three cards cover cells 1 to 3, which leaves the last cell to the video.
        FeatureGame.Items.userItemInfo.ignoreVideoCard = 3;
        var dialog = Open(game);
        game.Tap("UI_DailyReward/Cell0/Btn_FreeClaim");
        game.Run(0.5f);
        game.Tap("UI_DailyReward/Cell1/Btn_Video");
        game.Run(0.5f);
        Assert.Equal(2, FeatureGame.Items.GetIgnoreVideoCardCount());
        Assert.Equal(2, FeatureGame.Items.userItemInfo.dailyRewardClaimedCount);
        Assert.False(game.IsOpen(Tessel.StandIns.HostVideo.NodeName));

        // A second answer for tier 1 arriving late is refused: tier 2 is due, not tier 1.
        dialog._uiCellArray[1].ClaimReward();
        Assert.Equal(2, FeatureGame.Items.userItemInfo.dailyRewardClaimedCount);

        game.Tap("UI_DailyReward/Cell2/Btn_Video");
        game.Tap("UI_DailyReward/Cell3/Btn_Video");
        // With the cards at zero the last tier cannot be paid by card, so the tap has to bring up
        // the host's video.
        FeatureGame.Items.userItemInfo.ignoreVideoCard = 0;
        game.Tap("UI_DailyReward/Cell4/Btn_Video");
        game.Run(1);
        Assert.True(game.IsOpen(Tessel.StandIns.HostVideo.NodeName));
        game.Snapshot("daily_video_sheet");
        // Gives the video time to end and its reward to arrive, which brings the count to five.
        game.Run(4);
        Assert.Equal(5, FeatureGame.Items.userItemInfo.dailyRewardClaimedCount);
        Assert.All(States(dialog), s => Assert.Equal(RewardState.Claimed, s));
        game.Snapshot("daily_all_claimed");
        Assert.Empty(game.ErrorLines);
    }
}
