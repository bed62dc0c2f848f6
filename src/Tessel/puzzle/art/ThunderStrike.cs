namespace Tessel;

/// <summary>
/// The flying thunder's strike: a jagged bolt falls from the sky onto the target, the board flashes white, and the
/// struck block bursts into sparks and bits of its colour.
/// </summary>
public sealed class ThunderStrike : BoardEffect
{
    private MeshRenderer _bolt = null!;
    private MeshRenderer _glow = null!;
    private MeshRenderer _flash = null!;
    private ParticleSystem _sparks = null!;
    private ParticleSystem _bits = null!;

    public static ThunderStrike Create(Node parent)
    {
        var node = new Node("thunder strike");
        parent.Add(node);
        var effect = node.AddComponent<ThunderStrike>();
        effect.Build();
        return effect;
    }

    private void Build()
    {
        // Leaning away from the viewer, so that it falls from the top of the screen rather than straight at the eye.
        _bolt = Part(Node, "bolt", BoltMesh(), BoardMaterials.Glow("bolt", Color.Rgb(0xFFF6C0)), euler: new Vector3(40, 0, 0));
        _glow = Part(Node, "glow", MeshBuilder.Sphere(0.5f, 16, 8), BoardMaterials.Glow("strike glow", Color.Rgb(0xFFE070)));
        _flash = Part(Node, "flash", BoardMeshes.FlatQuad(new Vector2(-20), new Vector2(20), 1.2f), BoardMaterials.Glow("flash", Color.Rgb(0xFFFFFF)));
        _bolt.Node.SetActive(false);
        _glow.Node.SetActive(false);
        _flash.Node.SetActive(false);
        _sparks = Particles(Node, "sparks", BoardParticles.Sparks(Color.Rgb(0xFFF0A0), 36, 7), BlendMode.Additive, ParticleTextures.Sparkle);
        _bits = Particles(Node, "bits", new ParticleSettings());
    }

    /// <summary>A zigzag ribbon from 8 units up down to the origin, lit from both sides.</summary>
    private static Mesh BoltMesh() => MeshBuilder.Cached("thunder bolt", () =>
    {
        float[] xs = [0, 0.7f, -0.3f, 0.6f, -0.4f, 0.3f, 0];
        var positions = new List<Vector3>();
        var indices = new List<int>();
        for (int i = 0; i < xs.Length; i++)
        {
            float y = 8f * (1 - i / (float)(xs.Length - 1));
            float half = 0.1f + 0.16f * (1 - i / (float)(xs.Length - 1));
            positions.Add(new Vector3(xs[i] - half, y, 0));
            positions.Add(new Vector3(xs[i] + half, y, 0));
            if (i > 0)
            {
                int a = (i - 1) * 2;
                indices.AddRange([a, a + 1, a + 2, a + 1, a + 3, a + 2]);
            }
        }
        var normals = new Vector3[positions.Count];
        Array.Fill(normals, -Vector3.UnitZ);
        return new Mesh { Name = "bolt", Positions = [.. positions], Normals = normals, Uvs = new Vector2[positions.Count], Indices = [.. indices] };
    });

    /// <summary>Strikes a point on the board and bursts in the colour of the block there.</summary>
    public void Play(Vector3 target, GameColor color, Action? done = null) => Begin(Strike(target, color), done);

    private IEnumerator Strike(Vector3 target, GameColor color)
    {
        Node.Position = new Vector3(target.X, BoardMeshes.BlockStyle.Height, target.Z);
        _bolt.Node.SetActive(true);
        _glow.Node.SetActive(true);
        _flash.Node.SetActive(true);
        _glow.Node.LocalScale = new Vector3(0.3f);
        _glow.Node.TweenScale(2.2f, 0.35f);
        var bits = BoardParticles.Bits(BoardPalette.Of(color), 0, 40);
        bits.Shape.Kind = EmitShape.Sphere;
        bits.Shape.Radius = 0.3f;
        bits.StartSpeed = new MinMax(2, 5);
        _bits.Settings = bits;
        _bits.Play();
        _sparks.Play();
        var bolt = _bolt;
        var glow = _glow;
        var flash = _flash;
        // The bolt flickers twice as it fades; the flash over the board dies away a little faster.
        World.Tweens.Progress(0.4f, t =>
        {
            float flicker = t < 0.15f || t is > 0.3f and < 0.45f ? 1 : 0.45f;
            float a = (1 - t) * flicker;
            bolt.Tint = new Color(a, a, a, a);
            float g = 1 - t;
            glow.Tint = new Color(g, g, g, g);
            float f = MathF.Max(0, 0.45f * (1 - t * 1.6f));
            flash.Tint = new Color(f, f, f, f);
        }, bolt).SetEase(Ease.Linear);
        yield return Wait.Seconds(0.4f);
        _bolt.Node.SetActive(false);
        _glow.Node.SetActive(false);
        _flash.Node.SetActive(false);
    }
}
