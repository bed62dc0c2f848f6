/*
 * Boots the home screen, runs it for a second, snapshots it and requires an error-free log.
 */
namespace Tessel.Tests.Screens.Home;

public sealed class HomeLookTests
{
    [Fact]
    public void TheHomeScreenPaints()
    {
        using var game = HomeGame.Boot();
        game.UntilTouchable();
        game.Run(1);
        game.Snapshot("home_page");
        Assert.Equal(0, game.World.Log.ErrorCount);
    }
}
