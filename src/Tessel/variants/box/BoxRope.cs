namespace Tessel;

/// <summary>
/// Coloured rope strands, one per value: the block can be neither picked nor moved until every strand is cut, by
/// scissors of its colour or by item hits. Scissors that left while the block was covered are claimed when it is uncovered.
/// </summary>
public sealed class BoxRope : BoxVariant
{
    /// <summary>From the scissors' hand-over to their cut.</summary>
    public const float FlightSeconds = 1;

    private readonly List<RopeStrand> _strands = [];
    private readonly List<GameColor> _colors = [];
    private readonly Dictionary<GameColor, Queue<RopeStrand>> _ropes = [];
    private int _ropeCount;
    private int _showCount;
    private bool _isRemove;

    /// <summary>Every strand, cut or not, in value order.</summary>
    public IReadOnlyList<RopeStrand> Strands => _strands;

    /// <summary>Strands not yet claimed.</summary>
    public int Count => _ropeCount;

    /// <summary>The number on the knot; scissors in flight change it after their cut.</summary>
    public int ShownNumber { get; private set; }

    /// <summary>The block is free: from the moment the scissors for its last strand set off.</summary>
    public bool IsRemove => _isRemove;

    /// <summary>The rope and its knot are drawn.</summary>
    public bool RopeShown { get; private set; }

    public override void Init(TesselBox box, int[] propValue)
    {
        base.Init(box, propValue);
        _ropeCount = _showCount = propValue.Length;
        ShownNumber = _showCount;
        _isRemove = false;
        RopeShown = true;
        for (int i = 0; i < propValue.Length; i++)
        {
            var color = (GameColor)propValue[i];
            var strand = new RopeStrand(color, i);
            _strands.Add(strand);
            if (!_ropes.TryGetValue(color, out var queue))
            {
                _ropes[color] = queue = new Queue<RopeStrand>();
                _colors.Add(color);
            }
            queue.Enqueue(strand);
        }
    }

    /// <summary>Colours with uncut strands, in the order of their first value.</summary>
    public IReadOnlyList<GameColor> TiedColors => _colors;

    public override void OnOtherBoxExit(TesselBox box, bool realExit, bool isExit)
    {
        if (_isRemove || box.Prop is not (LevelBoxProp.Scissors or LevelBoxProp.ArrowScissors) || _ropeCount <= 0)
            return;
        if (Shown<BoxScissors>(box) is not { } scissors || !_ropes.ContainsKey(scissors.Color) || !scissors.CanGetKey)
            return;
        _ropeCount--;
        Game.StartRoutine(AsyncUnlock(scissors.GetKey(), scissors.Color));
    }

    /// <summary>The scissors' flight and cut: the block is free when the last pair sets off, the knot goes 1.3 s later.</summary>
    public IEnumerator AsyncUnlock(BoxScissors scissors, GameColor color)
    {
        var strand = TakeStrand(color);
        scissors.Target = strand;
        scissors.ScissorsShown = true;
        Raise(BoxCue.Taken);
        _showCount--;
        if (_showCount <= 0)
            _isRemove = true;
        yield return Wait.Seconds(FlightSeconds);
        strand.IsCut = true;
        Raise(BoxCue.Cut);
        Game.Host.PlaySound(LevelSound.Scissors);
        yield return Wait.Seconds(0.2f);
        scissors.ScissorsShown = false;
        ShownNumber = _showCount;
        if (_showCount > 0)
            yield break;
        yield return Wait.Seconds(0.1f);
        Free();
    }

    public override void OnUnlock()
    {
        foreach (var color in _colors.ToArray())
        {
            int strands = _ropes[color].Count;
            for (int i = 0; i < strands && Game.CheckUndeservedScissor(color); i++)
            {
                TakeStrand(color).IsCut = true;
                _ropeCount--;
                _showCount--;
            }
        }
        ShownNumber = _showCount;
        if (_showCount <= 0)
        {
            RopeShown = false;
            _isRemove = true;
        }
    }

    public override bool OnItem2Applied() => CutOne();

    public override bool OnItem3Applied() => CutOne();

    public override bool OnItem4Applied() => CutOne();

    // A rope made without strands has nothing to cut: it absorbs the hit and stays tied.
    private bool CutOne()
    {
        if (_isRemove)
            return true;
        if (_colors.Count == 0)
            return false;
        _ropeCount--;
        _showCount--;
        ShownNumber = _showCount;
        TakeStrand(_colors[0]).IsCut = true;
        Raise(BoxCue.CountDown);
        if (_ropeCount <= 0)
            Free();
        return false;
    }

    private RopeStrand TakeStrand(GameColor color)
    {
        var queue = _ropes[color];
        var strand = queue.Dequeue();
        strand.IsTaken = true;
        if (queue.Count == 0)
        {
            _ropes.Remove(color);
            _colors.Remove(color);
        }
        return strand;
    }

    private void Free()
    {
        RopeShown = false;
        _isRemove = true;
        Raise(BoxCue.Removed);
    }

    public override bool CanXMove() => _isRemove;

    public override bool CanYMove() => _isRemove;

    public override bool TrySelect() => _isRemove;

    public override int PropCount() => _ropeCount;
}
