namespace Tessel;

/// <summary>
/// A time bomb: a round black bomb on the block with a burning fuse and its seconds in large figures over it. Under
/// ten seconds the figures turn red and beat; at zero the bomb bursts, and an item hit snuffs it out.
/// </summary>
public sealed class BombLook : BombLookBase
{
    private BoxBomb? _model;
    private int _seconds;
    private bool _red;
    private bool _pulsing;

    public int Seconds => _seconds;

    public bool IsRed => _red;

    public bool IsPulsing => _pulsing;

    internal static BombLook Create(BoxBomb? model, int seconds)
    {
        var look = new Node("bomb look").AddComponent<BombLook>();
        look._model = model;
        look.Bind(model);
        look._seconds = seconds;
        return look;
    }

    protected override (Vector3, Vector3, float, Color, float) BuildBody(Node body)
    {
        Part(body, "ball", MeshBuilder.Sphere(0.31f, 28, 14), VariantMaterials.BombBlack(), new Vector3(0, 0.22f, 0), scale: new Vector3(1, 0.8f, 1));
        Part(body, "cap", MeshBuilder.Cylinder(0.085f, 0.08f, 16), VariantMaterials.Steel(), new Vector3(0.12f, 0.43f, 0.14f), new Vector3(25, 0, -20));
        var cord = VariantMaterials.Lit("fuse", VariantPalette.Rope, 0.1f);
        Part(body, "fuse", MeshBuilder.Cylinder(0.022f, 0.14f, 8), cord, new Vector3(0.17f, 0.51f, 0.19f), new Vector3(30, 0, -35));
        Part(body, "fuse tip", MeshBuilder.Cylinder(0.022f, 0.1f, 8), cord, new Vector3(0.25f, 0.57f, 0.24f), new Vector3(10, 0, -75));
        return (new Vector3(0.3f, 0.59f, 0.25f), new Vector3(-0.02f, 0.48f, -0.08f), 0.42f, Color.Rgb(0xFFB040), 0.25f);
    }

    protected override void BuildNumber(TextMesh number)
    {
        number.Text = LookParts.Text(_seconds);
        // Every second to come, a revive's too, is laid out now: the count ticks during play, when nothing may allocate.
        for (int s = Math.Min(Math.Max(_seconds, (int)BoxBomb.ReviveSeconds), 999); s >= 0; s--)
            number.Prepare(LookParts.Text(s));
    }

    protected override void ShowNumber()
    {
        if (_model is null)
            return;
        if (_model.Seconds != _seconds)
        {
            _seconds = _model.Seconds;
            NumberText.Text = LookParts.Text(Math.Max(_seconds, 0));
        }
        if (_model.TextRed != _red)
            SetRed(_model.TextRed);
        if (_model.Pulsing != _pulsing)
            SetPulsing(_model.Pulsing);
    }

    public void SetRed(bool red)
    {
        _red = red;
        NumberText.Color = red ? Color.Rgb(0xFF2A2A) : Color.White;
    }

    public void SetPulsing(bool pulsing)
    {
        _pulsing = pulsing;
        Beat(pulsing ? BoxBomb.PulseScale : 1, 0.25f);
    }

    protected override void OnHidden() => _pulsing = false;
}
