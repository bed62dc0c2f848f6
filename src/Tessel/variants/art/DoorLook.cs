namespace Tessel;

/// <summary>
/// A moving door: a heavy riveted door that fills a whole exit, with a glowing arrow on top pointing the way it
/// travels round the board. It follows its model: after each real exit it jumps to the next exit, turning and
/// stretching to the new exit's width as it lands.
/// </summary>
public sealed class DoorLook : TravellingLook<ExitMoveDoor>
{
    public const float Height = 0.66f;

    private Node _body = null!;
    private Node _arrow = null!;
    private MeshRenderer _slab = null!;
    private int _meshWidth;
    private Vector3 _position;
    private Vector3 _scale;

    /// <summary>+1 when the arrow points clockwise round the board, -1 otherwise.</summary>
    public int Turn => Model.Clockwise ? 1 : -1;

    public static DoorLook Create(Node board, ExitMoveDoor model) => Create<DoorLook>("door look", board, model);

    protected override void Build()
    {
        _body = LookParts.Child(Node, "body");
        _slab = Part(_body, "door", Mesh(1), VariantMaterials.Lit("door", Color.Rgb(0x4B4A86), 0.5f));
        var bands = VariantMaterials.Lit("door bands", VariantPalette.Gold, 1, VariantPalette.GoldDeep.WithAlpha(0.2f));
        Part(_body, "band", MeshBuilder.Box(new Vector3(1, 0.05f, 0.6f)), bands, new Vector3(0, Height * 0.35f, 0.05f));
        Part(_body, "band", MeshBuilder.Box(new Vector3(1, 0.05f, 0.6f)), bands, new Vector3(0, Height * 0.72f, 0.05f));
        // Clockwise round the board is the door's +x on every side.
        _arrow = LookParts.Child(Node, "arrow", new Vector3(0, Height + 0.01f, 0.05f), new Vector3(0, Model.Clockwise ? 90 : -90, 0));
        var style = new SolidStyle { Height = 0.05f, Radius = 0.03f, InnerRadius = 0.02f, Bevel = 0.02f, BevelSegments = 2, CornerSegments = 3 };
        Part(_arrow, "arrow", MeshBuilder.Arrow(0.62f, 0.14f, 0.26f, 0.34f, style), VariantMaterials.Lit("door arrow", Color.Rgb(0xFFE27A), 0.8f, Color.Rgb(0xFFD040, 0.45f)),
            new Vector3(0, 0, -0.31f));
    }

    /// <summary>How many doors earlier among the board's children stand where this one's model stands.</summary>
    private int DoorsBelow()
    {
        if (Node.Parent is not { } board)
            return 0;
        int below = 0;
        for (int i = 0; i < board.ChildCount; i++)
        {
            var child = board.GetChild(i);
            if (child == Node)
                break;
            if (child.GetComponent<DoorLook>() is { } other && Vector3.DistanceSquared(other.Model.Position, Model.Position) < 0.01f)
                below++;
        }
        return below;
    }

    /// <summary>The door's body over a whole number of cells, so its rounded ends are not stretched.</summary>
    private static Mesh Mesh(int width) => MeshBuilder.Cached("door " + width, () =>
    {
        var style = new SolidStyle { Height = Height, Radius = 0.12f, InnerRadius = 0.05f, Bevel = 0.08f, BevelSegments = 3, CornerSegments = 5 };
        return VariantMeshes.Shade(MeshBuilder.Extrude([VariantMeshes.Rect(-width / 2f + 0.04f, -0.22f, width / 2f - 0.04f, 0.32f)], style, "door"), Height);
    });

    protected override void Apply()
    {
        // Two doors that travel opposite ways may meet on one exit: the later one stands behind the earlier, lower,
        // so that both arrows show.
        int below = DoorsBelow();
        var position = below == 0 ? Model.Position
            : Model.Position + Vector3.Transform(new Vector3(0, -0.25f * below, 0.5f * below), Quaternion.CreateFromAxisAngle(Vector3.UnitY, Model.Yaw * MathX.Deg2Rad));
        if (position != _position)
        {
            _position = position;
            Node.Position = _position;
        }
        FollowYaw(Model.Yaw);
        if (Model.BodyScale != _scale)
        {
            _scale = Model.BodyScale;
            int width = Math.Max(1, (int)MathF.Round(_scale.X));
            if (width != _meshWidth)
            {
                _meshWidth = width;
                _slab.Mesh = Mesh(width);
            }
            _body.LocalScale = new Vector3(_scale.X / width, _scale.Y, _scale.Z);
            _arrow.LocalScale = new Vector3(1, _scale.Y, 1);
        }
    }
}
