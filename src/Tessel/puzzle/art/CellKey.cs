/*
 * Reduces a list of cells to a canonical string or to its two corner cells, leaving the caller's
 * list unchanged.
 */
namespace Tessel;

/// <summary>A text that names a set of cells whatever their order, for caches, and the set's bounds.</summary>
public static class CellKey
{
    public static string Of(IReadOnlyList<Cell> cells)
    {
        var sorted = new List<Cell>(cells);
        // Sorting by row, then column, makes (0,1), (1,0), (0,0) give "0,0 1,0 0,1 " in any order,
        // and puts duplicates side by side for the skip below.
        sorted.Sort(static (a, b) => a.Y != b.Y ? a.Y.CompareTo(b.Y) : a.X.CompareTo(b.X));
        var key = new System.Text.StringBuilder();
        Cell? last = null;
        foreach (var c in sorted)
        {
            if (c == last)
                continue;
            key.Append(c.X).Append(',').Append(c.Y).Append(' ');
            last = c;
        }
        return key.ToString();
    }

    /// <summary>
    /// Both corners are inclusive: a width is Max.X - Min.X + 1.
    /// </summary>
    public static (Cell Min, Cell Max) Bounds(IReadOnlyList<Cell> cells)
    {
        // Indexing cells[0] would throw on an empty list.
        if (cells.Count == 0)
            return default;
        var min = cells[0];
        var max = cells[0];
        foreach (var c in cells)
        {
            min = new Cell(Math.Min(min.X, c.X), Math.Min(min.Y, c.Y));
            max = new Cell(Math.Max(max.X, c.X), Math.Max(max.Y, c.Y));
        }
        return (min, max);
    }
}
