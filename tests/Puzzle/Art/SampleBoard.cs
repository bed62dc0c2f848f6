/*
 * Holds the fixed board that the gallery and the drag test build their scenes from. Exits and
 * ExitColors are parallel arrays, and blocks are listed in board cells, which Split turns into the
 * origin and offsets that BlockView.Create needs. Tests pick entries by index, so a changed order
 * changes what they show.
 */
namespace Tessel.Tests.Puzzle.Art;

/// <summary>An 8 × 11 board that shows every piece of the board's look at once.</summary>
public static class SampleBoard
{
    public const int Width = 8;
    public const int Height = 11;

    /// <summary>
    /// Each span gives the side, the first cell along it and the width in cells.
    /// </summary>
    public static readonly ExitSpan[] Exits =
    [
        new(LevelDirection.Up, 0, 2), new(LevelDirection.Up, 3, 1), new(LevelDirection.Up, 5, 3),
        new(LevelDirection.Down, 0, 2), new(LevelDirection.Down, 3, 2), new(LevelDirection.Down, 6, 2),
        new(LevelDirection.Left, 2, 2), new(LevelDirection.Left, 7, 2),
        new(LevelDirection.Right, 1, 2), new(LevelDirection.Right, 6, 3),
    ];

    /// <summary>
    /// Entry i colours Exits[i], so both arrays must keep the same length and order.
    /// </summary>
    public static readonly GameColor[] ExitColors =
    [
        GameColor.RED, GameColor.PINK, GameColor.YELLOW,
        GameColor.ORANGE, GameColor.GREEN, GameColor.DARK_GREEN,
        GameColor.DARK_BLUE, GameColor.LIGHT_BLUE,
        GameColor.CYAN, GameColor.PURPLE,
    ];

    /// <summary>
    /// The first cell listed becomes the block's origin. The last entry must stay the PINK pair
    /// below the PINK exit.
    /// </summary>
    public static readonly (GameColor Color, Cell[] Cells)[] Blocks =
    [
        (GameColor.RED, [new(0, 9), new(0, 10), new(1, 10)]),
        (GameColor.YELLOW, [new(5, 10), new(6, 10), new(5, 9)]),
        (GameColor.CYAN, [new(7, 8)]),
        (GameColor.PURPLE, [new(5, 6), new(6, 6), new(7, 6), new(6, 5)]),
        (GameColor.ORANGE, [new(0, 1), new(1, 1), new(0, 0), new(1, 0)]),
        (GameColor.GREEN, [new(3, 1), new(4, 1), new(4, 2), new(5, 2)]),
        (GameColor.DARK_GREEN, [new(5, 0), new(6, 0), new(7, 0)]),
        (GameColor.DARK_BLUE, [new(1, 3), new(1, 4), new(1, 5)]),
        (GameColor.LIGHT_BLUE, [new(2, 7), new(3, 7)]),
        (GameColor.GRAY, [new(6, 3), new(7, 3)]),
        (GameColor.PINK, [new(3, 9), new(3, 10)]),
    ];

    public static readonly Cell[] Stones = [new(4, 5), new(4, 4), new(0, 6)];

    public static bool IsStone(Cell cell) => Array.IndexOf(Stones, cell) >= 0;

    /// <summary>Cells given in board space, as offsets from the first, and the first.</summary>
    public static (Cell Origin, List<Cell> Offsets) Split(Cell[] cells)
    {
        // RED's (0, 9), (0, 10), (1, 10) become origin (0, 9) with offsets (0, 0), (0, 1), (1, 1).
        // An empty array throws, as there is no first cell.
        var offsets = new List<Cell>(cells.Length);
        foreach (var c in cells)
            offsets.Add(c - cells[0]);
        return (cells[0], offsets);
    }
}
