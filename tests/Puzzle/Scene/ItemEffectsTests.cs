/*
 * Runs the items and boosters in a full scene and checks that the views follow the game's data. A
 * test turns an item on with a UseItem call, taps a block or crate through pointer events, and
 * runs the scene long enough for the effect to finish. The game data often changes before the
 * picture does, so several tests look at both at set times. Each one ends by requiring that
 * nothing was logged as an error.
 */
namespace Tessel.Tests.Puzzle.Scene;

public class ItemEffectsTests
{
    // A board with two crates, a colour gate and a few blocks of each colour.
    private const string CrateBoard = """
        {"width":10,"height":13,"time":180,"map":[[1,1,1,1,1,1,1,1,1,1,1,1,1],[1,1,1,1,1,1,1,1,1,1,1,1,1],[1,1,1,1,1,1,1,1,1,1,1,1,1],[1,1,1,1,1,1,1,1,1,1,1,1,1],[1,1,1,1,1,1,1,108,108,1,1,1,1],[1,1,1,1,1,102,102,1,1,1,1,1,1],[1,1,1,1,1,1,1,1,1,1,1,1,1],[1,1,1,1,1,1,1,1,1,1,1,1,1],[1,1,1,1,1,1,1,1,1,1,1,1,1],[1,1,1,1,1,1,1,1,1,1,1,1,1]],"exits":[{"direction":0,"pos":[1,12],"color":102,"width":2,"propType":0,"propValue":0},{"direction":0,"pos":[7,12],"color":108,"width":2,"propType":0,"propValue":0},{"direction":1,"pos":[2,0],"color":108,"width":1,"propType":0,"propValue":0},{"direction":1,"pos":[7,0],"color":102,"width":1,"propType":0,"propValue":0},{"direction":2,"pos":[0,2],"color":100,"width":2,"propType":0,"propValue":0},{"direction":3,"pos":[9,2],"color":101,"width":2,"propType":0,"propValue":0}],"boxes":[{"id":12,"color":102,"pos":[2,9],"propType":0,"propValue":[]},{"id":12,"color":108,"pos":[6,9],"propType":0,"propValue":[]},{"id":5,"color":108,"pos":[2,5],"propType":0,"propValue":[]},{"id":5,"color":102,"pos":[7,5],"propType":0,"propValue":[]},{"id":8,"color":100,"pos":[3,2],"propType":0,"propValue":[]},{"id":9,"color":101,"pos":[6,2],"propType":0,"propValue":[]}],"links":[],"walls":[{"type":1,"pos":[3,12],"width":4},{"type":2,"pos":[1,0],"width":1},{"type":2,"pos":[3,0],"width":4},{"type":2,"pos":[8,0],"width":1},{"type":3,"pos":[0,1],"width":1},{"type":3,"pos":[0,4],"width":8},{"type":4,"pos":[9,1],"width":1},{"type":4,"pos":[9,4],"width":8},{"type":5,"pos":[0,12],"width":1},{"type":6,"pos":[9,12],"width":1},{"type":7,"pos":[0,0],"width":1},{"type":8,"pos":[9,0],"width":1}],"woods":[{"id":1,"pos":[1,10],"unlockCount":2,"type":0},{"id":1,"pos":[8,10],"unlockCount":2,"type":0}]}
        """;

    [Fact]
    public void TheMissileShowsItsTargetsThenStrikesTheTappedBlockWhoseViewGoes()
    {
        using var s = SceneGame.OnLevel(20);
        var game = s.Game;
        game.UseItem2(false);
        s.Run(0.1f);
        // Markers can exist while hidden or shrunk, so one counts as shown when its node is active
        // and its ring is larger than half size.
        Assert.Equal(game.MissileTargets.Count, s.World.FindAll<TargetMarker>().Count(m => m.Node.ActiveInHierarchy && m.Ring.Node.LocalScale.X > 0.5f));
        // Single needs level 20 to hold exactly one red block; a change to that level's colours
        // would throw here.
        var red = game.Data.Boxes.Single(b => b.Color == GameColor.RED);
        s.Pointer(PointerKind.Down, red.Pos.Center);
        s.Pointer(PointerKind.Up, red.Pos.Center);
        Assert.NotNull(game.ItemTarget);
        // The markers have to be gone as soon as a target is picked, before the missile is given
        // time to strike.
        Assert.DoesNotContain(s.World.FindAll<TargetMarker>(), m => m.Node.ActiveInHierarchy && m.Ring.Node.LocalScale.X > 0.5f);
        s.Run(2);
        Assert.True(red.IsExit);
        Assert.False(s.View.ViewOf(red)!.Node.ActiveSelf);
        Assert.Equal(TesselItemState.Normal, game.Data.ItemState);
        // The log is checked last, so errors raised at any point of the effect count.
        Assert.Equal(0, s.World.Log.ErrorCount);
    }

