using Tessel.StandIns;

namespace Tessel.Tests.StandIns;

/// <summary>The built-in back end on a database of its own in a temporary folder, on a clock the test moves, and a client that calls it.</summary>
public sealed class BackEndServer : IDisposable
{
    private readonly TempDir _dir = new();

    public BackEndServer(DateTimeOffset now)
    {
        Clock = new ManualClock(now);
        BackEnd = Open();
        Client = new HttpClient(BackEnd, disposeHandler: false);
    }

    public ManualClock Clock { get; }

    public BackEndHandler BackEnd { get; }

    public HttpClient Client { get; }

    /// <summary>Another back end on the same database, as after a restart.</summary>
    public BackEndHandler Open() => new(new BackEndOptions { DatabasePath = Path.Combine(_dir.Path, "backend.db"), Clock = Clock });

    public void Dispose()
    {
        Client.Dispose();
        BackEnd.Dispose();
        _dir.Dispose();
    }
}
