namespace Tessel;

/// <summary>
/// What the looks of colour-changing blocks share: the colour the block wears and the one it turns to next, the swaps
/// followed from the model, and the splash of bits in the body's new colour.
/// </summary>
public abstract class ColorSwapLook : BlockLook
{
    private BoxColorSwap? _model;
    private GameColor _current;
    private GameColor _next;
    private int _swaps;
    private ParticleSystem _splash = null!;

    public override IBoxProp? Prop => _model;

    public GameColor CurrentColor => _current;

    public GameColor NextColor => _next;

    private protected BoxColorSwap? Model => _model;

    private protected static T Create<T>(string name, BoxColorSwap? model, GameColor current, GameColor next) where T : ColorSwapLook, new()
    {
        var look = new Node(name).AddComponent<T>();
        look._model = model;
        look._current = current;
        look._next = next;
        return look;
    }

    /// <summary>Adds the splash, of so many bits, over the block's middle, and dresses the body in its colour.</summary>
    protected void BuildSplash(int bits)
    {
        _splash = Effect(Node, "splash", VariantEffects.Bits(BoardPalette.Of(_current), bits, 0.35f));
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
        FollowSign();
    }

    /// <summary>The block wears <paramref name="current"/> now and turns to <paramref name="next"/> at the next swap.</summary>
    public virtual void Swap(GameColor current, GameColor next)
    {
        _current = current;
        _next = next;
    }

    /// <summary>Shows what else of the model changed: the sign of the colour to come going for good.</summary>
    protected abstract void FollowSign();

    /// <summary>Throws so many bits in the colour the block wears.</summary>
    protected void Splash(int bits)
    {
        _splash.Settings = VariantEffects.Bits(BoardPalette.Of(_current), bits, 0.35f);
        _splash.Emit(bits);
    }

    /// <summary>Throws so many bits, as the splash last was.</summary>
    protected void SplashAgain(int bits) => _splash.Emit(bits);
}
