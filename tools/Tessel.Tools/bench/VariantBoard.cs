/*
 * Builds a level config in memory from three static tables, with no randomness, so repeated calls
 * lay out the same board. Create fills the map, then walks the block positions and the rim
 * positions with one running counter apiece, taking variant and colour at the counter modulo each
 * table's length. The order of the tables therefore decides which piece lands where and in what
 * colour.
 */
namespace Tessel.Tools.Bench;

/// <summary>
/// A full 8 × 11 board for timing: a domino on every other row, each with a block variant, and two-cell exits round
/// the rim, each with an exit variant, so that every kind of piece is drawn at once.
/// </summary>
public static class VariantBoard
{
    private static readonly GameColor[] s_colors =
        [GameColor.RED, GameColor.YELLOW, GameColor.GREEN, GameColor.DARK_BLUE, GameColor.PINK, GameColor.CYAN, GameColor.ORANGE, GameColor.PURPLE];

    /// <summary>
    /// Sixteen entries against eight colours tie an entry to one colour: Double, at index 6, is
    /// ORANGE with PINK as its value. The 24 blocks use the first eight entries twice.
    /// </summary>
    private static readonly (LevelBoxProp Prop, int[] Value)[] s_blocks =
    [
        (LevelBoxProp.Frozen, [2]), (LevelBoxProp.Arrow, [1]), (LevelBoxProp.Chain, [2]), (LevelBoxProp.Key, []),
        (LevelBoxProp.Star, []), (LevelBoxProp.Bomb, [90]), (LevelBoxProp.Double, [(int)GameColor.PINK]), (LevelBoxProp.Hide, [2]),
        (LevelBoxProp.Rope, [(int)GameColor.GREEN]), (LevelBoxProp.Curtain, [1]), (LevelBoxProp.AddTime, [10]), (LevelBoxProp.Pinned, []),
        (LevelBoxProp.ColorChange, [(int)GameColor.CYAN]), (LevelBoxProp.Bomb2, [5]), (LevelBoxProp.Normal, []), (LevelBoxProp.ArrowFrozen, [1, 2]),
    ];

    /// <summary>
    /// Seven entries against eight colours shift the pairing: Frozen is RED at e = 0 and PURPLE at
    /// e = 7. The 14 exits use the list exactly twice.
    /// </summary>
    private static readonly (LevelExitProp Prop, int Value)[] s_exits =
    [
        (LevelExitProp.Frozen, 2), (LevelExitProp.Chain, 2), (LevelExitProp.Star, 0), (LevelExitProp.Automatic, 1),
        (LevelExitProp.MoveDoor, 1), (LevelExitProp.LoopDoor, (int)GameColor.ORANGE), (LevelExitProp.Normal, 0),
    ];

    public static LevelConfig Create()
    {
        // The 8 × 11 floor plus a one-cell rim, where the exits go.
        const int width = 10, height = 13;
        var config = new LevelConfig { width = width, height = height, time = 300, map = new int[width][] };
        for (int x = 0; x < width; x++)
        {
            config.map[x] = new int[height];
            Array.Fill(config.map[x], 1);
        }
        int n = 0;
        for (int y = 1; y <= 11; y += 2)
        {
            for (int x = 1; x <= 7; x += 2, n++)
            {
                var (prop, value) = s_blocks[n % s_blocks.Length];
                config.boxes.Add(new LevelBoxConfig { id = 2, color = s_colors[n % s_colors.Length], pos = [x, y], propType = prop, propValue = value });
            }
        }
        int e = 0;
        void Exit(LevelDirection side, int x, int y)
        {
            var (prop, value) = s_exits[e % s_exits.Length];
            config.exits.Add(new LevelExitConfig { direction = side, pos = [x, y], color = s_colors[e % s_colors.Length], width = 2, propType = prop, propValue = value });
            e++;
        }
        for (int x = 1; x <= 7; x += 2)
        {
            Exit(LevelDirection.Up, x, height - 1);
            Exit(LevelDirection.Down, x, 0);
        }
        for (int y = 2; y <= 10; y += 4)
        {
            Exit(LevelDirection.Left, 0, y);
            Exit(LevelDirection.Right, width - 1, y);
        }
        return config;
    }
}
