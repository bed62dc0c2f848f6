namespace Tessel;

/// <summary>The light rounded frame round a board, open where the exits sit.</summary>
public static class BoardFrame
{
    /// <summary>How far the frame reaches out from the board's edge.</summary>
    public const float Thickness = 0.7f;

    public const float OuterRadius = 0.55f;

    public static readonly SolidStyle Style = new()
    {
        Height = 0.4f,
        Radius = OuterRadius,
        InnerRadius = 0.04f,
        Bevel = 0.12f,
        CornerSegments = 8,
        BevelSegments = 4,
    };

    /// <summary>
    /// Builds the frame of a board of width by height cells with a gap for each exit; it also fills the
    /// <paramref name="notches"/>, so that its inner edge follows the floor's outline.
    /// </summary>
    public static Node Create(int width, int height, IReadOnlyList<ExitSpan> exits, IReadOnlySet<Cell>? notches = null)
    {
        var loops = Outline(width, height, exits, notches);
        var key = FormattableString.Invariant($"frame {width}x{height}");
        foreach (var e in exits)
            key += FormattableString.Invariant($" {(int)e.Side}:{e.Start}+{e.Width}");
        foreach (var notch in notches ?? EmptyCells)
            key += FormattableString.Invariant($" n{notch.X},{notch.Y}");
        var node = new Node("frame") { LocalPosition = new Vector3(0, BoardGround.SlabTop, 0) };
        var renderer = node.AddComponent<MeshRenderer>();
        renderer.Mesh = BoardMeshes.ShadedExtrusion(key, loops, Style, 0.86f, 0.7f);
        renderer.Material = BoardMaterials.Solid("frame", BoardPalette.Frame, 0.35f);
        return node;
    }

    /// <summary>The frame's plan in board space: its loops, open where the exits sit and stepping in round the notches.</summary>
    public static List<Vector2[]> Outline(int width, int height, IReadOnlyList<ExitSpan> exits, IReadOnlySet<Cell>? notches = null)
    {
        // The frame is traced on a grid one ring wider than the board, whose outer lines are then pulled in to the frame's thickness.
        var ring = new HashSet<(int, int)>();
        for (int x = 0; x < width + 2; x++)
        {
            ring.Add((x, 0));
            ring.Add((x, height + 1));
        }
        for (int y = 1; y <= height; y++)
        {
            ring.Add((0, y));
            ring.Add((width + 1, y));
        }
        foreach (var notch in notches ?? EmptyCells)
            ring.Add((notch.X + 1, notch.Y + 1));
        foreach (var exit in exits)
        {
            for (int i = exit.Start; i < exit.Start + exit.Width; i++)
            {
                switch (exit.Side)
                {
                    case LevelDirection.Up: ring.Remove((i + 1, height + 1)); break;
                    case LevelDirection.Down: ring.Remove((i + 1, 0)); break;
                    case LevelDirection.Left: ring.Remove((0, i + 1)); break;
                    case LevelDirection.Right: ring.Remove((width + 1, i + 1)); break;
                }
            }
        }
        var loops = CellOutline.Trace(ring);
        for (int l = 0; l < loops.Count; l++)
        {
            var loop = loops[l];
            for (int k = 0; k < loop.Length; k++)
                loop[k] = new Vector2(Map(loop[k].X, width), Map(loop[k].Y, height));
        }
        return loops;
    }

    private static readonly HashSet<Cell> EmptyCells = [];

    /// <summary>The blocked cells that reach the board's edge through blocked cells: cut corners and notches, not holes.</summary>
    public static HashSet<Cell> Notches(int width, int height, Func<Cell, bool> blocked)
    {
        var notches = new HashSet<Cell>();
        var queue = new Queue<Cell>();
        for (int x = 0; x < width; x++)
            for (int y = 0; y < height; y++)
            {
                var c = new Cell(x, y);
                if ((x == 0 || y == 0 || x == width - 1 || y == height - 1) && blocked(c) && notches.Add(c))
                    queue.Enqueue(c);
            }
        while (queue.Count > 0)
        {
            var c = queue.Dequeue();
            foreach (var n in (Cell[])[new(c.X + 1, c.Y), new(c.X - 1, c.Y), new(c.X, c.Y + 1), new(c.X, c.Y - 1)])
                if (n.X >= 0 && n.Y >= 0 && n.X < width && n.Y < height && blocked(n) && notches.Add(n))
                    queue.Enqueue(n);
        }
        return notches;
    }

    private static float Map(float gridLine, int cells) => gridLine <= 0 ? -Thickness : gridLine >= cells + 2 ? cells + Thickness : gridLine - 1;
}
