namespace Tessel;

/// <summary>
/// The thick wall pieces a level may set on its board (wall types 9 to 12): bars of the frame's stone laid along a
/// row or a column. The rim pieces (types 1 to 8) are the frame's own, traced round the board and its exits.
/// </summary>
public static class BoardWalls
{
    /// <summary>Across its length, a thick piece covers half a cell and an extra-thick one a whole.</summary>
    public const float ThickWidth = 0.5f;
    public const float ExtraThickWidth = 1f;

    private static SolidStyle StyleFor(float across) => new()
    {
        Height = BoardFrame.Style.Height,
        Radius = MathF.Min(0.22f, across * 0.45f),
        Bevel = MathF.Min(0.1f, across * 0.2f),
        CornerSegments = 4,
        BevelSegments = 2,
    };

    /// <summary>The pieces of types 9 to 12 as one node, or null when the level has none.</summary>
    public static Node? Create(IReadOnlyList<LevelWallConfig> walls)
    {
        Node? root = null;
        foreach (var wall in walls)
        {
            if (Footprint(wall) is not { } rect)
                continue;
            root ??= new Node("walls") { LocalPosition = new Vector3(0, BoardGround.SlabTop, 0) };
            var piece = new Node($"wall {(int)wall.type}");
            root.Add(piece);
            var renderer = piece.AddComponent<MeshRenderer>();
            float across = MathF.Min(rect.Width, rect.Height);
            var style = StyleFor(across);
            var key = FormattableString.Invariant($"wall {rect.X},{rect.Y} {rect.Width}x{rect.Height}");
            renderer.Mesh = BoardMeshes.ShadedExtrusion(key, [[rect.Min, new(rect.XMax, rect.Y), rect.Max, new(rect.X, rect.YMax)]], style, 0.86f, 0.7f);
            renderer.Material = BoardMaterials.Solid("wall", BoardPalette.Frame, 0.35f);
        }
        return root;
    }

    /// <summary>
    /// The plan rectangle a piece covers, x across and y up the board, or null for the rim's types. A horizontal piece
    /// runs along +x from its cell, a vertical one along +y; thick pieces lie on the middle of their cell's row or
    /// column, extra-thick ones on the line past it.
    /// </summary>
    public static Rect? Footprint(LevelWallConfig wall)
    {
        var cell = Cell.FromRing(wall.pos);
        float length = Math.Max(1, wall.width);
        return wall.type switch
        {
            WallType.ThickHorizontal => new Rect(cell.X, cell.Y + 0.5f - ThickWidth / 2, length, ThickWidth),
            WallType.ThickVertical => new Rect(cell.X + 0.5f - ThickWidth / 2, cell.Y, ThickWidth, length),
            WallType.ExtraThickHorizontal => new Rect(cell.X, cell.Y + 1 - ExtraThickWidth / 2, length, ExtraThickWidth),
            WallType.ExtraThickVertical => new Rect(cell.X + 1 - ExtraThickWidth / 2, cell.Y, ExtraThickWidth, length),
            _ => null,
        };
    }
}
