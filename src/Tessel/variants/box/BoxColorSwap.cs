namespace Tessel;

/// <summary>
/// Two colours that swap on every real departure of another block. While the vacuum runs the swaps are held back, and
/// one swap is made when it ends if it took any block. The block's record always holds the current colour.
/// </summary>
public abstract class BoxColorSwap : BoxVariant
{
    private GameColor _color1;
    private GameColor _color2;
    private bool _isColor1;
    private bool _isItem4;

    public GameColor CurrentColor => _isColor1 ? _color1 : _color2;

    public GameColor NextColor => _isColor1 ? _color2 : _color1;

    /// <summary>Swaps made so far; a view plays one swap animation per step.</summary>
    public int SwapCount { get; private set; }

    /// <summary>Spent: no more swaps.</summary>
    public bool IsRemove { get; protected set; }

    /// <summary>The kind the block's missile pieces take after a swap.</summary>
    protected abstract LevelBoxProp PieceKind { get; }

    public override void Init(TesselBox box, int[] propValue)
    {
        base.Init(box, propValue);
        _color1 = box.Color;
        _color2 = (GameColor)First(propValue);
        _isColor1 = true;
        IsRemove = false;
        Game.OnItem4Enter += OnItem4Enter;
        Game.OnItem4Exit += OnItem4Exit;
    }

    protected bool IsItem4 => _isItem4;

    // A covered block is not told: it starts listening only once it is shown.
    private void OnItem4Enter()
    {
        if (!Box.isLock)
            _isItem4 = true;
    }

    private void OnItem4Exit(bool isExit)
    {
        if (Box.isLock)
            return;
        _isItem4 = false;
        if (isExit && !IsRemove)
            ChangeColor();
    }

    public void ChangeColor()
    {
        _isColor1 = !_isColor1;
        Box.ChangeColor(CurrentColor);
        int[] next = [(int)NextColor];
        Box.ChangePieceProp(PieceKind, next);
        Box.SetPropValue([(int)NextColor]);
        SwapCount++;
        Raise(BoxCue.ColorSwapped);
    }
}
