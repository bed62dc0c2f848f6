namespace Tessel;

/// <summary>
/// A star exit: a raised gold star on a dark rim takes the chevron's place on the gate, and sinks with the gate as
/// blocks pass; the rim keeps it apart from a yellow or orange gate.
/// </summary>
public sealed class ExitStarLook : ExitLook
{
    private TesselGameExit? _exit;
    private Node _star = null!;
    private float _rest;
    private float _restX;
    private float _restZ;

    public override IExitProp? Prop => _exit?.GetProp();

    public bool StarShown => _star.ActiveSelf;

    public Node Star => _star;

    internal static ExitStarLook Create(TesselGameExit? exit)
    {
        var look = new Node("exit star look").AddComponent<ExitStarLook>();
        look._exit = exit;
        return look;
    }

    protected override void Build()
    {
        var arrow = View.ArrowRenderer;
        arrow.Enabled = false;
        float r = Width == 1 ? 0.2f : 0.25f;
        _star = LookParts.Child(View.ExitModel, "star", arrow.Node.LocalPosition);
        (_restX, _rest, _restZ) = (arrow.Node.LocalPosition.X, arrow.Node.LocalPosition.Y, arrow.Node.LocalPosition.Z);
        var style = new SolidStyle { Height = 0.06f, Radius = 0.02f, InnerRadius = 0.02f, Bevel = 0.03f, BevelSegments = 3, CornerSegments = 3 };
        Part(_star, "rim", VariantMeshes.Star(r * 1.25f, r * 0.6f, 5, style with { Height = 0.035f }), VariantMaterials.Lit("star rim", VariantPalette.Ink, 0.3f));
        Part(_star, "gold", VariantMeshes.Star(r, r * 0.46f, 5, style), VariantMaterials.Gold(), new Vector3(0, 0.01f, 0));
        Upright(_star);
    }

    protected override void Follow()
    {
        // On a frozen star exit the star stands on the ice beside the count, so that both show before the thaw.
        bool onIce = _exit?.GetProp() is ExitFrozen { IsThawed: false };
        var at = onIce ? new Vector3(_restX + (Width == 1 ? 0.3f : 0.55f), FrostLook.Height + 0.02f, _restZ) : new Vector3(_restX, _rest, _restZ);
        if (_star.LocalPosition != at)
        {
            _star.LocalPosition = at;
            _star.LocalScale = new Vector3(onIce && Width == 1 ? 0.8f : 1);
        }
        if (_exit is null || _exit.StarShown == _star.ActiveSelf)
            return;
        _star.SetActive(_exit.StarShown);
        View.ArrowRenderer.Enabled = !_exit.StarShown;
    }
}
