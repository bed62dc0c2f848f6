namespace Tessel.Tests.Services;

/// <summary>
/// Stored settings whose changes last only once saved: a game killed now comes back with <see cref="Reopen"/>,
/// which holds what the last save made durable and nothing after it.
/// </summary>
internal sealed class DurableStore : MemoryStore
{
    private Dictionary<string, object> _committed = [];

    public DurableStore() { }

    private DurableStore(Dictionary<string, object> committed)
    {
        _committed = new Dictionary<string, object>(committed);
        foreach (var (key, value) in committed)
            Values[key] = value;
    }

    public int SaveCount { get; private set; }

    public override void Save()
    {
        _committed = new Dictionary<string, object>(Values);
        SaveCount++;
    }

    /// <summary>The text the last save made durable under the key, or empty.</summary>
    public string Durable(string key) => _committed.TryGetValue(key, out var value) && value is string text ? text : "";

    public DurableStore Reopen() => new(_committed);
}
