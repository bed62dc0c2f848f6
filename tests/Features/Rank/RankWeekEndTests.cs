/*
 * Carries one player through three game sessions on the same data directory, so that the award
 * passes through the stored data. The first session, on a Friday, supplies the player's id and
 * coin count, and passes are written straight into the back end's database. The second starts on
 * the following Monday, shows and pays the award, and saves. The third starts later that Monday
 * and must pay nothing, while last week's list shows the first place.
 */
using Tessel.StandIns;
using Tessel.Tools;

namespace Tessel.Tests.Features.Rank;

/// <summary>A week of play ranked among the simulated players, and its award paid once when the next week starts.</summary>
public sealed class RankWeekEndTests
{
    /// <summary>
    /// The two starts are in UTC and lie on either side of a week's end; moving them into one week
    /// would leave no award to pay.
    /// </summary>
    private static readonly DateTimeOffset s_friday = new(2026, 2, 27, 10, 0, 0, TimeSpan.Zero);
    private static readonly DateTimeOffset s_monday = new(2026, 3, 2, 9, 0, 0, TimeSpan.Zero);

    [Fact]
    public void TheFirstPlaceOfTheWeekIsPaidOnceAtTheNextLoginAndShownInLastWeeksList()
    {
        var first = FeatureGame.Boot(start: s_friday);
        string dataDir = first.DataDir;
        string openId = DontDestroy.sPlayerInfo.GetOpenId();
        // More levels this week than any simulated player passes, as the pass reports of a keen week would leave.
        using (var database = new BackEndDatabase(Path.Combine(dataDir, "backend.db")))
        {
            // Writes MaxWeeklyPace + 10 passes a minute apart, each for the next level: 60 leading
            // to 61 at the start, 61 leading to 62 a minute later. They must all fall before the
            // week ends to count together.
            long start = s_friday.ToUnixTimeMilliseconds();
            for (int i = 0; i < SimulatedRankPlayers.MaxWeeklyPace + 10; i++)
                database.AddPass(openId, 60 + i, 10, 61 + i, start + i * 60_000L);
        }
        // Read while the first game is still running, as the starting point for the payment.
        int before = DataMgr.GameData.GetCoin();
        // Ends the first session before the next one boots on the same data directory.
        first.Dispose();

        int coins;
        using (var monday = ToolGame.Boot(new ToolGame.Options { Start = s_monday, Settings = ["--DataDir=" + dataDir] }))
        {
            monday.Driver.RunLine("until UI_SendGoodResultDialog");
            coins = DataMgr.GameData.GetCoin();
            var result = UIMgr.Instance!.GetPanel<UI_SendGoodResultDialog>(UIConfig.UI_SendGoodResultDialog)!;
            Assert.Equal("排行榜奖励", result._lbTitle.Value);
            // The expected values come from the first bucket of the reward table. Single also
            // demands that it holds exactly one coin reward and one head border.
            var first7 = UI_RankHelp.sRewardPairs[0];
            Assert.Equal(before + first7.Single(p => p.rewardId == RewardID.Coin).rewardCount, coins);
            Assert.Equal(first7.Count, result._stArray.Count(w => w.Node.ActiveSelf));
            Assert.True(HeadMgr.Instance!.IsHeadBorderUnlock(first7.Single(p => p.rewardId == RewardID.HeadBorder).rewardCount));
            monday.Driver.Run(0.6f);
            monday.Driver.RunLine("tap UI_SendGoodResultDialog/Btn_OK");
            var home = UIMgr.Instance!.GetPanel<UI_HomePanel>(UIConfig.UI_HomePanel)!;
            monday.Driver.WaitFor(() => !home._objDontTouch.ActiveSelf, "the home screen stayed blocked");
            // Stores the coins after the award, so that the third session starts from the amount
            // it is compared with.
            DataMgr.Save();
        }

        // The same week again: the award was answered, so nothing is paid; last week's list shows the place won.
        using var again = FeatureGame.Boot(dataDir: dataDir, start: s_monday.AddHours(3));
        Assert.Equal(coins, DataMgr.GameData.GetCoin());
        Assert.DoesNotContain(again.ErrorLines, line => line.Contains("rank award", StringComparison.Ordinal));
        again.Tap("UI_HomePanel/Btn_Rank");
        again.Driver.RunLine("until UI_RankDialog");
        var week = again.Panel<UI_RankDialog>(UIConfig.UI_RankDialog)!._weekRank;
        again.Driver.WaitFor(() => week.m_RankState == RankState.LoadSuccess, "this week's list did not load");
        again.Tap("UI_RankDialog/Btn_ToggleRank");
        again.Driver.WaitFor(() => week.m_RankState == RankState.LoadSuccess && week.m_ObjMe.ActiveSelf, "last week's list did not load");
        Assert.EndsWith("[第1]", week.m_lbMyRank.Value);
        // The score counts the passes of the week, so it equals the number of rows written by the
        // loop above.
        Assert.Equal($"{SimulatedRankPlayers.MaxWeeklyPace + 10}关", week.m_lbMyScore.Value);
        again.Snapshot("rank_last_week_first");
    }
}
