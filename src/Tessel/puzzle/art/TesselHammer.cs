namespace Tessel;

/// <summary>
/// The hammer item: a big mallet appears raised beside the target, winds back, swings down and strikes 1 s after
/// the start; it bounces up and is gone by 2.5 s. A blow that takes the block adds a star burst, dust and bits of the
/// struck colour (<see cref="PlayEffect"/>); one that only takes a layer or counts a crate down leaves that to them.
/// </summary>
public sealed class TesselHammer : BoardEffect
{
    public const float StrikeAt = 1f;
    public const float HideAt = 2.5f;

    private const float Raised = 70;
    private const float WoundBack = 88;

    private Node _pivot = null!;
    private ParticleSystem _stars = null!;
    private ParticleSystem _bits = null!;
    private ParticleSystem _dust = null!;
    private Node _impact = null!;
    private GameColor _color;

    public static TesselHammer Create(Node parent)
    {
        var node = new Node("hammer effect");
        parent.Add(node);
        var effect = node.AddComponent<TesselHammer>();
        effect.Build();
        return effect;
    }

    private void Build()
    {
        // The pivot is the grip; the head hangs 1.1 along -x from it and lies over the target when the turn is zero.
        _pivot = new Node("hammer");
        Node.Add(_pivot);
        var wood = BoardMaterials.Solid("handle", Color.Rgb(0xC98A4B), 0.3f);
        var head = BoardMaterials.Solid("head", Color.Rgb(0xE8323C), 0.8f);
        var band = BoardMaterials.Solid("band", Color.Rgb(0xFFE27A), 0.8f);
        Part(_pivot, "handle", MeshBuilder.Cylinder(0.06f, 1.2f, 12), wood, new Vector3(-0.55f, 0.25f, 0), new Vector3(0, 0, 90));
        Part(_pivot, "head", MeshBuilder.Cylinder(0.24f, 0.62f, 20), head, new Vector3(-1.1f, 0.25f, 0));
        Part(_pivot, "band top", MeshBuilder.Cylinder(0.25f, 0.07f, 20), band, new Vector3(-1.1f, 0.48f, 0));
        Part(_pivot, "band bottom", MeshBuilder.Cylinder(0.25f, 0.07f, 20), band, new Vector3(-1.1f, 0.02f, 0));
        _pivot.SetActive(false);

        _impact = new Node("impact");
        Node.Add(_impact);
        var stars = BoardParticles.Sparks(Color.Rgb(0xFFF2B0), 18, 4.5f);
        stars.StartSize = new MinMax(0.2f, 0.38f);
        _stars = Particles(_impact, "stars", stars, BlendMode.Additive, ParticleTextures.Sparkle);
        _bits = Particles(_impact, "bits", new ParticleSettings());
        var dust = BoardParticles.Puffs(Color.Rgb(0xE6E0FF, 0.5f), 10);
        dust.Shape.Kind = EmitShape.Cone;
        dust.Shape.Angle = 80;
        dust.Shape.Radius = 0.4f;
        dust.StartSpeed = new MinMax(1, 1.8f);
        _dust = Particles(_impact, "dust", dust, BlendMode.Transparent, ParticleTextures.SoftDot);
    }

    /// <summary>Swings onto the point on the board (a block's or a crate's number point); the burst of
    /// <see cref="PlayEffect"/> takes the colour given here.</summary>
    public void PlayAnime(Vector3 target, GameColor color, Action? done = null)
    {
        _color = color;
        _impact.Position = new Vector3(target.X, BoardMeshes.BlockStyle.Height, target.Z);
        Begin(Swing(target), done);
    }

    /// <summary>The burst of a blow that took its block, where the last swing lands.</summary>
    public void PlayEffect()
    {
        var bits = BoardParticles.Bits(BoardPalette.Of(_color), 0, 30);
        bits.Shape.Kind = EmitShape.Cone;
        bits.Shape.Angle = 60;
        bits.Shape.Radius = 0.35f;
        _bits.Settings = bits;
        _bits.Play();
        _stars.Play();
        _dust.Play();
    }

    private IEnumerator Swing(Vector3 target)
    {
        var top = new Vector3(target.X, BoardMeshes.BlockStyle.Height, target.Z);
        _pivot.SetActive(true);
        _pivot.Position = top + new Vector3(1.1f, 0, 0);
        _pivot.LocalEulerAngles = new Vector3(0, 0, -Raised);
        _pivot.LocalScale = new Vector3(0.01f);
        _pivot.TweenScale(1, 0.18f).SetEase(Ease.OutBack);
        _pivot.TweenLocalRotate(new Vector3(0, 0, -WoundBack), 0.6f).SetEase(Ease.OutCubic);
        yield return Wait.Seconds(0.75f);
        _pivot.TweenLocalRotate(Vector3.Zero, StrikeAt - 0.75f).SetEase(Ease.InQuad);
        yield return Wait.Seconds(StrikeAt - 0.75f);

        _pivot.TweenLocalRotate(new Vector3(0, 0, -24), 0.16f).SetEase(Ease.OutQuad);
        yield return Wait.Seconds(0.16f);
        _pivot.TweenLocalRotate(new Vector3(0, 0, -8), 0.25f).SetEase(Ease.OutBounce);
        yield return Wait.Seconds(HideAt - StrikeAt - 0.16f - 0.25f);
        _pivot.TweenScale(0.01f, 0.25f).SetEase(Ease.InBack);
        yield return Wait.Seconds(0.25f);
        _pivot.SetActive(false);
    }
}
