using Tessel.StandIns;
using Tessel.Tests.Screens.Home;
using Tessel.Tools;

namespace Tessel.Tests.Player;

/// <summary>
/// Grants across kills: the game is killed (its world dropped unsaved, its folder kept) at the moment between a
/// grant being sent, acknowledged or cleared and the record that proves it reaching the disk, and the starts after
/// must pay it exactly once.
/// </summary>
public sealed class GrantKillTests
{
    private static readonly DateTimeOffset s_mar2 = new(2026, 3, 2, 10, 0, 0, TimeSpan.Zero);
    private const string kMakeUpTitle = "周卡每日奖励补领";

    private static long Ms(DateTimeOffset at) => MyTimeUtils.GetMs(at.DateTime);

    private static DateTimeOffset Day(int day, int hour = 10) => new(2026, 3, day, hour, 0, 0, TimeSpan.Zero);

    private static ToolGame Start(string dir, DateTimeOffset at, GameData? record = null, Tessel.Tests.Engine.FailingDisk? faults = null) =>
        ToolGame.Boot(new ToolGame.Options
        {
            Record = record,
            Start = at,
            Quiet = true,
            Disk = faults,
            Settings = ["--DataDir=" + dir, "--BackEnd:SimulatedPlayers=off"],
        });

    private static UI_HomePanel? Home => UIMgr.Instance?.GetPanel<UI_HomePanel>(UIConfig.UI_HomePanel);

    /// <summary>Waits until home is open and its pop-up sequence is over.</summary>
    private static void Settled(ToolGame game)
    {
        game.Driver.RunLine("until UI_HomePanel");
        game.Driver.WaitFor(() => Home?._objDontTouch.ActiveSelf == false, "home stayed blocked");
    }

    /// <summary>Quits as the window does: the root's disabling saves the record.</summary>
    private static void Quit(ToolGame game)
    {
        DataMgr.Save();
        game.Dispose();
    }

    private static void InFolder(Action<string> test) => GameFolder.Run("tessel-grant-", test);

    /// <summary>A player at home at a level, registered weeks ago, who last launched on that day.</summary>
    private static GameData Record(int level, DateTimeOffset lastLaunch)
    {
        var record = HomeGame.Record(level, 1000);
        record.lastLaunchTimeMs = Ms(lastLaunch);
        return record;
    }

    /// <summary>A start on <paramref name="at"/> from <paramref name="record"/> in which the player passes the
    /// record's level an hour later, alone in that week's ranking, and quits.</summary>
    private static void PassALevel(string dir, DateTimeOffset at, GameData record)
    {
        int level = record.GetLevel();
        using var game = Start(dir, at, record);
        Settled(game);
        game.StandIns.BackEnd.Database.AddPass(DontDestroy.sPlayerInfo.GetOpenId(), level, 9, level + 1, Ms(at) + 3_600_000);
        Quit(game);
    }

    /// <summary>The game record as it lies in the folder's store, as a restart would read it.</summary>
    private static GameData OnDisk(string dir)
    {
        using var store = new SqliteStore(System.IO.Path.Combine(dir, "settings.db"));
        return PlayerJson.Read<GameData>(store.GetString(DataMgr.kPrefGameData));
    }

    private static int MakeUpMails(ToolGame game) =>
        game.StandIns.BackEnd.Database.MailsOf(DontDestroy.sPlayerInfo.GetOpenId(), MyTimeUtils.Now).Count(m => m.Title == kMakeUpTitle);

    [Fact]
    public void TheWeekCardsMakeUpMailIsSentOnceWhateverFrameOfTheStartsIsKilled() => InFolder(dir =>
    {
        // Bought on Mar 2, claimed last on Mar 6, run out on Mar 9: three days are owed from Mar 13 on.
        var record = Record(25, Day(9));
        record.userItemInfo.weekCardEndTimeMs = Ms(Day(9));
        record.userItemInfo.wcClaimedTimeMs = Ms(Day(6));
        int[] killAfter = [0, 1, 2, 3, 4, 6, 8, 12, 16, 24, 40, 80, 200];
        for (int i = 0; i < killAfter.Length; i++)
        {
            var game = Start(dir, Day(13 + i / 5), i == 0 ? record : null);
            for (int frame = 0; frame < killAfter[i]; frame++)
                game.Driver.Step();
            game.Kill();
        }
        using var calm = Start(dir, Day(16));
        Settled(calm);
        calm.Driver.Run(2);
        var mail = Assert.Single(calm.StandIns.BackEnd.Database.MailsOf(DontDestroy.sPlayerInfo.GetOpenId(), MyTimeUtils.Now),
            m => m.Title == kMakeUpTitle);
        Assert.Contains("2026年03月07日-2026年03月09日", mail.Content);
    });

