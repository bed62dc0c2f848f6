namespace Tessel;

/// <summary>
/// A chained block: steel chains across the block's row and column through its number cell, and a gold padlock on
/// that cell with the keys still needed. A key that comes flies in and turns in the lock; an item hit knocks a link
/// off; when the count runs out the chains burst apart and the padlock falls away.
/// </summary>
public sealed class ChainLook : BlockLook
{
    public const float PadlockScale = 1.25f;

    private BoxChain? _model;
    private int _number;
    private bool _open;
    private Padlock _padlock = null!;
    private ParticleSystem _bits = null!;
    private ParticleSystem _flash = null!;
    private int _flights;

    public override IBoxProp? Prop => _model;

    public int ShownNumber => _number;

    public bool IsOpen => _open;

    public TextMesh NumberText => _padlock.Text;

    /// <summary>Keys seen flying in so far.</summary>
    public int FlightCount => _flights;

    /// <summary>Where the padlock hangs, in world space, for a key on its way.</summary>
    public Vector3 PadlockPoint => _padlock.Node.Position;

    internal static ChainLook Create(BoxChain? model, int count)
    {
        var look = new Node("chain look").AddComponent<ChainLook>();
        look._model = model;
        look._number = count;
        return look;
    }

    protected override void Build()
    {
        var cell = Anchors.NumberCell;
        float y = Layout.Top + 0.01f;
        var chains = LookParts.Child(Node, "chains");
        var steel = VariantMaterials.Steel();
        var (x0, x1) = Anchors.Run(cell, alongX: true);
        var (z0, z1) = Anchors.Run(cell, alongX: false);
        // The chains cross under the padlock, which stands where the block's badge goes.
        var lockAt = Layout.BadgePoint(cell, y);
        // Only beside a clock does the padlock shrink; its count keeps its size, so that it reads on the largest board.
        float shrink = Layout.HasAside ? Layout.BadgeScale : 1;
        float scale = PadlockScale * shrink;
        foreach (var link in ChainLinks.Lay(chains, new Vector3(x0 - 0.44f, y, lockAt.Z), new Vector3(x1 + 0.44f, y, lockAt.Z), steel))
            Track(link);
        foreach (var link in ChainLinks.Lay(chains, new Vector3(lockAt.X, y + 0.012f, z0 - 0.44f), new Vector3(lockAt.X, y + 0.012f, z1 + 0.44f), steel))
            Track(link);
        var padlock = LookParts.Child(Node, "padlock", lockAt + new Vector3(0, 0.04f, -0.06f * shrink), scale: new Vector3(scale));
        _padlock = new Padlock(this, chains, padlock, scale, _number, (parent, at, size, color, edge) => Number(parent, at, size, color, edge));
        _padlock.Text.Node.LocalScale = new Vector3(1 / shrink);
        _bits = Effect(Node, "links", VariantEffects.Bits(VariantEffects.Look("steel", VariantPalette.SteelDark, VariantPalette.Steel), 30, 0.45f));
        _bits.Node.LocalPosition = BlockAnchors.Centre(cell, y + 0.1f);
        _flash = Effect(Node, "flash", VariantEffects.Flash(Color.Rgb(0xFFF0A0)), BlendMode.Additive, ParticleTextures.Sparkle);
        _flash.Node.LocalPosition = BlockAnchors.Centre(cell, y + 0.2f);
        Layout.Cover(cell);
    }

    protected override BoxVariant? CueSource => _model;

    protected override void OnCue(BoxCue cue)
    {
        if (cue != BoxCue.Taken || TesselGame.Instance is not { } game || _model is null)
            return;
        // The key that set off is the one whose chain is this and that is shown in flight.
        foreach (var box in game.Data.Boxes)
            foreach (var prop in box.Props)
                if (prop is BoxKey { TakenBy: var chain, KeyShown: true } && ReferenceEquals(chain, _model) && !_flown.Contains(prop))
                {
                    _flown.Add(prop);
                    FlyIn(box.Position + new Vector3(0, BoardMeshes.BlockStyle.Height, 0));
                    return;
                }
    }

    private readonly List<IBoxProp> _flown = [];

    /// <summary>A key flies from a point of the board into the padlock.</summary>
    public void FlyIn(Vector3 from)
    {
        _flights++;
        CarriedFlight.Key(Node, from, PadlockPoint);
    }

    protected override void Follow()
    {
        if (_model is null || _open)
            return;
        if (_model.ShownNumber != _number)
            CountDown(_model.ShownNumber);
        if (!_model.ChainShown)
            Open();
    }

    /// <summary>A key turned or a link broke: the padlock jumps and flashes.</summary>
    public void CountDown(int number)
    {
        _number = number;
        _padlock.CountDown(number);
        _flash.Emit(12);
        _bits.Emit(4);
    }

    /// <summary>The chains burst apart and the padlock springs open and falls away.</summary>
    public void Open()
    {
        _open = true;
        _bits.Emit(30);
        _padlock.Open();
        Layout.Uncover(Anchors.NumberCell);
    }
}
