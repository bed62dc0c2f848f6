namespace Tessel;

/// <summary>
/// A flower: a leaf pad over the block's cells, hiding the blocks beneath, with a flower on its number cell whose six
/// petal places fill as petals of its colour arrive; empty places show faintly in its colour. With six it spins,
/// bursts into petals and is gone.
/// </summary>
public sealed class FlowerLook : BlockLook
{
    public const float PadHeight = 0.16f;
    public const float PetalLength = 0.34f;

    /// <summary>The clip every petal on the flower plays when it blooms.</summary>
    public const string RemoveClip = "Remove";

    /// <summary>A petal rises and opens outward from its place, then shrinks away, before the flower bursts 1.25 s later.</summary>
    private static readonly Lazy<AnimationClip> s_remove = new(() =>
    {
        var rest = PetalParts.PetalRest(PetalLength);
        var scale = PetalParts.PetalScale(PetalLength);
        return AnimationClip.Create(RemoveClip).Smooth()
            .Move("", (0, rest), (0.45f, rest + new Vector3(0, 0.14f, 0.12f)), (1.1f, rest + new Vector3(0, 0.06f, 0.34f)))
            .Rotate("", (0, Vector3.Zero), (0.45f, new Vector3(-28, 0, 0)), (1.1f, new Vector3(-10, 0, 0)))
            .Scale("", (0, scale), (0.45f, scale * 1.15f), (1.1f, scale * 0.02f))
            .Build();
    });

    private readonly Node[] _places = new Node[BoxFlower.Places];
    private readonly MeshRenderer?[] _petals = new MeshRenderer?[BoxFlower.Places];
    private BoxFlower? _model;
    private GameColor _color;
    private int _start;
    private bool _gone;
    private bool _blooming;
    private Node _flower = null!;
    private Node _pad = null!;
    private MeshRenderer _leaf = null!;
    private ParticleSystem _burst = null!;

    public override IBoxProp? Prop => _model;

    public override MeshRenderer? OutlineRenderer => _leaf;

    public GameColor FlowerColor => _color;

    /// <summary>Petal places filled.</summary>
    public int PetalCount { get; private set; }

    public bool IsGone => _gone;

    public bool IsBlooming => _blooming;

    /// <summary>The petal in each place, or null while the place is empty.</summary>
    public IReadOnlyList<MeshRenderer?> Petals => _petals;

    internal static FlowerLook Create(BoxFlower? model, GameColor color, int petals)
    {
        var look = new Node("flower look").AddComponent<FlowerLook>();
        look._model = model;
        look._color = color;
        look._start = petals;
        return look;
    }

    protected override void Build()
    {
        View.Body.Enabled = false;
        View.ShowMotif(false);
        var style = new SolidStyle { Height = PadHeight, Radius = 0.26f, InnerRadius = 0.12f, Bevel = 0.07f, Inset = 0.04f, CornerSegments = 6, BevelSegments = 3 };
        _pad = LookParts.Child(Node, "pad", new Vector3(-0.5f, 0, -0.5f));
        _leaf = Part(_pad, "leaf", BoardMeshes.ShadedBlock(Anchors.Cells, style, 0.85f, 0.6f), VariantMaterials.Leaf());
        Part(_pad, "veins", BoardMeshes.CellDecals(Anchors.Cells, 0.86f, PadHeight + 0.004f), VariantMaterials.Decal(VariantTextures.LeafVeins, "veins", 0.2f));
        var cell = Anchors.NumberCell;
        _flower = LookParts.Child(Node, "flower", BlockAnchors.Centre(cell, PadHeight + 0.01f), scale: new Vector3(1.25f, 1, 1.25f));
        var ghost = PetalParts.GhostMaterial(_color);
        for (int k = 0; k < BoxFlower.Places; k++)
        {
            _places[k] = PetalParts.Place(_flower, k, 0.12f);
            Track(PetalParts.Petal(_places[k], ghost, PetalLength)).Node.LocalScale *= new Vector3(1, 0.6f, 1);
        }
        Part(_flower, "centre", MeshBuilder.Cylinder(0.16f, 0.08f, 24), PetalParts.CentreMaterial(_color, Res), new Vector3(0, 0.05f, 0));
        if (Res.GetMotifMat(_color) is { } motif)
            Part(_flower, "motif", BoardMeshes.Decals([Vector2.Zero], 0.26f, 0.094f), motif);
        var look = BoardPalette.Of(_color);
        _burst = Effect(Node, "petals", VariantEffects.Bits(VariantEffects.Look("petal", look.Base, look.Top), 40, 0.4f));
        _burst.Node.LocalPosition = BlockAnchors.Centre(cell, PadHeight + 0.2f);
        for (int k = 0; k < _start && k < BoxFlower.Places; k++)
            Fill(k, _color, null);
    }

    /// <summary>Fills a place with a petal; one that flew in comes from where its block was, in world space.</summary>
    public void Fill(int place, GameColor color, Vector3? from)
    {
        if (_petals[place] is not null)
            return;
        var petal = Track(PetalParts.Petal(_places[place], PetalParts.PetalMaterial(color, Res), PetalLength));
        petal.Node.AddComponent<Animator>().Add(s_remove.Value);
        _petals[place] = petal;
        PetalCount++;
        if (from is not { } start)
            return;
        var node = petal.Node;
        var rest = node.LocalPosition;
        node.Position = start;
        node.TweenLocalMove(rest, 0.8f).SetEase(Ease.OutBack).SetTarget(this);
    }

    protected override BoxVariant? CueSource => _model;

    protected override void OnCue(BoxCue cue)
    {
        if (cue == BoxCue.Bloom)
            Bloom();
    }

    protected override void Follow()
    {
        if (_model is null || _gone)
            return;
        var petals = _model.Petals;
        for (int i = 0; i < petals.Count; i++)
        {
            var p = petals[i];
            if (p.FlowerPlace is >= 0 and < BoxFlower.Places && p.Shown && _petals[p.FlowerPlace] is null)
                Fill(p.FlowerPlace, p.Color, p.BlockPlace >= 0 ? SourceOf(p) : null);
        }
        if (!_model.FlowerShown)
            Vanish();
    }

    /// <summary>Where a petal's block stood when it left, or null when it cannot be found.</summary>
    private static Vector3? SourceOf(Petal petal)
    {
        if (TesselGame.Instance is not { } game)
            return null;
        foreach (var box in game.Data.Boxes)
            foreach (var prop in box.Props)
                if (prop is BoxPetal petals && Contains(petals.Petals, petal))
                    return box.Position + new Vector3(0, BoardMeshes.BlockStyle.Height + 0.1f, 0);
        return null;
    }

    private static bool Contains(IReadOnlyList<Petal> list, Petal petal)
    {
        for (int i = 0; i < list.Count; i++)
            if (ReferenceEquals(list[i], petal))
                return true;
        return false;
    }

    /// <summary>The complete flower spins once, and its petals open out and fall away.</summary>
    public void Bloom()
    {
        _blooming = true;
        World.Tweens.Float(0, 360, 1, a => _flower.LocalEulerAngles = new Vector3(0, a, 0), this).SetEase(Ease.OutCubic);
        // The last petals landed 0.3 s ago: their flight is over before the clip moves them.
        for (int k = 0; k < _petals.Length; k++)
            _petals[k]?.Node.GetComponent<Animator>()?.Play(RemoveClip);
    }

    /// <summary>The flower bursts into petals and is gone with its pad.</summary>
    public void Vanish()
    {
        _gone = true;
        _burst.Emit(40);
        _flower.SetActive(false);
        _pad.SetActive(false);
    }
}
