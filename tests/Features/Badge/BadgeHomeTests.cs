/*
 * Checks the pass entry on the home page against pass states set directly on the badge data. Pack
 * finds the entry by walking the home panel's nodes, and the tests then read its red point and its
 * number. Others go on from there: into the pass and back, through a change of month that pays the
 * extra box, and through a return home that opens the pass by itself. Since the state is written
 * after the game has booted, a test must raise the red-point event or load home again before it
 * reads the result.
 */
using Tessel.Tests.Screens.Shop;

namespace Tessel.Tests.Features.Badge;

/// <summary>The pass entry on the home page and the month change as the home screen shows it.</summary>
public sealed class BadgeHomeTests
{
    private static BadgePack? Pack(ShopGame game) => FindPack(game.World.Find("UI_HomePanel")!);

    /// <summary>
    /// Searches depth first, the node itself before its children, and gives null when the subtree
    /// has no entry. It doesn't look at the active flag, so a hidden entry can be found and checked
    /// as well.
    /// </summary>
    private static BadgePack? FindPack(Node node)
    {
        if (node.GetComponent<BadgePack>() is { } pack)
            return pack;
        foreach (var child in node.Children)
        {
            if (FindPack(child) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>
    /// Each reached row counts once for its free reward and once more for a VIP, and row 0 is
    /// reached from the start. Grade 5 without VIP gives rows 0 to 5, so 6; grade 0 with VIP gives
    /// 1 + 1 = 2.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false, 1)]
    [InlineData(0, 1, false, 2)]
    [InlineData(5, 0, false, 6)]
    [InlineData(30, 3, true, 0)]
    public void TheEntryCountsTheRewardsWaiting(int grade, int vipType, bool claimAll, int count)
    {
        using var game = BadgeGame.Boot(grade: grade, vipType: vipType);
        if (claimAll)
        {
            // Grades run from 0 to 30 inclusive, so both tracks of 31 rows are marked and nothing
            // is left to count.
            for (int id = 0; id <= 30; id++)
            {
                BadgeMgr.Instance!.SetFreeClaimed(id);
                BadgeMgr.Instance.SetVipClaimed(id);
            }
        }
        // The pass was changed behind the entry's back, so this event makes it recount before the
        // checks.
        EventMgr.Instance!.ExecuteOnBadgeRedPointEvent();
        var pack = Pack(game)!;
        Assert.True(pack.Node.ActiveInHierarchy);
        Assert.Equal(count > 0, pack._objRedPoint.ActiveSelf);
        if (count > 0)
            Assert.Equal(count.ToString(System.Globalization.CultureInfo.InvariantCulture), pack._lbRedPoint.Value);
        if (grade == 0 && vipType == 0)
            game.Keep("badge_home_entry");
    }

    [Fact]
    public void TheEntryIsHiddenBelowLevel35AndOpensThePassAbove()
    {
        using (var low = BadgeGame.Boot(level: 34))
            Assert.False(Pack(low)!.Node.ActiveSelf);

        using var game = BadgeGame.Boot(grade: 0);
        TempLocalData.HasEnteredUIBadge = true;
        // The home screen takes taps once its pop-up sequence is over.
        game.Run(HomePage.kOpenGraceSeconds + 1);
        game.Tap(Pack(game)!.Node);
        game.Run(0.5f);
        Assert.True(game.IsOpen("UI_Badge"));
        // Claiming in the pass and closing it lowers the entry's count.
        var pass = game.Panel<UI_Badge>(UIConfig.UI_Badge)!;
        // At grade 0 without VIP this is the one reward waiting, so claiming it takes the count
        // from 1 to 0 and the red point goes away.
        BadgeGame.Row(game, pass, 0)._freeItem.Btn_Claim();
        pass.Btn_Back();
        game.Step(2);
        Assert.False(Pack(game)!._objRedPoint.ActiveSelf);
        Assert.Empty(game.NewErrors);
    }

    [Fact]
    public void ANewMonthPaysTheUnclaimedExtraBoxOnceAndStartsThePassAfresh()
    {
        using var game = BadgeGame.Boot(grade: 30, vipType: 3);
        var info = BadgeGame.Pass;
        info.extraBadgeCount = 12000;
        BadgeMgr.Instance!.SetFreeClaimed(4);
        // Picks a month other than the stored one, wrapping at the year's end: 3 becomes 4 and 12
        // becomes 1. RollMonth then finds a pass from another month.
        info.activeMonth = info.activeMonth % 12 + 1;
        BadgeMgr.Instance.RollMonth();
        // Read after the roll and before loading home, so the difference below is what the return
        // home pays.
        int coins = DataMgr.GameData.GetCoin();

        App.Instance!.LoadHome(From.GameWin);
        game.Run(1.5f);
        var notice = game.Panel<UI_BadgeExtraDialog>(UIConfig.UI_BadgeExtraDialog)!;
        Assert.Equal("X100000", notice._lbCount.Value);
        Assert.Equal(coins + 100000, DataMgr.GameData.GetCoin());
        game.Keep("badge_extra_notice");
        game.Tap("UI_BadgeExtraDialog/Btn_OK");
        game.Run(0.5f);
        Assert.False(game.IsOpen("UI_BadgeExtraDialog"));

        // The pass shows the new month: grade 0, not VIP, nothing claimed, and the box empty and locked.
        TempLocalData.HasEnteredUIBadge = true;
        var pass = BadgeGame.OpenPass(game);
        Assert.Equal("激活VIP", pass._lbActive.Value);
        Assert.Equal("1", pass._lbGrade.Value);
        var row = BadgeGame.Row(game, pass, 0);
        Assert.Equal(RewardState.FinishUnClaimed, row._freeItem._rewardState);
        Assert.Equal(RewardState.UnFinish, row._vipItem._rewardState);
        game.Keep("badge_month_reset");
        // Row 4 was claimed before the roll, so UnFinish here shows that the claim is gone and
        // that grade 0 no longer reaches the row.
        Assert.Equal(RewardState.UnFinish, BadgeGame.Row(game, pass, 4)._freeItem._rewardState);
        Assert.Equal("0/100000", BadgeGame.Footer(game, pass)._lbText.Value);
        pass.Btn_Back();
        game.Step(2);

        // A second return home must bring neither the notice nor another payment.
        App.Instance.LoadHome(From.GameWin);
        game.Run(1.5f);
        Assert.False(game.IsOpen("UI_BadgeExtraDialog"));
        Assert.Equal(coins + 100000, DataMgr.GameData.GetCoin());
    }

    [Fact]
    public void AWinThatOpensThePassHoldsTheHomeSequenceUntilItCloses()
    {
        using var game = BadgeGame.Boot(grade: 1);
        TempLocalData.HasEnteredUIBadge = true;
        App.Instance!.LoadHome(From.Badge);
        game.Run(1.6f);
        var pass = game.Panel<UI_Badge>(UIConfig.UI_Badge)!;
        var handle = pass.closeAAItem!;
        Assert.False(handle.isOk);
        int raised = 0;
        // Adds 1 when the handle is already done and 100 when it isn't, so one sum checks both
        // order and count: an early event would give 100, and two late ones 2.
        EventMgr.Instance!.OnBadgeRedPointEvent += () => raised += handle.isOk ? 1 : 100;
        game.Tap("UI_Badge/Btn_Back");
        game.Step(2);
        // The handle is done before the red-point event goes out.
        Assert.Equal(1, raised);
        Assert.False(game.IsOpen("UI_Badge"));
        Assert.Empty(game.NewErrors);
    }
}
