namespace Tessel;

/// <summary>
/// Where a look may put things on a block of any shape, in the space of the block's lifted part: cell c's centre lies
/// at (c.X, 0, c.Y). The number cell is the one nearest the middle of the shape's bounds, so a count sits on the block
/// itself and as central as the shape allows; the second cell is the one farthest from it, for a second marker.
/// </summary>
public sealed class BlockAnchors
{
    private readonly HashSet<Cell> _set = [];
    private readonly List<Cell> _cells = [];

    public BlockAnchors(IReadOnlyList<Cell> cells)
    {
        foreach (var c in cells)
            if (_set.Add(c))
                _cells.Add(c);
        (Min, Max) = CellKey.Bounds(_cells);
        var middle = new Vector2((Min.X + Max.X) / 2f, (Min.Y + Max.Y) / 2f);
        NumberCell = Nearest(middle);
        SecondCell = NumberCell;
        float far = -1;
        foreach (var c in _cells)
        {
            float d = Vector2.DistanceSquared(new Vector2(c.X, c.Y), new Vector2(NumberCell.X, NumberCell.Y));
            if (d > far + 1e-4f)
            {
                far = d;
                SecondCell = c;
            }
        }
    }

    public IReadOnlyList<Cell> Cells => _cells;

    public Cell Min { get; }

    public Cell Max { get; }

    public Cell NumberCell { get; }

    public Cell SecondCell { get; }

    /// <summary>The block has a second cell apart from the number cell.</summary>
    public bool HasSecondCell => SecondCell != NumberCell;

    public bool Has(Cell cell) => _set.Contains(cell);

    /// <summary>A cell's centre at a height.</summary>
    public static Vector3 Centre(Cell cell, float y) => new(cell.X, y, cell.Y);

    public Vector3 NumberPoint(float y) => Centre(NumberCell, y);

    /// <summary>The middle of the shape's bounds at a height.</summary>
    public Vector3 Middle(float y) => new((Min.X + Max.X) / 2f, y, (Min.Y + Max.Y) / 2f);

    /// <summary>The run of cells along x (or y) through a cell that belong to the shape, as first and last coordinate.</summary>
    public (int From, int To) Run(Cell through, bool alongX)
    {
        var step = alongX ? new Cell(1, 0) : new Cell(0, 1);
        var a = through;
        while (Has(a - step))
            a -= step;
        var b = through;
        while (Has(b + step))
            b += step;
        return alongX ? (a.X, b.X) : (a.Y, b.Y);
    }

    private Cell Nearest(Vector2 point)
    {
        var best = _cells[0];
        float bestD = float.MaxValue;
        foreach (var c in _cells)
        {
            // Ties go to the lower, then the left cell, so the choice never depends on the list's order.
            float d = Vector2.DistanceSquared(new Vector2(c.X, c.Y), point) + c.Y * 1e-4f + c.X * 1e-5f;
            if (d < bestD)
            {
                bestD = d;
                best = c;
            }
        }
        return best;
    }
}