    [Fact]
    public void WhileTheDiskRefusesTheClaimTimeTheMakeUpMailStaysOwedAndUnsent() => InFolder(dir =>
    {
        var record = Record(25, Day(9));
        record.userItemInfo.weekCardEndTimeMs = Ms(Day(9));
        record.userItemInfo.wcClaimedTimeMs = Ms(Day(6));
        var faults = new Tessel.Tests.Engine.FailingDisk();
        var full = Start(dir, Day(13), record, faults);
        faults.FailStep = 0;
        Settled(full);
        full.Driver.Run(2);
        Assert.Equal(0, MakeUpMails(full));
        Assert.Equal(Ms(Day(6)), DataMgr.GameData.userItemInfo.wcClaimedTimeMs);
        full.Kill();

        using var later = Start(dir, Day(14));
        Settled(later);
        later.Driver.Run(2);
        Assert.Equal(1, MakeUpMails(later));
    });

    /// <summary>How the first start after the absence ends while the returning gift's dialog is up.</summary>
    public enum Ending { Kill, Quit }

    [Theory]
    [InlineData(Ending.Kill)]
    [InlineData(Ending.Quit)]
    public void LastWeeksRankAwardAndTheReturningGiftOutliveAStartEndedBeforeTheirPopUps(Ending ending) => InFolder(dir =>
    {
        // Passes a level on Mar 2: alone in the ranking, the player is first that week (500 coins among the award).
        PassALevel(dir, s_mar2, Record(40, s_mar2));

        // Back on Mar 10 after eight days: the returning gift opens first, and the start ends while it is up.
        var first = Start(dir, Day(10));
        first.Driver.RunLine("until UI_HomePanel");
        first.Driver.RunLine("until UI_ReturnGift");
        if (ending == Ending.Kill)
            first.Kill();
        else
            Quit(first);

        using (var second = Start(dir, Day(10, 11)))
        {
            second.Driver.RunLine("until UI_HomePanel");
            second.Driver.RunLine("until UI_ReturnGift");
            second.Driver.RunLine("tap UI_ReturnGift/Btn_Claim");
            second.Driver.RunLine("until UI_SendGoodResultDialog");
            Assert.Equal(1000 + 500 + 500, DataMgr.GameData.GetCoin());
            Assert.Null(UI_RankDialog.sWeekRankAwardVO);
            Quit(second);
        }
        using var third = Start(dir, Day(10, 12));
        Settled(third);
        third.Driver.Run(2);
        Assert.Equal(1000 + 500 + 500, DataMgr.GameData.GetCoin());
        Assert.False(third.Driver.IsOpen("UI_SendGoodResultDialog") || third.Driver.IsOpen("UI_ReturnGift"));
    });

    [Fact]
    public void AReturningGiftDeclinedIsNotOfferedAgain() => InFolder(dir =>
    {
        // Declined, then killed once the frame's save is through.
        var first = Start(dir, Day(10), Record(40, s_mar2));
        first.Driver.RunLine("until UI_ReturnGift");
        first.Driver.RunLine("tap UI_ReturnGift/Btn_Close");
        Settled(first);
        first.Kill();
        using var second = Start(dir, Day(10, 11));
        Settled(second);
        Assert.False(second.Driver.IsOpen("UI_ReturnGift"));
        Assert.Equal(1000, DataMgr.GameData.GetCoin());
    });

