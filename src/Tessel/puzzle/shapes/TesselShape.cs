namespace Tessel;

/// <summary>
/// A block shape: its cells as offsets from the origin cell, and per cell the pieces a missile hit on that cell
/// leaves behind (each piece's origin offset from the block's origin, and its shape id).
/// </summary>
public sealed class TesselShape(int id, IReadOnlyList<Cell> cells)
{
    public int Id { get; } = id;

    public IReadOnlyList<Cell> Cells { get; } = cells;

    /// <summary>Pieces per cell, in the order of <see cref="Cells"/>; filled by the catalogue.</summary>
    public IReadOnlyList<IReadOnlyList<(Cell Pos, int Id)>> Pieces { get; internal set; } = [];

    /// <summary>Width and height of the shape, the origin always counting.</summary>
    public Cell Size
    {
        get
        {
            int minX = 0, minY = 0, maxX = 0, maxY = 0;
            foreach (var c in Cells)
            {
                minX = Math.Min(minX, c.X);
                minY = Math.Min(minY, c.Y);
                maxX = Math.Max(maxX, c.X);
                maxY = Math.Max(maxY, c.Y);
            }
            return new Cell(maxX - minX + 1, maxY - minY + 1);
        }
    }

    /// <summary>A text that two translated copies of the same cells share: cells sorted, relative to the lowest, leftmost.</summary>
    public static string Canonical(IEnumerable<Cell> cells)
    {
        var list = cells.ToList();
        var origin = Origin(list);
        return string.Join(";", list.Select(c => c - origin).OrderBy(c => c.Y).ThenBy(c => c.X).Select(c => $"{c.X},{c.Y}"));
    }

    /// <summary>The lowest row's leftmost cell, the origin that shapes are written from.</summary>
    public static Cell Origin(IReadOnlyList<Cell> cells) =>
        cells.OrderBy(c => c.Y).ThenBy(c => c.X).First();
}
