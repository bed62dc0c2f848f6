namespace Tessel;

/// <summary>
/// A sliding obstacle: a dark bollard with a warning band in one column of an exit, with an arrow on top pointing the way it slides
/// along the exit. It follows its model, hopping one cell after each real exit and on to the next exit past the last.
/// </summary>
public sealed class SliderLook : Component
{
    public const float Height = 0.5f;

    private readonly List<MeshRenderer> _renderers = [];
    private ExitMoveDoor2 _model = null!;
    private Node _body = null!;
    private Vector3 _position;
    private float _yaw = float.NaN;
    private Vector3 _scale;

    public ExitMoveDoor2 Model => _model;

    public IReadOnlyList<MeshRenderer> Renderers => _renderers;

    public static SliderLook Create(Node board, ExitMoveDoor2 model)
    {
        var node = new Node("slider look");
        var look = node.AddComponent<SliderLook>();
        look._model = model;
        look.Build();
        board.Add(node);
        look.Apply();
        return look;
    }

    private void Build()
    {
        _body = LookParts.Child(Node, "body");
        var style = new SolidStyle { Height = Height, Radius = 0.14f, InnerRadius = 0.05f, Bevel = 0.08f, BevelSegments = 3, CornerSegments = 5 };
        var body = VariantMeshes.Slab(new Vector2(-0.42f, -0.27f), new Vector2(0.42f, 0.27f), style);
        // Dark iron with a warning band, so that it stands apart from an exit of any colour.
        _renderers.Add(LookParts.Part(_body, "bollard", body, VariantMaterials.Lit("bollard", Color.Rgb(0x3C3F58), 0.9f)));
        var stripes = new Material { Name = "stripes", Texture = VariantTextures.Hazard, TextureScale = 1, Gloss = 0.5f };
        _renderers.Add(LookParts.Part(_body, "stripes", MeshBuilder.Box(new Vector3(0.86f, 0.12f, 0.56f)), stripes, new Vector3(0, Height * 0.55f, 0)));
        // It travels along its own -x.
        var arrow = LookParts.Child(_body, "arrow", new Vector3(0, Height + 0.005f, 0), new Vector3(0, -90, 0));
        var arrowStyle = new SolidStyle { Height = 0.04f, Radius = 0.03f, InnerRadius = 0.02f, Bevel = 0.016f, BevelSegments = 2, CornerSegments = 3 };
        _renderers.Add(LookParts.Part(arrow, "arrow", MeshBuilder.Arrow(0.56f, 0.12f, 0.24f, 0.32f, arrowStyle), VariantMaterials.Lit("slider arrow", Color.White, 0.7f, Color.Rgb(0xFFFFFF, 0.3f)),
            new Vector3(0, 0, -0.28f)));
    }

    protected override void LateUpdate() => Apply();

    private void Apply()
    {
        if (_model.Position != _position)
        {
            _position = _model.Position;
            // The bollard stands in the middle of the exit's slot, a little outside where the model puts the exit.
            var side = _model.Exit.Config.direction;
            var outward = new Vector3(Cell.Step(side).X, 0, Cell.Step(side).Y);
            Node.Position = _position + outward * 0.1f;
        }
        if (_model.Yaw != _yaw)
        {
            _yaw = _model.Yaw;
            Node.EulerAngles = new Vector3(0, _yaw, 0);
        }
        if (_model.BodyScale != _scale)
        {
            _scale = _model.BodyScale;
            _body.LocalScale = _scale;
        }
    }
}
