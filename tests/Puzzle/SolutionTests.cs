/*
 * Plays the solution scripts kept under tests/solutions against the level files, through
 * BoardPlayer and without a camera. Levels holds the numbers 1 to 20 and also feeds the driver
 * test in SceneInputTests. A further level needs its own script and a wider range, both in Levels
 * and in the cross check between neighbours.
 */
using Tessel.Tools;
using Tessel.Tools.Levels;

namespace Tessel.Tests.Puzzle;

public class SolutionTests
{
    public static readonly TheoryData<int> Levels = new(Enumerable.Range(1, 20));

    private static string Root => Path.GetDirectoryName(ContentFolder.Find())!;

    private static string Solution(int level) => System.IO.File.ReadAllText(Path.Combine(Root, "tests", "solutions", $"lv_{level}.txt"));

    private static LevelConfig Level(int level) =>
        LevelFile.Parse(System.IO.File.ReadAllText(Path.Combine(ContentFolder.Find(), "maingame", "levels", $"lv_{level}.json")));

    [Theory]
    [MemberData(nameof(Levels))]
    public void EveryLevelIsWonByItsScriptPlayedThroughTheModel(int level)
    {
        var play = BoardPlayer.Start(Level(level), TestBoard.Shapes, level: level);
        play.RunScript(new StringReader(Solution(level)));
        Assert.Equal(TesselGameState.Win, play.Data.State);
        Assert.True(play.Data.Timer > 0);
        Assert.Equal(0, play.World.Log.ErrorCount);
    }

    [Fact]
    public void NoTwoLevelsShareASolutionAndNoScriptWinsTheNextLevel()
    {
        var scripts = Enumerable.Range(1, 20).Select(Solution).ToList();
        Assert.Equal(20, scripts.Distinct().Count());
        for (int level = 1; level < 20; level++)
        {
            var play = BoardPlayer.Start(Level(level + 1), TestBoard.Shapes);
            // A script that breaks off on the wrong board is acceptable, since only the final
            // state counts.
            try
            {
                // Level n's script runs on level n + 1, where the win panel may not come, so the
                // wait for it becomes a fixed pause.
                play.RunScript(new StringReader(scripts[level - 1].Replace("until UI_WinPanel", "wait 2")));
            }
            catch (BoardScriptException)
            {
            }
            Assert.NotEqual(TesselGameState.Win, play.Data.State);
        }
    }
}
