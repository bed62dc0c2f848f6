namespace Tessel;

/// <summary>
/// The missile item: target rings on the cells it may hit while it is armed, then a small rocket with a smoke trail
/// that flies in an arc from above the lower left onto a cell and blows up in a flash, sparks, smoke and bits of the
/// struck block's colour. The blast comes 1 s after the start.
/// </summary>
public sealed class TesselBomb : BoardEffect
{
    public const float FlightSeconds = 0.95f;
    public const float BlastAt = 1f;

    private readonly List<TargetMarker> _targets = [];
    private readonly Stack<TargetMarker> _targetPool = new();

    private Node _missile = null!;
    private Node _model = null!;
    private ParticleSystem _trail = null!;
    private ParticleSystem _sparks = null!;
    private ParticleSystem _bits = null!;
    private ParticleSystem _smoke = null!;
    private MeshRenderer _flash = null!;
    private Vector3 _last;

    /// <summary>Where the blast goes off; the explosion's particles take their colour from the block hit.</summary>
    public Node Explosion { get; private set; } = null!;

    /// <summary>The rings on show.</summary>
    public IReadOnlyList<TargetMarker> Targets => _targets;

    public static TesselBomb Create(Node parent)
    {
        var node = new Node("missile effect");
        parent.Add(node);
        var effect = node.AddComponent<TesselBomb>();
        effect.Build();
        return effect;
    }

    private void Build()
    {
        _missile = new Node("missile");
        Node.Add(_missile);
        _model = new Node("model") { LocalScale = new Vector3(1.6f) };
        _missile.Add(_model);
        var white = BoardMaterials.Solid("missile body", Color.Rgb(0xF4F1FF), 0.7f);
        var red = BoardMaterials.Solid("missile nose", Color.Rgb(0xE8323C), 0.7f);
        Part(_model, "body", MeshBuilder.Cylinder(0.11f, 0.5f, 16), white, euler: new Vector3(90, 0, 0));
        Part(_model, "nose", MeshBuilder.Sphere(0.11f, 16, 8), red, new Vector3(0, 0, 0.25f), scale: new Vector3(1, 1, 1.8f));
        for (int i = 0; i < 3; i++)
            Part(_model, "fin", MeshBuilder.Box(new Vector3(0.02f, 0.16f, 0.16f)), red, euler: new Vector3(0, 0, i * 120))
                .Node.LocalPosition = Vector3.Transform(new Vector3(0, 0.13f, -0.2f), MathX.FromEuler(0, 0, i * 120));
        Part(_model, "flame", MeshBuilder.Sphere(0.1f, 12, 6), BoardMaterials.Glow("flame", Color.Rgb(0xFFB040)), new Vector3(0, 0, -0.32f), scale: new Vector3(1, 1, 2.2f));
        var trail = BoardParticles.Puffs(Color.Rgb(0xF0ECFF, 0.6f), 0, 70);
        trail.StartSize = new MinMax(0.12f, 0.22f);
        trail.StartSpeed = new MinMax(0.05f, 0.2f);
        trail.Shape.Radius = 0.05f;
        trail.Shape.Offset = new Vector3(0, 0, -0.55f);
        _trail = Particles(_missile, "trail", trail, BlendMode.Transparent, ParticleTextures.SoftDot);
        _model.SetActive(false);

        Explosion = new Node("explosion");
        Node.Add(Explosion);
        _sparks = Particles(Explosion, "sparks", BoardParticles.Sparks(Color.Rgb(0xFFC060), 40, 6), BlendMode.Additive, ParticleTextures.Sparkle);
        _bits = Particles(Explosion, "bits", new ParticleSettings());
        var smoke = BoardParticles.Puffs(Color.Rgb(0x6A6088, 0.6f), 12);
        smoke.StartSize = new MinMax(0.4f, 0.7f);
        _smoke = Particles(Explosion, "smoke", smoke, BlendMode.Transparent, ParticleTextures.SoftDot);
        _flash = Part(Explosion, "flash", MeshBuilder.Sphere(0.5f, 16, 8), BoardMaterials.Glow("blast", Color.Rgb(0xFFD890)));
        _flash.Node.SetActive(false);
    }

    /// <summary>A ring on each of these cells, after clearing those on show.</summary>
    public void ShowTarget(IReadOnlyList<Cell> cells)
    {
        ClearTargets();
        for (int i = 0; i < cells.Count; i++)
            GetTargetObj().Show(cells[i]);
    }

    /// <summary>A hidden ring from the pool, or a new one; it counts as on show.</summary>
    public TargetMarker GetTargetObj()
    {
        var marker = _targetPool.Count > 0 ? _targetPool.Pop() : TargetMarker.Create(Node);
        _targets.Add(marker);
        return marker;
    }

    /// <summary>Hides every ring on show and keeps them for the next arming.</summary>
    public void ClearTargets()
    {
        for (int i = 0; i < _targets.Count; i++)
        {
            _targets[i].Hide();
            _targetPool.Push(_targets[i]);
        }
        _targets.Clear();
    }

    /// <summary>Clears the rings, flies onto the target with its approach turned by <paramref name="turn"/> degrees
    /// about the vertical, and blows up in the colour of the block hit.</summary>
    public void ShowBomb(Vector3 target, GameColor color, Action? done = null, float turn = 0)
    {
        ClearTargets();
        Begin(Flight(target, color, turn), done);
    }

    private IEnumerator Flight(Vector3 target, GameColor color, float turn)
    {
        var look = BoardPalette.Of(color);
        var spin = Quaternion.CreateFromAxisAngle(Vector3.UnitY, turn * MathX.Deg2Rad);
        Vector3 Turned(float x, float y, float z) => Vector3.Transform(new Vector3(x, y, z), spin);
        var start = target + Turned(-2.6f, 5.2f, -3.4f);
        var hit = target + new Vector3(0, 0.3f, 0);
        _model.SetActive(true);
        _missile.Position = start;
        _last = start;
        _trail.Play();
        Vector3[] path = [start, start + Turned(0.6f, 2.6f, 1.6f), hit + Turned(-0.2f, 3f, -0.4f), hit];
        _missile.TweenPath(path, FlightSeconds).SetEase(Ease.InQuad).OnUpdate(() =>
        {
            Face(_missile, _missile.Position - _last);
            _last = _missile.Position;
        });
        yield return Wait.Seconds(BlastAt);
        _trail.Stop();
        _model.SetActive(false);
        Explosion.Position = hit;
        var bits = BoardParticles.Bits(look, 0, 36);
        bits.Shape.Kind = EmitShape.Sphere;
        bits.Shape.Radius = 0.25f;
        bits.StartSpeed = new MinMax(2, 4.5f);
        _bits.Settings = bits;
        _bits.Play();
        _sparks.Play();
        _smoke.Play();
        _flash.Node.SetActive(true);
        _flash.Node.LocalScale = new Vector3(0.2f);
        _flash.Tint = Color.White;
        _flash.Node.TweenScale(1.6f, 0.3f);
        var flash = _flash;
        World.Tweens.Float(1, 0, 0.3f, a => flash.Tint = new Color(a, a, a, a), flash);
        yield return Wait.Seconds(0.3f);
        _flash.Node.SetActive(false);
    }
}
