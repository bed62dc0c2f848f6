namespace Tessel;

/// <summary>
/// A chained exit: shut until its count of keys has arrived. A key arrives when a key block that no chained block
/// claimed leaves through an exit or is taken by the vacuum (items hide their victims first, so those carry none).
/// The exit opens, and reports Normal, the moment it takes its last key; the chain falls when that key lands.
/// </summary>
public sealed class ExitChain : ExitPropBase
{
    private readonly List<ChainKeyFlight> _flights = [];
    private int _chainCount;
    private int _showCount;
    private bool _isRemove;

    public override LevelExitProp PropType => _isRemove ? LevelExitProp.Normal : LevelExitProp.Chain;

    /// <summary>Keys still accepted.</summary>
    public int ChainCount => _chainCount;

    /// <summary>The number on the padlock; it lags while keys fly.</summary>
    public int ShownCount => _showCount;

    public bool IsUnlocked => _isRemove;

    /// <summary>The chain and padlock are still shown; they fall when the last key lands.</summary>
    public bool ChainShown { get; private set; }

    /// <summary>The chain model: 0 for a one-cell exit, 1 for two cells, 2 for three or more.</summary>
    public int ChainModel => Math.Min(Exit.Config.width, 3) - 1;

    public IReadOnlyList<ChainKeyFlight> KeysInFlight => _flights;

    public event Action<ChainKeyFlight>? KeyTaken;

    /// <summary>A key has turned in the padlock; true when it was the last and the chain falls.</summary>
    public event Action<bool>? KeyUsed;

    public override void Init(TesselGameExit exit, int propValue)
    {
        base.Init(exit, propValue);
        _chainCount = _showCount = propValue;
        ChainShown = true;
    }

    /// <summary>Takes the block's key whatever the flags; blocks were told first, so a chained block had first pick.</summary>
    public override void OnOtherBoxExit(TesselBox box, bool isRealExit, bool isExit)
    {
        if (_isRemove || box.Prop is not (LevelBoxProp.Key or LevelBoxProp.ArrowKey) || _chainCount <= 0)
            return;
        if (FindKey(box) is not { } key)
            return;
        _chainCount--;
        if (_chainCount == 0)
            _isRemove = true;
        key.GetKey();
        var flight = new ChainKeyFlight(box);
        _flights.Add(flight);
        Game.StartRoutine(AsyncUnlock(flight));
        KeyTaken?.Invoke(flight);
        RaiseChanged();
    }

    /// <summary>The block's key among its shown parts that is still there to take.</summary>
    private static ICarriedKey? FindKey(TesselBox box)
    {
        if (!box.Visible)
            return null;
        foreach (var prop in box.Props)
            if (prop is ICarriedKey key && key.IsShown && key.CanGetKey)
                return key;
        return null;
    }

    private IEnumerator AsyncUnlock(ChainKeyFlight flight)
    {
        yield return Wait.Seconds(0.5f);
        flight.Phase = ChainKeyPhase.Lowering;
        RaiseChanged();
        yield return Wait.Seconds(0.2f);
        Game.Host.PlaySound(LevelSound.Key);
        flight.Phase = ChainKeyPhase.Turning;
        RaiseChanged();
        yield return Wait.Seconds(0.3f);
        flight.Phase = ChainKeyPhase.Used;
        _flights.Remove(flight);
        _showCount--;
        bool last = _showCount <= 0;
        if (last)
        {
            ChainShown = false;
            _isRemove = true;
        }
        KeyUsed?.Invoke(last);
        RaiseChanged();
    }

    public override bool CanExit(TesselBox box) => _isRemove;
}
