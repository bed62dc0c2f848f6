using Tessel.StandIns;
using Tessel.Tests.Services;
using Composition = Tessel.StandIns.StandIns;

namespace Tessel.Tests.StandIns;

/// <summary>The stand-ins of one data folder, made afresh for every start of the game, as a new process would.</summary>
internal sealed class StandInGame : IDisposable
{
    private readonly string _dataDir;
    private readonly TimeProvider _clock;
    private StandInSet? _set;

    public StandInGame(string dataDir, TimeProvider clock)
    {
        _dataDir = dataDir;
        _clock = clock;
    }

    public StandInSet Set => _set ?? throw new InvalidOperationException("not started");

    /// <summary>Starts the game at the main scene on the store, with the player known to the back end.</summary>
    public ShopWorld Start(DurableStore store)
    {
        _set?.Dispose();
        _set = Composition.Create(key => key == "Host:UserId" ? ShopWorld.OpenId : null, _clock, _dataDir);
        if (_set.BackEnd.Database.FindPlayer(ShopWorld.OpenId) is null)
            _set.BackEnd.Database.AddPlayer(ShopWorld.OpenId, "玩家1234", 0);
        return ShopWorld.Boot(store: store, install: _set.Install);
    }

    public void Dispose() => _set?.Dispose();
}
