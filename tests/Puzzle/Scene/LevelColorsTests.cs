/*
 * Checks which block colours LevelColors.Of collects from a level's records. One config is built
 * with exits and blocks whose variants name further colours in changeColors, propValue or neither,
 * and the result is compared as an ordered list.
 */
namespace Tessel.Tests.Puzzle.Scene;

public class LevelColorsTests
{
    /// <summary>
    /// The values mean different things by kind: colours for a rope or a colour change, a plain
    /// number for added time.
    /// </summary>
    private static LevelBoxConfig Box(GameColor color, LevelBoxProp kind, params int[] values) =>
        new() { color = color, propType = kind, propValue = values };

    [Fact]
    public void EveryColourARecordNamesIsLoadedOnceIncludingSecondColoursAndExitColourCycles()
    {
        var config = new LevelConfig
        {
            width = 4,
            height = 4,
            map = [[1, 1, 1, 1], [1, 1, 108, 1], [1, 1, 1, 1], [1, 1, 1, 1]],
            exits =
            [
                new() { color = GameColor.RED, propType = LevelExitProp.ColorChange, changeColors = [GameColor.RED, GameColor.CYAN, GameColor.LIGHT_BLUE] },
                new() { color = GameColor.RED, propType = LevelExitProp.LoopDoor, propValue = (int)GameColor.ORANGE },
            ],
            boxes =
            [
                Box(GameColor.RED, LevelBoxProp.DoubleRope, (int)GameColor.PINK, (int)GameColor.YELLOW, (int)GameColor.GREEN),
                Box(GameColor.RED, LevelBoxProp.ColorChange2, (int)GameColor.DARK_BLUE),
                Box(GameColor.PURPLE, LevelBoxProp.ArrowUnbreakable, 1),
                Box(GameColor.DARK_GREEN, LevelBoxProp.AddTime, 120),
            ],
        };
        // Order counts: exits come before blocks, and a colour keeps its first place, so the
        // repeated reds add nothing. The unbreakable block gives GRAY instead of its recorded
        // PURPLE, and neither its value 1 nor the 120 of the AddTime block is taken for a colour.
        Assert.Equal(
            [GameColor.RED, GameColor.CYAN, GameColor.LIGHT_BLUE, GameColor.ORANGE, GameColor.PINK, GameColor.YELLOW, GameColor.GREEN,
                GameColor.DARK_BLUE, GameColor.GRAY, GameColor.DARK_GREEN],
            LevelColors.Of(config));
    }
}
