namespace Tessel;

/// <summary>
/// A sliding obstacle: a dark bollard with a warning band in one column of an exit, with an arrow on top pointing the way it slides
/// along the exit. It follows its model, hopping one cell after each real exit and on to the next exit past the last.
/// </summary>
public sealed class SliderLook : TravellingLook<ExitMoveDoor2>
{
    public const float Height = 0.5f;

    private Node _body = null!;
    private Vector3 _position;
    private Vector3 _scale;

    public static SliderLook Create(Node board, ExitMoveDoor2 model) => Create<SliderLook>("slider look", board, model);

    protected override void Build()
    {
        _body = LookParts.Child(Node, "body");
        var style = new SolidStyle { Height = Height, Radius = 0.14f, InnerRadius = 0.05f, Bevel = 0.08f, BevelSegments = 3, CornerSegments = 5 };
        var body = VariantMeshes.Slab(new Vector2(-0.42f, -0.27f), new Vector2(0.42f, 0.27f), style);
        // Dark iron with a warning band, so that it stands apart from an exit of any colour.
        Part(_body, "bollard", body, VariantMaterials.Lit("bollard", Color.Rgb(0x3C3F58), 0.9f));
        var stripes = new Material { Name = "stripes", Texture = VariantTextures.Hazard, TextureScale = 1, Gloss = 0.5f };
        Part(_body, "stripes", MeshBuilder.Box(new Vector3(0.86f, 0.12f, 0.56f)), stripes, new Vector3(0, Height * 0.55f, 0));
        // It travels along its own -x.
        var arrow = LookParts.Child(_body, "arrow", new Vector3(0, Height + 0.005f, 0), new Vector3(0, -90, 0));
        var arrowStyle = new SolidStyle { Height = 0.04f, Radius = 0.03f, InnerRadius = 0.02f, Bevel = 0.016f, BevelSegments = 2, CornerSegments = 3 };
        Part(arrow, "arrow", MeshBuilder.Arrow(0.56f, 0.12f, 0.24f, 0.32f, arrowStyle), VariantMaterials.Lit("slider arrow", Color.White, 0.7f, Color.Rgb(0xFFFFFF, 0.3f)),
            new Vector3(0, 0, -0.28f));
    }

    protected override void Apply()
    {
        if (Model.Position != _position)
        {
            _position = Model.Position;
            // The bollard stands in the middle of the exit's slot, a little outside where the model puts the exit.
            var side = Model.Exit.Config.direction;
            var outward = new Vector3(Cell.Step(side).X, 0, Cell.Step(side).Y);
            Node.Position = _position + outward * 0.1f;
        }
        FollowYaw(Model.Yaw);
        if (Model.BodyScale != _scale)
        {
            _scale = Model.BodyScale;
            _body.LocalScale = _scale;
        }
    }
}
