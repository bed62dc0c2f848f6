namespace Tessel;

/// <summary>
/// A telescopic exit that switches between its full width and a smaller span on every real exit anywhere. The level
/// value packs the start (0 and above: small), the small width (magnitude mod 10) and whether the small span lies at
/// the far end of the exit. A block may leave only through the open span; the rest hides under a sliding cover. The
/// decision uses a new size at once, the picture follows at the next animation-end notice.
/// </summary>
public abstract class ExitResizeBase : ExitPropBase, IExitSpan
{
    private readonly ExitSequence _tween = new();
    private readonly List<Cell> _pending = [];
    private bool _isMinSize;
    private int _minSize;
    private int _maxSize;
    private Cell _minPos;
    private Cell _maxPos;
    private Cell _startPos;
    private Cell _dir1;
    private Cell _dir2;
    private int _width;
    private int _size;

    public bool IsSmall => _isMinSize;

    /// <summary>The open width now, in cells.</summary>
    public int Width => _width;

    int IExitSpan.CurrentWidth => _width;

    public int MinSize => _minSize;

    public int MaxSize => _maxSize;

    /// <summary>The first inner cell of the open span now, of the small span and of the full span.</summary>
    public Cell StartPos => _startPos;

    public Cell MinPos => _minPos;

    public Cell MaxPos => _maxPos;

    /// <summary>The small span lies at the far end of the exit (its last cells), not at its first cells.</summary>
    public bool FarEnd { get; private set; }

    /// <summary>The open width the picture shows, in cells; it slides to <see cref="Width"/> in 0.3 s after a change.</summary>
    public float ShownSpan { get; private set; }

    /// <summary>The size the picture shows or is moving to.</summary>
    public bool ShownSmall { get; private set; }

    /// <summary>Raised when the picture starts to move to a size (also when it stays the same).</summary>
    public event Action<bool>? Resized;

    /// <summary>The band of value magnitudes that puts the small span at the far end.</summary>
    protected abstract bool IsFarEnd(long magnitude);

    public override void Init(TesselGameExit exit, int propValue)
    {
        base.Init(exit, propValue);
        long magnitude = Math.Abs((long)propValue);
        _isMinSize = propValue >= 0;
        _minSize = (int)(magnitude % 10);
        _maxSize = exit.Config.width;
        exit.HideEdge();
        exit.GetExitDir(out _maxPos, out _dir1, out _dir2, out _size);
        FarEnd = IsFarEnd(magnitude);
        _minPos = FarEnd ? _maxPos + (_maxSize - _minSize) * _dir1 : _maxPos;
        ApplyState();
        ShownSmall = _isMinSize;
        ShownSpan = _width;
    }

    public override void OnOtherBoxExit(TesselBox box, bool isRealExit, bool isExit)
    {
        if (!isRealExit)
            return;
        Flip();
        RaiseChanged();
    }

    public override void OnOtherBoxExitAnimeEnd(GameColor color, bool isExit) => ChangeSize();

    public override bool CanExit(TesselBox box) => CheckReturn(box);

    protected void Flip()
    {
        _isMinSize = !_isMinSize;
        ApplyState();
    }

    protected void MakeLarge()
    {
        _isMinSize = false;
        ApplyState();
    }

    /// <summary>Sets the open span of the current size; the colour exit also takes that size's colour.</summary>
    protected virtual void ApplyState()
    {
        _startPos = _isMinSize ? _minPos : _maxPos;
        _width = _isMinSize ? _minSize : _maxSize;
    }

    /// <summary>Moves the picture to the current size; it plays even when the size did not change.</summary>
    public void ChangeSize()
    {
        ShownSmall = _isMinSize;
        _tween.Begin().Float(() => ShownSpan, v => ShownSpan = v, _width, 0.3f).Play(Game);
        OnPictureResize();
        Resized?.Invoke(_isMinSize);
        RaiseChanged();
    }

    protected virtual void OnPictureResize() { }

    /// <summary>The exit's lane test narrowed to the open span, without the sliding obstacles.</summary>
    public virtual bool CheckReturn(TesselBox korBox)
    {
        var data = Game.Data;
        var anchor = data.Vector3ToNode(korBox.Position, true);
        if (_width <= 0)
            return false;
        _pending.Clear();
        bool onMouth = false;
        for (int i = 0; i < korBox.Offsets.Count; i++)
        {
            var cell = anchor + korBox.Offsets[i];
            _pending.Add(cell);
            for (int c = 0; c < _width && !onMouth; c++)
                onMouth = _startPos + c * _dir1 == cell;
        }
        if (!onMouth)
            return false;
        for (int c = 0; c < _width; c++)
        {
            bool blocked = false;
            for (int i = 0; i < _size; i++)
            {
                var cell = _startPos + c * _dir1 + i * _dir2;
                int at = _pending.IndexOf(cell);
                if (at >= 0)
                {
                    if (blocked)
                        return false;
                    _pending.RemoveAt(at);
                }
                if (!data.NodeIsFree(cell, korBox.Color))
                    blocked = true;
            }
        }
        return _pending.Count == 0;
    }
}
