namespace Tessel;

/// <summary>
/// A colour-changing block: it wears its current colour and motif, with raised corner flaps of the next colour at
/// two opposite corners, as if the next colour lay underneath; each flap carries the next colour's motif, so that the
/// next colour reads without its hue. At every swap the flaps flip over while the body takes the next colour, so the
/// two colours trade places.
/// </summary>
public sealed class ColorFoldLook : ColorSwapLook
{
    public const float FlapLeg = 0.66f;

    private readonly List<MeshRenderer> _flaps = [];
    private readonly List<MeshRenderer> _motifs = [];
    private bool _shown = true;
    private Node _flapRoot = null!;

    public bool FlapsShown => _shown;

    public IReadOnlyList<MeshRenderer> Flaps => _flaps;

    internal static ColorFoldLook Create(BoxColorChange? model, GameColor current, GameColor next) =>
        Create<ColorFoldLook>("colour fold look", model, current, next);

    protected override void Build()
    {
        _flapRoot = LookParts.Child(Node, "flaps");
        var style = new SolidStyle { Height = 0.07f, Radius = 0.05f, InnerRadius = 0.02f, Bevel = 0.03f, BevelSegments = 2, CornerSegments = 3 };
        // Each flap takes nearly a third of its cell, so that the next colour reads at a glance on the largest board.
        var mesh = VariantMeshes.CornerFold(FlapLeg, style);
        var material = Res.Ensure(NextColor).Box;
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
            _motifs.Add(Part(_flaps[i].Node, "motif", decal, Res.GetMotifMat(NextColor), new Vector3(-FlapLeg / 3, 0, -FlapLeg / 3), new Vector3(0, -180 * i, 0)));
            _motifs[i].Enabled = _motifs[i].Material is not null;
        }
        BuildSplash(20);
    }

    protected override void FollowSign()
    {
        if (_shown && Model is BoxColorChange { NextLayerShown: false })
        {
            _shown = false;
            _flapRoot.SetActive(false);
        }
    }

    /// <summary>The flaps flip over while the body takes the new colour.</summary>
    public override void Swap(GameColor current, GameColor next)
    {
        base.Swap(current, next);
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
            View.SetColor(CurrentColor);
            var motif = Res.GetMotifMat(NextColor);
            for (int i = 0; i < _flaps.Count; i++)
            {
                _flaps[i].Material = material;
                _motifs[i].Material = motif;
                _motifs[i].Enabled = motif is not null;
            }
            Splash(20);
        }, this);
    }
}
