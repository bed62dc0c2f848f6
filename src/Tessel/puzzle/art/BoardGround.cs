namespace Tessel;

/// <summary>
/// The floor of a board: a dark slab reaching under the frame, a tile on every playable cell (two shades in a
/// checker, so that rows and columns can be counted) with grooves between them, and a hole through the slab on every
/// blocked cell, since there is no floor there. The tiles' tops lie at y = 0, where blocks stand.
/// </summary>
public static class BoardGround
{
    /// <summary>The slab's top, just below the tiles' tops.</summary>
    public const float SlabTop = -0.045f;

    public static readonly SolidStyle TileStyle = new()
    {
        Height = 0.045f,
        Radius = 0.11f,
        InnerRadius = 0.05f,
        Bevel = 0.025f,
        Inset = 0.035f,
        CornerSegments = 2,
        BevelSegments = 1,
    };

    /// <summary>Builds the floor of a board of width by height cells; <paramref name="blocked"/> names the cells that have none.</summary>
    public static Node Create(int width, int height, Func<Cell, bool> blocked)
    {
        var root = new Node("ground");
        float t = BoardFrame.Thickness;
        var slab = new Node("slab") { LocalPosition = new Vector3(0, SlabTop - 0.5f, 0) };
        root.Add(slab);
        var slabRenderer = slab.AddComponent<MeshRenderer>();
        var holes = new List<(int, int)>();
        for (int x = 0; x < width; x++)
            for (int y = 0; y < height; y++)
                if (blocked(new Cell(x, y)))
                    holes.Add((x, y));
        var loops = new List<Vector2[]> { new Vector2[] { new(-t, -t), new(width + t, -t), new(width + t, height + t), new(-t, height + t) } };
        // A traced loop keeps the blocked cells on its left; turned round, it keeps the slab there and cuts the hole.
        foreach (var loop in CellOutline.Trace(holes))
        {
            Array.Reverse(loop);
            loops.Add(loop);
        }
        slabRenderer.Mesh = MeshBuilder.Extrude(loops,
            new SolidStyle { Height = 0.5f, Radius = BoardFrame.OuterRadius, InnerRadius = 0.08f, Bevel = 0.02f, BevelSegments = 1 },
            "slab");
        slabRenderer.Material = BoardMaterials.Solid("slab", BoardPalette.FloorBase, 0.1f);

        // A soft dark pool under the whole board, so that it floats over the background.
        float pad = t + 0.9f;
        var pool = new Node("board shadow") { LocalPosition = new Vector3(0.12f, SlabTop - 0.52f, -0.22f) };
        root.Add(pool);
        var poolRenderer = pool.AddComponent<MeshRenderer>();
        poolRenderer.Mesh = BoardMeshes.FlatQuad(new Vector2(-pad, -pad), new Vector2(width + pad, height + pad), 0);
        poolRenderer.Material = BoardMaterials.Shadow(BoardTextures.SoftPanel(width + 2 * pad, height + 2 * pad, 0.9f));

        var even = new List<Vector2[]>();
        var odd = new List<Vector2[]>();
        for (int x = 0; x < width; x++)
        {
            for (int y = 0; y < height; y++)
            {
                if (blocked(new Cell(x, y)))
                    continue;
                Vector2[] square = [new(x, y), new(x + 1, y), new(x + 1, y + 1), new(x, y + 1)];
                ((x + y) % 2 == 0 ? even : odd).Add(square);
            }
        }
        AddTiles(root, "tiles", even, BoardPalette.FloorTile);
        AddTiles(root, "tiles alt", odd, BoardPalette.FloorTileAlt);
        return root;
    }

    private static void AddTiles(Node root, string name, List<Vector2[]> squares, Color color)
    {
        if (squares.Count == 0)
            return;
        var node = new Node(name) { LocalPosition = new Vector3(0, SlabTop, 0) };
        root.Add(node);
        var renderer = node.AddComponent<MeshRenderer>();
        renderer.Mesh = MeshBuilder.Extrude(squares, TileStyle, name);
        renderer.Material = BoardMaterials.Solid(name, color, 0.12f);
    }
}
