namespace Tessel;

/// <summary>
/// The floor of a board: a dark slab reaching under the frame, a tile on every playable cell (two shades in a
/// checker, so that rows and columns can be counted) with grooves between them, and raised stone on blocked cells.
/// The tiles' tops lie at y = 0, where blocks stand.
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

    public static readonly SolidStyle StoneStyle = new()
    {
        Height = 0.3f,
        Radius = 0.16f,
        InnerRadius = 0.08f,
        Bevel = 0.08f,
        Inset = 0.05f,
        CornerSegments = 6,
        BevelSegments = 3,
    };

    /// <summary>Builds the floor of a board of width by height cells; <paramref name="blocked"/> names the cells that are stone.</summary>
    public static Node Create(int width, int height, Func<Cell, bool> blocked)
    {
        var root = new Node("ground");
        float t = BoardFrame.Thickness;
        var slab = new Node("slab") { LocalPosition = new Vector3(0, SlabTop - 0.5f, 0) };
        root.Add(slab);
        var slabRenderer = slab.AddComponent<MeshRenderer>();
        slabRenderer.Mesh = MeshBuilder.Extrude(
            [[new(-t, -t), new(width + t, -t), new(width + t, height + t), new(-t, height + t)]],
            new SolidStyle { Height = 0.5f, Radius = BoardFrame.OuterRadius, Bevel = 0.02f, BevelSegments = 1 },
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
        var stones = new List<(int, int)>();
        for (int x = 0; x < width; x++)
        {
            for (int y = 0; y < height; y++)
            {
                if (blocked(new Cell(x, y)))
                {
                    stones.Add((x, y));
                    continue;
                }
                Vector2[] square = [new(x, y), new(x + 1, y), new(x + 1, y + 1), new(x, y + 1)];
                ((x + y) % 2 == 0 ? even : odd).Add(square);
            }
        }
        AddTiles(root, "tiles", even, BoardPalette.FloorTile);
        AddTiles(root, "tiles alt", odd, BoardPalette.FloorTileAlt);
        if (stones.Count > 0)
            root.Add(Stones(stones));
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

    /// <summary>Raised stone over blocked cells; neighbouring cells make one slab.</summary>
    public static Node Stones(List<(int X, int Y)> cells)
    {
        var node = new Node("stones") { LocalPosition = new Vector3(0, SlabTop, 0) };
        var list = new List<Cell>(cells.Count);
        foreach (var (x, y) in cells)
            list.Add(new Cell(x, y));
        var renderer = node.AddComponent<MeshRenderer>();
        renderer.Mesh = BoardMeshes.ShadedBlock(list, StoneStyle, 0.78f, 0.55f);
        renderer.Material = BoardMaterials.Solid("stone", BoardPalette.Stone, 0.2f);
        var top = new Node("stone marks");
        node.Add(top);
        var marks = top.AddComponent<MeshRenderer>();
        marks.Mesh = BoardMeshes.CellDecals(list, 0.62f, StoneStyle.Height + 0.004f);
        marks.Material = BoardMaterials.Motif(BoardTextures.StoneMark);
        return node;
    }
}
