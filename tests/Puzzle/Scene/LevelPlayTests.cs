/*
 * Plays the first levels in a full scene, from the opening view through real drags to the win.
 * SceneGame gives the running world, and its Driver and Pointer calls send the input, so board
 * data, views, panels and saved progress are tested together. The data moves at once, while the
 * views may take some frames to catch up, which is why the tests run time before comparing the
 * two.
 */
namespace Tessel.Tests.Puzzle.Scene;

public class LevelPlayTests
{
    [Fact]
    public void ANewPlayersFirstLevelStandsWithAViewForEveryPieceOfTheBoard()
    {
        using var s = new SceneGame();
        var data = s.Game.Data;
        Assert.Equal("Start", s.Driver.State()["board"]!["state"]!.GetValue<string>());
        Assert.Equal(1, s.Game.Level);
        Assert.Equal(data.Boxes.Count, s.View.Blocks.Count);
        Assert.Equal(data.Exits.Count, s.View.Exits.Count);
        // At rest a view must stand exactly where its block's data says; the two may part only
        // while something moves.
        foreach (var follow in s.View.Blocks)
            Assert.Equal(follow.Box.Position, follow.View.Node.Position);

        // The whole board lies on the screen, with room for the panels above and below it.
        var screen = s.World.Screen.Size;
        foreach (var corner in new[] { Vector3.Zero, new(data.LevelSize.X, 0, 0), new(0, 0, data.LevelSize.Y), new(data.LevelSize.X, 0, data.LevelSize.Y) })
        {
            var p = s.Screen(corner);
            Assert.InRange(p.X, 0, screen.X);
            // The middle 70 per cent of the height is left to the board: on a screen 1000 high,
            // its corners must lie between 150 and 850.
            Assert.InRange(p.Y, screen.Y * 0.15f, screen.Y * 0.85f);
        }
        s.Run(5);
        // Five seconds without a touch leave the full 60 on the clock, since it starts with the
        // first move.
        Assert.Equal(60, data.Timer);
        Assert.Equal(0, s.World.Log.ErrorCount);
    }

    [Fact]
    public void TheWinningScriptsWinLevelsOneToFourOneAfterAnotherThroughRealPointerEvents()
    {
        using var s = new SceneGame();
        for (int level = 1; level <= 4; level++)
        {
            Assert.Equal(level, s.Game.Level);
            // Held on to before the drags, because the win leads to a new board and WaitStands
            // needs the old one to tell them apart.
            var game = s.Game;
            foreach (var line in File.ReadAllLines(Path.Combine(SceneGame.Root, "tests", "solutions", $"lv_{level}.txt")))
                if (line.StartsWith("drag", StringComparison.Ordinal))
                    s.Driver.RunLine(line);

            if (InGamePanels.Exists(UIConfig.UI_WinPanel))
            {
                s.Driver.RunLine("until UI_WinPanel");
                s.Driver.RunLine("tap UI_WinPanel/Btn_Claim");
            }
            else
            {
                // With no win panel to open, the saved level going up by one is the sign of the
                // win, and the next level is then loaded directly.
                s.Driver.WaitFor(() => DataMgr.GameData.GetLevel() == level + 1, $"level {level} was not won");
                Assert.Equal(TesselGameState.Win, game.Data.State);
                // Holds in both directions: coloured blocks must have left and grey ones must
                // still be there.
                Assert.All(game.Data.Boxes, b => Assert.Equal(b.Color != GameColor.GRAY, b.IsExit));
                s.Run(1);
                Assert.True(s.View.IsSettled);
                App.Instance!.LoadLevel(level + 1, new PrepareInfo(), null);
            }
            // After level 4 nothing more is played, so there is no need to wait for level 5 to
            // stand.
            if (level < 4)
                s.WaitStands(game);
        }
        Assert.Equal(5, DataMgr.GameData.GetLevel());
        Assert.Equal(0, s.World.Log.ErrorCount);
    }

    [Fact]
    public void ABlockLetGoBetweenCellsIsPutOnTheNearerCellAndItsViewSlidesThere()
    {
        using var s = new SceneGame();
        var yellow = s.Game.Data.Boxes.Single(b => b.Color == GameColor.YELLOW);
        var view = s.View.ViewOf(yellow)!;
        var cell = yellow.Pos;
        var start = cell.Center;
        s.Pointer(PointerKind.Down, start);
        Assert.True(yellow.IsSelected);
        // Twenty small moves carry the block 1.4 cells along x and 0.3 along z, so it is let go
        // between cells.
        for (int i = 1; i <= 20; i++)
            s.Pointer(PointerKind.Move, start + new Vector3(1.4f * i / 20, 0, 0.3f * i / 20));
        s.Run(0.5f);
        Assert.InRange(view.Lift, 0.99f, 1);
        var held = view.Node.Position;
        // While held, the view follows the finger freely and is not pulled to whole cells.
        Assert.Equal(start.X + 1.4f, held.X, 2);
        Assert.Equal(start.Z + 0.3f, held.Z, 2);

        s.Pointer(PointerKind.Up, start + new Vector3(1.4f, 0, 0.3f));
        // The nearer cell is one to the right, as 1.4 rounds to 1 and 0.3 to 0. The data is there
        // on release, and the whole drag counts as one step.
        Assert.Equal(cell + new Cell(1, 0), yellow.Pos);
        Assert.Equal(start + new Vector3(1, 0, 0), yellow.Position);
        Assert.Equal(1, s.Game.Data.OperationSteps);
        s.Run(0.08f);
        float midway = view.Node.Position.X;
        // After 0.08 s the view must be on its way: already back from 1.4, but not yet at 1. A
        // view that jumped or had not moved would fall outside these bounds.
        Assert.InRange(midway, start.X + 1.001f, held.X - 0.01f);
        s.Run(0.2f);
        Assert.Equal(yellow.Position, view.Node.Position);
        Assert.Equal(0, view.Lift);
        Assert.Equal(0, s.World.Log.ErrorCount);
    }
}