    [Fact]
    public void TheHammerOnACrateCountsItDownAndTheVacuumTakesEveryBlockOfAColourIntoItsMouth()
    {
        using var s = SceneGame.OnLevel(20, CrateBoard);
        var game = s.Game;
        var wood = game.Data.Woods[0];
        game.UseItem3(false);
        s.Pointer(PointerKind.Down, wood.Pos.Center);
        s.Pointer(PointerKind.Up, wood.Pos.Center);
        s.Run(2.5f);
        // The crate's view has its own count, and both it and the data must have gone from 2 to 1
        // once the blow has landed.
        Assert.Equal(wood.Count, s.View.Crates[0].Count);
        Assert.Equal(1, wood.Count);

        // The list is fixed before the vacuum starts. The filter asks for blocks still on the
        // board, so running it afterwards would leave out the ones taken.
        var cyan = game.Data.Boxes.Where(b => b.Color == GameColor.CYAN && !b.IsExit).ToList();
        game.UseItem4(false);
        s.Pointer(PointerKind.Down, cyan[0].Pos.Center);
        s.Pointer(PointerKind.Up, cyan[0].Pos.Center);
        s.Run(0.2f);
        // The blocks count as gone 0.2 s after the tap, while their views are still on the way and
        // the outline is lit.
        Assert.All(cyan, b => Assert.True(b.IsExit));
        Assert.NotNull(s.View.Outline.Renderers);
        s.Run(2.7f);
        // This is 2.9 s after the tap: the views have reached the mouth, within 0.05 of the vacuum
        // point. The outline is let go within the following second.
        Assert.All(cyan, b => Assert.True(Vector3.Distance(game.VacuumPoint, s.View.ViewOf(b)!.Node.Position) < 0.05f));
        s.Run(1f);
        Assert.Null(s.View.Outline.Renderers);
        Assert.Equal(0, s.World.Log.ErrorCount);
    }

    [Fact]
    public void TheAddedTimeOfAStruckClockBlockRisesFromTheBlockOnTheScreen()
    {
        var board = new TestBoard(4, 4, 90).Block(1, GameColor.RED, 2, 2, LevelBoxProp.AddTime, 5).Exit(LevelDirection.Left, GameColor.RED, 2);
        // The scene takes level text, so the built board is written out as JSON and goes through
        // the same reading as a level file.
        using var s = SceneGame.OnLevel(20, LevelFile.Write(board.Config));
        var clock = s.Game.Data.Boxes[0];
        s.Game.UseItem3(false);
        s.Pointer(PointerKind.Down, clock.Pos.Center);
        s.Pointer(PointerKind.Up, clock.Pos.Center);
        var ui = UIMgr.Instance!;
        Node? label = null;
        // Steps one frame at a time for up to 2 s and stops on the first frame that has the label.
        // A longer step would let it rise away from the block before its place is compared.
        for (int frame = 0; frame < 120 && label is null; frame++)
        {
            s.Run(1 / 60f);
            label = s.World.Find("AddTimeAnime");
        }
        Assert.NotNull(label);
        Assert.Equal("+5", label.GetChild(0).GetChild(0).GetComponent<Text>()!.Value);
        var shown = ui.UIWorldPointToScreenPoint(label.Position).XY();
        // The label belongs to the interface and the block to the world, so both are turned into
        // screen points; they may differ by less than 2.
        Assert.True(Vector2.Distance(s.Screen(clock.numPoint), shown) < 2, $"the +5 stands at {shown}, its block at {s.Screen(clock.numPoint)}");
        Assert.Equal(0, s.World.Log.ErrorCount);
    }

    [Fact]
    public void FlyingThundersFromAWinStreakFlyOverTheBoardAndStrikeTheirBlocks()
    {
        using var s = SceneGame.OnLevel(20, prepare: new PrepareInfo(sandglass: false, flyingThunder: true, winningStreak: 3));
        var game = s.Game;
        // The booster intro plays first; the thunders set off when it ends.
        var crafts = s.World.FindAll<ThunderCraftView>();
        // Waits at most 600 frames, or 10 s, and leaves the loop as soon as both thunders exist.
        for (int frame = 0; frame < 600 && crafts.Count < 2; frame++)
        {
            s.Run(1 / 60f);
            crafts = s.World.FindAll<ThunderCraftView>();
        }
        Assert.Equal(2, crafts.Count);
        s.Run(4);
        // The views found before the flight are kept, so the test can see that these same two were
        // switched off after striking.
        Assert.All(crafts, c => Assert.False(c.Node.ActiveSelf));
        // No block was moved by hand, so the two that are gone are the ones the thunders struck.
        Assert.Equal(2, game.Data.Boxes.Count(b => b.IsExit));
        Assert.True(s.View.IsSettled);
        Assert.Equal(0, s.World.Log.ErrorCount);
    }
}
