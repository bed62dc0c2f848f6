/*
 * Boots the game at level 8 through the home screen, taps play and reads the level's panel as soon
 * as the wait finds it. No frame is stepped between the wait and the assertions, so values filled
 * in a frame late would fail.
 */
using Tessel.Tests.Screens.Home;

namespace Tessel.Tests.Screens.Ingame;

public sealed class FirstFrameTests
{
    /// <summary>The frame that first draws the level's panel already shows its clock and which items are open.</summary>
    [Fact]
    public void TheFirstFrameOfALevelShowsItsClockAndItsItems()
    {
        using var game = HomeGame.Boot(r => r.SetLevel(8));
        game.UntilTouchable();
        game.Tap("UI_HomePanel/Btn_Play");
        game.Driver.WaitFor(() => UIMgr.Instance!.GetPanel<UI_GamePanel>(UIConfig.UI_GamePanel) is not null, "the level did not open", 30);
        var panel = UIMgr.Instance!.GetPanel<UI_GamePanel>(UIConfig.UI_GamePanel)!;
        Assert.Equal("01:00", panel._txtTime.Value);
        // Level 8 is the very level that opens the second item, so the first two buttons show and
        // the last two are still locks.
        Assert.Equal([true, true, false, false], new[] { panel._btnItem1, panel._btnItem2, panel._btnItem3, panel._btnItem4 }.Select(b => b.Node.ActiveSelf));
        Assert.Equal([false, false, true, true], new[] { panel._btnLockItem1, panel._btnLockItem2, panel._btnLockItem3, panel._btnLockItem4 }.Select(b => b.Node.ActiveSelf));
    }
}
