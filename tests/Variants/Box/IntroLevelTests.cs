/*
 * Plays level files from the content folder instead of boards built in code. Start parses a
 * level's JSON into a player, and Script reads the solution lines kept in the tests folder beside
 * the content folder. Editing a level or its solution can therefore break these tests with no
 * change to the game code.
 */
using Tessel.Tests.Puzzle;
using Tessel.Tools;
using Tessel.Tools.Levels;

namespace Tessel.Tests.Variants.Box;

/// <summary>The levels that bring in a block kind: arrows at level 7, the double block at level 15.</summary>
public class IntroLevelTests
{
    private static BoardPlayer Start(int level) => BoardPlayer.Start(
        LevelFile.Parse(File.ReadAllText(Path.Combine(ContentFolder.Find(), "maingame", "levels", $"lv_{level}.json"))), TestBoard.Shapes, level: level);

    private static IEnumerable<string> Script(int level) =>
        File.ReadAllLines(Path.Combine(Path.GetDirectoryName(ContentFolder.Find())!, "tests", "solutions", $"lv_{level}.txt"));

    [Fact]
    public void Level7sArrowBlocksEachSlideTowardsTheSideOfTheirExit()
    {
        var play = Start(7);
        var arrows = play.Data.Boxes.Where(b => b.Props.OfType<BoxArrow>().Any()).ToList();
        Assert.Equal(3, arrows.Count);
        foreach (var box in arrows)
        {
            var exit = Assert.Single(play.Data.Exits, e => e.Config.color == box.Color);
            bool across = exit.Config.direction is LevelDirection.Left or LevelDirection.Right;
            // An exit on the left or right needs axis 1, one at the top or bottom axis 2.
            Assert.Equal(across ? 1 : 2, box.Prop<BoxArrow>().Axis);
        }
    }

    [Fact]
    public void Level15sDoubleBlockLeavesAnOrangeBlockThatTheLastDragTakesOut()
    {
        var play = Start(15);
        var lines = Script(15).ToList();
        // The last two lines are held back: lines[^2] is the drag that wins the level, and the
        // final line is not run.
        foreach (var line in lines.Take(lines.Count - 2))
            play.RunLine(line);
        var orange = play.Data.Boxes[^1];
        Assert.Equal((5, GameColor.ORANGE, false), (play.Data.Boxes.Count, orange.Color, orange.IsExit));
        Assert.Equal(TesselGameState.Gaming, play.Data.State);
        play.RunLine(lines[^2]);
        Assert.True(orange.IsExit);
        Assert.Equal(TesselGameState.Win, play.Data.State);
    }
}
