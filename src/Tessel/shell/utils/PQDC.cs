namespace Tessel;

/// <summary>Ignores a second tap on a buy button until some seconds after the first went through.</summary>
public sealed class PQDC
{
    private bool _loading;

    public static PQDC Default => new();

    /// <summary>True when the tap is to be ignored; a tap that goes through arms the guard for the given game time.</summary>
    public bool PreventQuickTwiceClick(float time)
    {
        if (_loading)
            return true;
        var host = DontDestroy.Instance ?? throw new InvalidOperationException("The tap guard needs the persistent root object.");
        _loading = true;
        host.DelayRun(time, () => _loading = false);
        return false;
    }
}