    [Fact]
    public void LastMonthsExtraBoxIsPaidOnceWhenAnEarlierDialogSavedTheNewPassAndTheStartWasKilled() => InFolder(dir =>
    {
        // A VIP's February box holds 4500 coins, unclaimed; a level passed on Feb 25 earns last week's first place.
        var feb25 = Day(2) - TimeSpan.FromDays(5);
        var record = Record(60, feb25);
        record.badgeInfo.activeMonth = 2;
        record.badgeInfo.activeYear = 2026;
        record.badgeInfo.grade = 30;
        record.badgeInfo.lastBuyTimeMs = Ms(feb25) - 3_600_000;
        record.badgeInfo.vipType = 3;
        record.badgeInfo.extraBadgeCount = 450;
        PassALevel(dir, feb25, record);

        // March's first start pays the rank award and saves the record with March's new pass, and dies in its dialog.
        var first = Start(dir, Day(2));
        first.Driver.RunLine("until UI_HomePanel");
        first.Driver.RunLine("until UI_SendGoodResultDialog");
        Assert.Equal(4500, BadgeMgr.Instance!.willAccordCoin);
        Assert.Equal(3, OnDisk(dir).badgeInfo.activeMonth);
        first.Kill();

        using (var second = Start(dir, Day(2, 11)))
        {
            second.Driver.RunLine("until UI_HomePanel");
            second.Driver.RunLine("until UI_BadgeExtraDialog");
            Assert.Equal(1000 + 500 + 4500, DataMgr.GameData.GetCoin());
            Quit(second);
        }
        using var third = Start(dir, Day(2, 12));
        Settled(third);
        Assert.Equal(1000 + 500 + 4500, DataMgr.GameData.GetCoin());
        Assert.Equal(0, BadgeMgr.Instance!.willAccordCoin);
    });

    [Fact]
    public void AMailClaimThatTheBackEndTookBeforeTheKillIsGrantedOnceAtTheNextStart() => InFolder(dir =>
    {
        var record = Record(25, s_mar2);
        HomeGame.QuietWeekCardOffer(record);
        var first = Start(dir, s_mar2, record);
        Settled(first);
        string openId = DontDestroy.sPlayerInfo.GetOpenId();
        var database = first.StandIns.BackEnd.Database;
        first.Driver.Tap("UI_HomePanel/Btn_Menu");
        first.Driver.Run(0.6f);
        first.Driver.Tap("UI_MenuDialog/Btn_Email");
        first.Driver.WaitFor(() => UIMgr.Instance!.GetPanel<UI_EmailDialog>(UIConfig.UI_EmailDialog)?.reqFinished == true, "no mail list");
        first.Driver.Run(0.6f);
        first.Driver.Tap("UI_EmailDialog/Btn_ClaimAll");
        // Killed once the back end counts the welcome mail read, before another frame can take its answer.
        long now = MyTimeUtils.Now;
        Assert.True(SpinWait.SpinUntil(() => !database.MailsOf(openId, now).Exists(m => m.Status == 1), TimeSpan.FromSeconds(30)),
            "the back end never took the claim");
        Assert.Equal(1000, DataMgr.GameData.GetCoin());
        first.Kill();

        using (var second = Start(dir, s_mar2 + TimeSpan.FromHours(1)))
        {
            Settled(second);
            second.Driver.Run(1);
            Assert.Equal(1000 + 500, DataMgr.GameData.GetCoin());
            Quit(second);
        }
        using var third = Start(dir, s_mar2 + TimeSpan.FromHours(2));
        Settled(third);
        third.Driver.Run(1);
        Assert.Equal(1000 + 500, DataMgr.GameData.GetCoin());
        Assert.Empty(DataMgr.GameData.userItemInfo.claimingMailIds);
    });

    [Fact]
    public void ARacesTenthWinStoredBeforeItsPrizeWasPaidIsPaidOnceAtTheNextStart() => InFolder(dir =>
    {
        // As a kill leaves it when a save came between the progress panel applying the 10th win and the prize dialog.
        var record = Record(100, s_mar2);
        HomeGame.QuietWeekCardOffer(record);
        record.raceInfo.lastJoinTimeMs = Ms(s_mar2) - 3_600_000;
        record.raceInfo.winCount = RaceInfo.kLevels;
        record.raceInfo.firstTiped = true;
        using (var first = Start(dir, s_mar2, record))
        {
            Settled(first);
            Assert.True(RacingMgr.Instance!.raceInfo.finished);
            Assert.Equal(1000 + RacingMgr.kRaceRewardCoin, DataMgr.GameData.GetCoin());
            Quit(first);
        }
        using var second = Start(dir, s_mar2 + TimeSpan.FromHours(1));
        Settled(second);
        Assert.Equal(1000 + RacingMgr.kRaceRewardCoin, DataMgr.GameData.GetCoin());
    });
}
