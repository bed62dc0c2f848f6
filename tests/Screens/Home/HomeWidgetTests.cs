/*
 * Checks single widgets of the home screen: the fly-in effect, the looping entry clips, the play
 * button's face and the red points. Each test boots a game, takes the widget from the live page,
 * and drives it either directly or through the dialogs and events that feed it. Timed widgets are
 * checked on both sides of a moment, so the amounts of game time run between assertions matter.
 * Red points are tested by first clearing their other causes and then changing one.
 */
namespace Tessel.Tests.Screens.Home;

public sealed class HomeWidgetTests
{
    [Fact]
    public void AFlyInWithoutAnIconShowsOnlyItsTextAndIsGoneAfterItsFlight()
    {
        using var game = HomeGame.Boot();
        game.UntilTouchable();
        var page = game.Home.homePage!;
        var node = HomePage.BoxEffectTemplate();
        // The effect has to be in the page's tree before it plays, because its flight is given in
        // the world positions of two page markers.
        page.Node.Add(node);
        var effect = node.GetComponent<BoxEffect>()!;
        effect.Init(null, "+1");
        bool landed = false;
        var end = page._rtTagRacingEnd.WorldBounds.Center;
        effect.PlayJumpToAnim(new Vector3(page._rtTagRacingBegin.WorldBounds.Center, 0), new Vector3(end, 0), () => landed = true);
        Assert.False(effect.m_imgIcon.Node.ActiveSelf);
        game.Run(0.6f);
        game.Snapshot("fly_in");
        game.Run(0.9f);
        Assert.True(landed);
        // Checked at 1.5 seconds, after landing but before the node is destroyed; only the
        // horizontal position is compared, to the nearest whole unit.
        Assert.Equal(end.X, effect.RT.WorldBounds.Center.X, 0);
        game.Run(1.1f);
        Assert.False(node.IsAlive);
    }

    [Fact]
    public void AnEntryClipPlaysAgainAfterItsRest()
    {
        using var game = HomeGame.Boot();
        game.UntilTouchable();
        // Single throws unless exactly one Rank entry has an empty clip name, so a second such
        // entry would break this test.
        var rank = game.World.FindAll<HomeBtnEffect>().Single(e => e._state == HomeBtnEffect.HomeBtnAnimName.Rank && e._clipName.Length == 0);
        var animator = rank._animator;
        Assert.Equal("rank", rank._animName);
        game.Driver.WaitFor(() => animator.IsPlaying, "the rank clip never started", 5);
        // Waiting for a start and then an end lines the test up with the beginning of the rest,
        // from which the times below are measured.
        game.Driver.WaitFor(() => !animator.IsPlaying, "the rank clip never ended", 5);
        game.Run(rank._waitTime - 0.2f);
        Assert.False(animator.IsPlaying);
        // The first check falls 0.2 seconds before the rest is over and this run carries the game
        // 0.2 seconds past it, so a rest off by more than that fails.
        game.Run(0.4f);
        Assert.True(animator.IsPlaying);

        // Every entry's clip is there under the name its state plays.
        game.Run(6);
        Assert.DoesNotContain(game.Lines, line => line.Contains("has no clip", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(0, "button_green")]
    [InlineData(1, "button_green")]
    [InlineData(2, "button_orange")]
    [InlineData(3, "button_purple")]
    [InlineData(4, "button_green")]
    public void ThePlayFaceTakesTheColourOfTheDifficulty(int difficulty, string piece)
    {
        using var game = HomeGame.Boot();
        var face = game.Home.homePage!._uiBtnPlay;
        // Init is called directly, so colour and label depend on these arguments and not on the
        // booted record. Difficulties 0, 1 and 4 share the green piece.
        face.Init(31, difficulty);
        Assert.Equal("关卡 31", face._lbLevel.Value);
        Assert.Same(Kit.Piece(piece), face._img.Sprite);
    }

    /// <summary>The share entry's red point stays while the day's share reward waits, shared or not, and goes once it
    /// is claimed: the same rule as the share dialog's.</summary>
    [Fact]
    public void TheShareRedPointStaysUntilTheDaysRewardIsClaimed()
    {
        using var game = HomeGame.Boot();
        game.UntilTouchable();
        var page = game.Home.Node.GetComponentInChildren<HomePage>()!;
        Assert.True(page._objDailyShareRedPoint.ActiveSelf);
        // The order matters: sharing comes first and must leave the point on, then claiming must
        // turn it off.
        foreach (string step in new[] { "Btn_Share", "Btn_Claim" })
        {
            game.Tap("UI_HomePanel/Btn_Share");
            game.Driver.RunLine("until UI_ShareDialog");
            game.Tap("UI_ShareDialog/" + step);
            game.Run(1.5f);
            game.Tap("UI_ShareDialog/Btn_Close");
            game.Driver.RunLine("gone UI_ShareDialog");
            // Compares the point with the expected state for this step: on after Btn_Share, off
            // after Btn_Claim.
            Assert.True(page._objDailyShareRedPoint.ActiveSelf == (step == "Btn_Share"), "after " + step);
        }
        Assert.True(UserItemMgr.Instance!.userItemInfo.dailyEspecialShareClaimed);
    }

    [Fact]
    public void TheRedPointsOfTheHeaderAndTabsFollowTheirCounters()
    {
        using var game = HomeGame.Boot(r =>
        {
            r.userItemInfo.joinedYXQ = true;
            r.userItemInfo.claimedSubscribeReward = true;
            r.userItemInfo.claimedAddToMyApp = true;
            r.userItemInfo.claimedAddToDesktop = true;
            // Claimed journey rewards are keyed by the level as invariant text. Marking these
            // levels leaves the journey tab nothing to claim.
            foreach (int level in new[] { 5, 10, 15, 20 })
                r.userItemInfo.journeyRewardDict[level.ToString(System.Globalization.CultureInfo.InvariantCulture)] = true;
        });
        game.UntilTouchable();
        var home = game.Home;
        // The back end's welcome mail is unread; reading it is the mail screen's business, not this test's.
        EmailMgr.Instance!.hasUnreadEmail = false;
        EventMgr.Instance!.ExecuteOnEmailRedPointEvent();
        Assert.False(home._objMenuRedPoint.ActiveSelf);
        Assert.False(home._objJourneyTabRedPoint.ActiveSelf);
        // The day's free coins were left unclaimed at boot, so the shop is the one tab still lit.
        Assert.True(home._objShopTabRedPoint.ActiveSelf);

        // Undoing one claim is enough to light the menu point, once the event makes the panel look
        // again.
        UserItemMgr.Instance!.userItemInfo.claimedAddToDesktop = false;
        EventMgr.Instance!.ExecuteOnAddToDesktopRedPointEvent();
        Assert.True(home._objMenuRedPoint.ActiveSelf);

        UserItemMgr.Instance!.userItemInfo.dailyClaimedFreeCoinInShop = true;
        home.CheckShopTabRedPoint();
        Assert.False(home._objShopTabRedPoint.ActiveSelf);
    }
}
