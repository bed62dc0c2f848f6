namespace Tessel;

/// <summary>
/// A wait of one second of game time after another, the same object each time, so that a manager's running
/// 1-second tick allocates nothing and does not drift.
/// </summary>
internal sealed class SecondTick(Time time) : IWait
{
    private double _due = double.NaN;

    public bool KeepWaiting => time.Now < _due;

    /// <summary>Waits until one second after the last due time (after now, the first time).</summary>
    public SecondTick Next()
    {
        _due = double.IsNaN(_due) ? time.Now + 1 : _due + 1;
        return this;
    }
}
