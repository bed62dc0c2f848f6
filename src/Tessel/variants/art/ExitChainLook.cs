namespace Tessel;

/// <summary>
/// A chained exit: two steel chains crossed over the exit's mouth and a gold padlock between them with the keys still
/// needed. Keys fly in from the blocks that carried them and turn in the lock; when the last has turned the chains
/// burst apart and the padlock falls away.
/// </summary>
public sealed class ExitChainLook : ExitLook
{
    public const float PadlockScale = 1.35f;

    private ExitChain? _model;
    private int _number;
    private bool _open;
    private Padlock _padlock = null!;
    private ParticleSystem _bits = null!;
    private ParticleSystem _flash = null!;

    public override IExitProp? Prop => _model;

    public int ShownNumber => _number;

    public bool IsOpen => _open;

    public int FlightCount { get; private set; }

    public TextMesh NumberText => _padlock.Text;

    internal static ExitChainLook Create(ExitChain? model, int count)
    {
        var look = new Node("exit chain look").AddComponent<ExitChainLook>();
        look._model = model;
        look._number = count;
        return look;
    }

    protected override void Build()
    {
        float t = BoardFrame.Thickness, y = ExitView.GateHeight + 0.02f;
        var frame = View.Frame;
        var chains = LookParts.Child(frame, "chains");
        var steel = VariantMaterials.Steel();
        foreach (var link in ChainLinks.Lay(chains, new Vector3(0.08f, y, 0.12f), new Vector3(Width - 0.08f, y, t - 0.12f), steel))
            Track(link);
        foreach (var link in ChainLinks.Lay(chains, new Vector3(0.08f, y + 0.012f, t - 0.12f), new Vector3(Width - 0.08f, y + 0.012f, 0.12f), steel))
            Track(link);
        var padlock = LookParts.Child(frame, "padlock", new Vector3(Width / 2f, y + 0.05f, t / 2), scale: new Vector3(PadlockScale));
        Upright(padlock);
        _padlock = new Padlock(this, chains, padlock, PadlockScale, _number, Number);
        _bits = Effect(frame, "links", VariantEffects.Bits(VariantEffects.Look("steel", VariantPalette.SteelDark, VariantPalette.Steel), 30, 0.4f));
        _bits.Node.LocalPosition = new Vector3(Width / 2f, y + 0.1f, t / 2);
        _flash = Effect(frame, "flash", VariantEffects.Flash(Color.Rgb(0xFFF0A0)), BlendMode.Additive, ParticleTextures.Sparkle);
        _flash.Node.LocalPosition = new Vector3(Width / 2f, y + 0.25f, t / 2);
    }

    protected override void OnEnable()
    {
        if (_model is not null)
            _model.KeyTaken += OnKeyTaken;
    }

    protected override void OnDisable()
    {
        if (_model is not null)
            _model.KeyTaken -= OnKeyTaken;
    }

    private void OnKeyTaken(ChainKeyFlight flight)
    {
        FlightCount++;
        CarriedFlight.Key(View.Node.Parent ?? View.Node, flight.From.Position + new Vector3(0, BoardMeshes.BlockStyle.Height, 0), _padlock.Node.Position);
    }

    protected override void Follow()
    {
        if (_model is null || _open)
            return;
        if (_model.ShownCount != _number)
            CountDown(_model.ShownCount);
        if (!_model.ChainShown)
            Open();
    }

    public void CountDown(int number)
    {
        _number = number;
        _padlock.CountDown(number);
        _flash.Emit(12);
    }

    /// <summary>The chains burst apart and the padlock springs open and falls away.</summary>
    public void Open()
    {
        _open = true;
        _bits.Emit(30);
        _padlock.Open();
    }
}
