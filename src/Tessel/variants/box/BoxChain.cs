namespace Tessel;

/// <summary>
/// A chain with a padlock and a count: the block can be neither picked nor moved until as many keys have come, or
/// item hits have broken as many links. Keys that left while the block was covered are claimed when it is uncovered.
/// </summary>
public sealed class BoxChain : BoxVariant
{
    /// <summary>From a key's hand-over to its turn in the padlock.</summary>
    public const float FlightSeconds = 1;

    private int _chainCount;
    private int _showCount;
    private bool _isRemove;

    /// <summary>Keys still to be claimed.</summary>
    public int Count => _chainCount;

    /// <summary>The number on the padlock; a flying key changes it when it turns in the lock.</summary>
    public int ShownNumber { get; private set; }

    /// <summary>The chain is open: from the moment the last key starts its flight.</summary>
    public bool IsRemove => _isRemove;

    /// <summary>The chain and padlock are drawn; they vanish when the last key has turned.</summary>
    public bool ChainShown { get; private set; }

    public override void Init(TesselBox box, int[] propValue)
    {
        base.Init(box, propValue);
        _chainCount = _showCount = First(propValue);
        ShownNumber = _showCount;
        _isRemove = false;
        ChainShown = true;
    }

    public override void OnOtherBoxExit(TesselBox box, bool realExit, bool isExit)
    {
        if (_isRemove || box.Prop is not (LevelBoxProp.Key or LevelBoxProp.ArrowKey) || _chainCount <= 0)
            return;
        if (Shown<BoxKey>(box) is not { CanGetKey: true } key)
            return;
        _chainCount--;
        key.GetKey();
        key.TakenBy = this;
        Game.StartRoutine(AsyncUnlock(key));
    }

    /// <summary>The key's flight to the padlock: the block is free when the last one sets off, the chain falls 1 s later.</summary>
    public IEnumerator AsyncUnlock(BoxKey key)
    {
        key.KeyShown = true;
        Raise(BoxCue.Taken);
        _showCount--;
        if (_showCount <= 0)
            _isRemove = true;
        yield return Wait.Seconds(0.5f);
        yield return Wait.Seconds(0.2f);
        Game.Host.PlaySound(LevelSound.Key);
        yield return Wait.Seconds(0.3f);
        key.KeyShown = false;
        ShownNumber = _showCount;
        Raise(BoxCue.Cut);
        if (_showCount > 0)
            yield break;
        ChainShown = false;
        _isRemove = true;
        Raise(BoxCue.Removed);
    }

    public override void OnUnlock()
    {
        while (_chainCount > 0 && Game.CheckUndeservedKey())
        {
            _chainCount--;
            _showCount--;
            ShownNumber = _showCount;
            if (_showCount > 0)
                continue;
            ChainShown = false;
            _isRemove = true;
        }
    }

    public override bool OnItem2Applied() => BreakLink();

    public override bool OnItem3Applied() => BreakLink();

    public override bool OnItem4Applied() => BreakLink();

    private bool BreakLink()
    {
        if (_isRemove)
            return true;
        _chainCount--;
        _showCount--;
        ShownNumber = _showCount;
        Raise(BoxCue.CountDown);
        if (_chainCount > 0)
            return false;
        ChainShown = false;
        _isRemove = true;
        Raise(BoxCue.Removed);
        return false;
    }

    public override bool CanXMove() => _isRemove;

    public override bool CanYMove() => _isRemove;

    public override bool TrySelect() => _isRemove;

    public override int PropCount() => _chainCount;
}
