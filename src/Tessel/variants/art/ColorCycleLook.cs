namespace Tessel;

/// <summary>
/// A colour-changing block with a next-colour sign: two glowing arrows chase each other round the number cell's motif
/// in the colour the block turns to next. At every swap they spin once and the body splashes into the new colour;
/// once the block keeps its colour for good, the arrows pop off.
/// </summary>
public sealed class ColorCycleLook : ColorSwapLook
{
    private bool _shown = true;
    private Node _sign = null!;
    private MeshRenderer _motif = null!;
    private MeshRenderer _arrows = null!;

    public bool SignShown => _shown;

    internal static ColorCycleLook Create(BoxColorChange2? model, GameColor current, GameColor next) =>
        Create<ColorCycleLook>("colour cycle look", model, current, next);

    protected override void Build()
    {
        _sign = LookParts.Child(Node, "sign", BlockAnchors.Centre(Anchors.NumberCell, Layout.Top + 0.005f));
        _arrows = Part(_sign, "arrows", VariantMeshes.CircleArrows(0.335f, 0.085f), SignMaterial(NextColor));
        // Inside the arrows the next colour's motif, so that the colour to come reads without its hue; the block's
        // own motif moves off the cell.
        _motif = Part(_sign, "next motif", BoardMeshes.Decals([Vector2.Zero], 0.34f, 0.006f), Res.GetMotifMat(NextColor));
        _motif.Enabled = _motif.Material is not null;
        Layout.Cover(Anchors.NumberCell);
        BuildSplash(24);
    }

    private Material SignMaterial(GameColor color)
    {
        var look = BoardPalette.Of(color);
        return VariantMaterials.Lit("next colour", look.Base.Lighter(0.1f), 0.9f, look.Glow.WithAlpha(0.35f));
    }

    protected override void FollowSign()
    {
        if (_shown && Model is BoxColorChange2 { IconShown: false })
            Fix();
    }

    /// <summary>The arrows spin once and take the colour after next; the body splashes into the new colour.</summary>
    public override void Swap(GameColor current, GameColor next)
    {
        base.Swap(current, next);
        View.SetColor(current);
        _arrows.Material = SignMaterial(next);
        _motif.Material = Res.GetMotifMat(next);
        _motif.Enabled = _motif.Material is not null;
        Splash(24);
        World.Tweens.Kill(this);
        _sign.LocalEulerAngles = Vector3.Zero;
        World.Tweens.Float(0, 360, BoxColorChange2.SwapSeconds * 0.6f, a => _sign.LocalEulerAngles = new Vector3(0, a, 0), this).SetEase(Ease.OutCubic);
        var body = View.Body.Node.Parent!;
        World.Tweens.Float(0, 1, BoxColorChange2.SwapSeconds, t => body.LocalScale = new Vector3(1, 1 + 0.12f * MathF.Sin(t * MathF.PI), 1), this);
    }

    /// <summary>The block keeps its colour for good: the sign pops off.</summary>
    public void Fix()
    {
        _shown = false;
        World.Tweens.Kill(this);
        SplashAgain(12);
        Pop(_sign, false, 0.25f);
        Layout.Uncover(Anchors.NumberCell);
    }
}
