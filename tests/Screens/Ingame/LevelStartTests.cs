using Tessel.Tests.Screens.Home;

namespace Tessel.Tests.Screens.Ingame;

public sealed class LevelStartTests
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
        Assert.Equal([true, true, false, false], new[] { panel._btnItem1, panel._btnItem2, panel._btnItem3, panel._btnItem4 }.Select(b => b.Node.ActiveSelf));
        Assert.Equal([false, false, true, true], new[] { panel._btnLockItem1, panel._btnLockItem2, panel._btnLockItem3, panel._btnLockItem4 }.Select(b => b.Node.ActiveSelf));
    }
    /// <summary>
    /// An item tutorial read slowly costs no time: the clock stands while its cards and its pointing hand are up and
    /// while the missile is aimed; the guided missile is the level's first item use, and the clock runs from it.
    /// </summary>
    [Fact]
    public void TheClockStandsWhileATutorialIsReadAndRunsFromTheFirstItemUse()
    {
        using var game = HomeGame.Boot(r => r.SetLevel(8));
        game.UntilTouchable();
        game.Tap("UI_HomePanel/Btn_Play");
        game.Driver.RunLine("until UI_TutorialDialog");
        var level = TesselGame.Instance!;
        foreach (var button in new[] { "Btn_Click", "Btn_Hand" })
        {
            game.Run(20);
            Assert.Equal((60f, 1, TesselGameState.Start), (level.Data.Timer, level.Data.PauseCount, level.Data.State));
            game.Tap("UI_TutorialDialog/" + button);
        }
        game.Run(20);
        Assert.Equal((60f, 0, TesselItemState.Item2), (level.Data.Timer, level.Data.PauseCount, level.Data.ItemState));
        var target = level.Data.Boxes.First(b => !b.IsExit && b.Visible && b.CanSelect());
        game.Driver.RunLine($"drag {target.Pos.X},{target.Pos.Y}");
        game.Driver.WaitFor(() => level.Data.ItemState == TesselItemState.Normal, "the missile did not land");
        game.Run(5);
        Assert.Equal(TesselGameState.Gaming, level.Data.State);
        Assert.InRange(level.Data.Timer, 54, 56);
        game.Tap("UI_GamePanel/Btn_Pause");
        float paused = level.Data.Timer;
        game.Run(10);
        Assert.Equal(paused, level.Data.Timer, 0.1f);
    }
}
