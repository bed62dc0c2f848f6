namespace Tessel;

/// <summary>A star exit: a raised gold star takes the chevron's place on the gate, and sinks with the gate as blocks pass.</summary>
public sealed class ExitStarLook : ExitLook
{
    private TesselGameExit? _exit;
    private Node _star = null!;
    private float _rest;

    public override IExitProp? Prop => _exit?.GetProp();

    public bool StarShown => _star.ActiveSelf;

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
        _rest = arrow.Node.LocalPosition.Y;
        var style = new SolidStyle { Height = 0.06f, Radius = 0.02f, InnerRadius = 0.02f, Bevel = 0.03f, BevelSegments = 3, CornerSegments = 3 };
        Part(_star, "gold", VariantMeshes.Star(r, r * 0.46f, 5, style), VariantMaterials.Gold());
        Upright(_star);
    }

    protected override void Follow()
    {
        // On a frozen star exit the star stands on the ice, so that it shows before the thaw.
        float y = _exit?.GetProp() is ExitFrozen { IsThawed: false } ? FrostLook.Height + 0.02f : _rest;
        if (_star.LocalPosition.Y != y)
            _star.LocalPosition = _star.LocalPosition with { Y = y };
        if (_exit is null || _exit.StarShown == _star.ActiveSelf)
            return;
        _star.SetActive(_exit.StarShown);
        View.ArrowRenderer.Enabled = !_exit.StarShown;
    }
}
