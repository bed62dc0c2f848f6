namespace Tessel;

/// <summary>
/// A colour-changing block: it wears its current colour and motif, with raised corner flaps of the next colour at
/// two opposite corners, as if the next colour lay underneath; each flap carries the next colour's motif, so that the
/// next colour reads without its hue. At every swap the flaps flip over while the body takes the next colour, so the
/// two colours trade places.
/// </summary>
public sealed class ColorFoldLook : BlockLook
{
    public const float FlapLeg = 0.66f;

    private readonly List<MeshRenderer> _flaps = [];
    private readonly List<MeshRenderer> _motifs = [];
    private BoxColorChange? _model;
    private GameColor _current;
    private GameColor _next;
    private int _swaps;
    private bool _shown = true;
    private Node _flapRoot = null!;
    private ParticleSystem _splash = null!;

    public override IBoxProp? Prop => _model;

    public GameColor CurrentColor => _current;

    public GameColor NextColor => _next;

    public bool FlapsShown => _shown;

    public IReadOnlyList<MeshRenderer> Flaps => _flaps;

    internal static ColorFoldLook Create(BoxColorChange? model, GameColor current, GameColor next)
    {
        var look = new Node("colour fold look").AddComponent<ColorFoldLook>();
        look._model = model;
        look._current = current;
        look._next = next;
        return look;
    }

    protected override void Build()
    {
        _flapRoot = LookParts.Child(Node, "flaps");
        var style = new SolidStyle { Height = 0.07f, Radius = 0.05f, InnerRadius = 0.02f, Bevel = 0.03f, BevelSegments = 2, CornerSegments = 3 };
        // Each flap takes nearly a third of its cell, so that the next colour reads at a glance on the largest board.
        var mesh = VariantMeshes.CornerFold(FlapLeg, style);
        var material = Res.Ensure(_next).Box;
        Cell far = Anchors.Cells[0], near = Anchors.Cells[0];
        foreach (var c in Anchors.Cells)
        {
            if (c.X + c.Y > far.X + far.Y || c.X + c.Y == far.X + far.Y && c.Y > far.Y)
                far = c;
            if (c.X + c.Y < near.X + near.Y || c.X + c.Y == near.X + near.Y && c.Y < near.Y)
                near = c;
        }
        _flaps.Add(Part(_flapRoot, "flap", mesh, material, BlockAnchors.Centre(far, Layout.Top) + new Vector3(0.44f, 0.005f, 0.44f)));
        _flaps.Add(Part(_flapRoot, "flap", mesh, material, BlockAnchors.Centre(near, Layout.Top) + new Vector3(-0.44f, 0.005f, -0.44f), new Vector3(0, 180, 0)));
        var decal = BoardMeshes.Decals([Vector2.Zero], 0.3f, style.Height + 0.004f);
        for (int i = 0; i < _flaps.Count; i++)
        {
            // On the flap's middle, turned back so that it reads upright on either corner.
            _motifs.Add(Part(_flaps[i].Node, "motif", decal, Res.GetMotifMat(_next), new Vector3(-FlapLeg / 3, 0, -FlapLeg / 3), new Vector3(0, -180 * i, 0)));
            _motifs[i].Enabled = _motifs[i].Material is not null;
        }
        _splash = Effect(Node, "splash", VariantEffects.Bits(BoardPalette.Of(_current), 20, 0.35f));
        _splash.Node.LocalPosition = Anchors.Middle(Layout.Top);
        View.SetColor(_current);
    }

    protected override void Follow()
    {
        if (_model is null)
            return;
        if (_model.SwapCount != _swaps)
        {
            _swaps = _model.SwapCount;
            Swap(_model.CurrentColor, _model.NextColor);
        }
        if (_shown && !_model.NextLayerShown)
        {
            _shown = false;
            _flapRoot.SetActive(false);
        }
    }

    /// <summary>The flaps flip over while the body takes the new colour.</summary>
    public void Swap(GameColor current, GameColor next)
    {
        _current = current;
        _next = next;
        var material = Res.Ensure(next).Box;
        World.Tweens.Kill(this);
        World.Tweens.Float(0, 1, BoxColorChange.SwapSeconds, t =>
        {
            // Flat at both ends, on edge at the middle, where the colours change over.
            float flip = MathF.Sin(t * MathF.PI);
            for (int i = 0; i < _flaps.Count; i++)
            {
                _flaps[i].Node.LocalScale = new Vector3(1 - flip * 0.5f, 1 + flip * 3, 1 - flip * 0.5f);
                _flaps[i].Tint = new Color(1 - flip * 0.4f, 1 - flip * 0.4f, 1 - flip * 0.4f);
            }
        }, this).SetEase(Ease.InOutSine);
        World.Tweens.Delay(BoxColorChange.SwapSeconds / 2, () =>
        {
            View.SetColor(_current);
            var motif = Res.GetMotifMat(_next);
            for (int i = 0; i < _flaps.Count; i++)
            {
                _flaps[i].Material = material;
                _motifs[i].Material = motif;
                _motifs[i].Enabled = motif is not null;
            }
            _splash.Settings = VariantEffects.Bits(BoardPalette.Of(_current), 20, 0.35f);
            _splash.Emit(20);
        }, this);
    }
}
