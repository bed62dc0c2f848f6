namespace Tessel;

/// <summary>
/// An exit-count bomb: a bundle of red dynamite sticks with a fuse and a dark tag showing how many more blocks may
/// leave through gates. At two the number turns pink and beats, at one red and harder; at zero it bursts. The tag
/// beats with its number, so that the count never leaves its dark ground for the red of the sticks or the block.
/// </summary>
public sealed class ExitBombLook : BombLookBase
{
    private BoxBomb2? _model;
    private int _count;
    private float _pulseScale = 1;

    public int Count => _count;

    internal static ExitBombLook Create(BoxBomb2? model, int count)
    {
        var look = new Node("exit bomb look").AddComponent<ExitBombLook>();
        look._model = model;
        look.Bind(model);
        look._count = count;
        return look;
    }

    protected override (Vector3, Vector3, float, Color, float) BuildBody(Node body)
    {
        var red = VariantMaterials.Dynamite();
        // Three sticks side by side, the middle one raised, bound at both ends.
        for (int i = 0; i < 3; i++)
        {
            var at = new Vector3(0, 0.11f + (i == 1 ? 0.06f : 0), (i - 1) * 0.22f);
            Part(body, "stick", MeshBuilder.Cylinder(0.11f, 0.74f, 18), red, at, new Vector3(0, 0, 90));
            Part(body, "end", MeshBuilder.Cylinder(0.07f, 0.02f, 14), VariantMaterials.Lit("wad", Color.Rgb(0xF2E2C0), 0.2f), at + new Vector3(0.37f, 0, 0), new Vector3(0, 0, 90));
        }
        var band = VariantMaterials.Lit("band", VariantPalette.Ink, 0.5f);
        Part(body, "band", MeshBuilder.Box(new Vector3(0.07f, 0.3f, 0.7f)), band, new Vector3(-0.24f, 0.13f, 0));
        Part(body, "band", MeshBuilder.Box(new Vector3(0.07f, 0.3f, 0.7f)), band, new Vector3(0.24f, 0.13f, 0));
        var tag = LookParts.Child(body, "count", new Vector3(0, 0.3f, -0.03f));
        Part(tag, "tag rim", MeshBuilder.Cylinder(0.26f, 0.04f, 28), VariantMaterials.Gold());
        Part(tag, "tag", MeshBuilder.Cylinder(0.225f, 0.05f, 28), VariantMaterials.Lit("tag", VariantPalette.Ink, 0.4f), new Vector3(0, 0.01f, 0));
        NumberTag = tag;
        var cord = VariantMaterials.Lit("fuse", VariantPalette.Rope, 0.1f);
        Part(body, "fuse", MeshBuilder.Cylinder(0.022f, 0.22f, 8), cord, new Vector3(0.27f, 0.3f, 0.06f), new Vector3(0, 0, -50));
        return (new Vector3(0.36f, 0.37f, 0.06f), new Vector3(0, 0.045f, -0.005f), 0.44f, Color.Rgb(0xFF8A3A), 0.2f);
    }

    protected override void BuildNumber(TextMesh number) => number.Text = LookParts.Text(_count);

    protected override void ShowNumber()
    {
        if (_model is null)
            return;
        if (_model.Count != _count)
            CountDown(_model.Count);
        if (_model.PulseScale != _pulseScale)
            SetPulse(_model.PulseScale, _model.TextColor);
    }

    public void CountDown(int count)
    {
        _count = count;
        NumberText.Text = LookParts.Text(Math.Max(count, 0));
        Punch(Body, 0.12f, 0.25f);
    }

    public void SetPulse(float scale, Vector4 color)
    {
        _pulseScale = scale;
        NumberText.Color = new Color(color.X, color.Y, color.Z, color.W);
        Beat(scale, 0.5f);
    }

    // The beat went with the bomb: whatever the model holds when it is back is shown afresh.
    protected override void OnHidden() => _pulseScale = -1;
}
