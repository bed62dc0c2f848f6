/*
 * Checks the cards that replace a rewarded video: the choice between video, card and question, and
 * the two help pages on cards and energy. The tests set the number of cards in the player's
 * record, then call the static decision or open a page and read what came of it.
 */
namespace Tessel.Tests.Screens.Ingame;

public class NoAdsCardTests
{
    /// <summary>
    /// Without cards the video plays whatever the setting. With cards the setting decides: on, one
    /// is spent without asking; off, the prompt opens and nothing is spent yet.
    /// </summary>
    [Theory]
    [InlineData(0, false, "video")]
    [InlineData(0, true, "video")]
    [InlineData(3, true, "card")]
    [InlineData(3, false, "prompt")]
    public void TheDecisionPlaysTheVideoSpendsACardOrAsks(int cards, bool automatic, string expected)
    {
        var game = IngameGame.Start(prepare: data =>
        {
            data.userItemInfo.ignoreVideoCard = cards;
            data.ignoreVideoCardTip = automatic;
        });
        int paid = 0, toasts = 0;
        UI_IgnoreVideoCard.PlayVideoOrUseCard(VideoTags.kFreePower, () => paid++, () => toasts++);
        game.Step(2);
        bool prompt = game.Panel<UI_IgnoreVideoCard>(UIConfig.UI_IgnoreVideoCard) is not null;
        Assert.Equal(expected == "prompt", prompt);
        // Both callbacks run at once only when a card pays, 3 to 2. For a video the reward waits
        // in MyAndroid.videoSuccess.
        Assert.Equal(expected == "card" ? 1 : 0, paid);
        Assert.Equal(expected == "card" ? 1 : 0, toasts);
        Assert.Equal(expected == "card" ? cards - 1 : cards, UserItemMgr.Instance!.GetIgnoreVideoCardCount());
        Assert.Equal(expected == "video", MyAndroid.videoSuccess is not null);
    }

    [Fact]
    public void TheHelpPagesShowTheCardsHeldAndTheEnergyCap()
    {
        var game = IngameGame.Start(prepare: data => data.userItemInfo.ignoreVideoCard = 4);
        var help = game.Open<UI_IgnoreVideoHelp>(UIConfig.UI_IgnoreVideoHelp);
        Assert.Equal("已拥有:4", help._lbDesc.Value);
        game.Run(0.5f);
        game.Snapshot("ignore_video_help");
        game.Tap(help, "Btn_Close");
        game.Step();
        Assert.Null(game.Panel<UI_IgnoreVideoHelp>(UIConfig.UI_IgnoreVideoHelp));

        var limit = game.Open<UI_PowerLimitHelp>(UIConfig.UI_PowerLimitHelp);
        Assert.Equal($"当前最大体力值:{PowerMgr.kAutoRecoveryMaxPower}", limit._lbDesc.Value);
        game.Run(0.5f);
        game.Snapshot("power_limit_help");
        Assert.True(game.Errors == 0, game.ErrorLines);
    }
}
