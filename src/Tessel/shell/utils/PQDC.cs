namespace Tessel;

/// <summary>Ignores a second tap on a buy button until some seconds after the first went through.</summary>
public sealed class PQDC
{
    private bool _loading;
    private double _releaseAt;
    private World? _world;

    public static PQDC Default => new();

    /// <summary>True when the tap is to be ignored; a tap that goes through arms the guard for the given game time.</summary>
    public bool PreventQuickTwiceClick(float time)
    {
        var world = GameWorld.Required;
        // The guard lapses after its game time; a guard carried into another game starts unarmed there.
        if (_loading && (world != _world || world.Time.Now >= _releaseAt))
            _loading = false;
        if (_loading)
            return true;
        _loading = true;
        _world = world;
        _releaseAt = world.Time.Now + time;
        return false;
    }
}
