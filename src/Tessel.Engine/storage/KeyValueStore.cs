namespace Tessel.Engine;

/// <summary>Stored settings: integers, floats and texts by key, kept across runs.</summary>
public interface IKeyValueStore
{
    bool HasKey(string key);
    int GetInt(string key, int fallback = 0);
    float GetFloat(string key, float fallback = 0);
    string GetString(string key, string fallback = "");
    void SetInt(string key, int value);
    void SetFloat(string key, float value);
    void SetString(string key, string value);
    void DeleteKey(string key);

    /// <summary>The store holds a row under the key that could not be read as a value; the key counts as missing.</summary>
    bool IsUnreadable(string key);

    /// <summary>
    /// Keeps the row stored under a key, as it stands (readable or not), under another key: the next save copies it
    /// before it writes anything else, so that a change to the key cannot destroy it.
    /// </summary>
    void KeepRaw(string key, string copyKey);

    /// <summary>
    /// Makes every change so far durable. When the disk refuses, the changes stay in memory for the next save and
    /// <see cref="Problem"/> says why; it never throws for that.
    /// </summary>
    void Save();

    /// <summary>Why the last save, or the opening, could not reach the disk; <see cref="StoreProblem.None"/> once a save is written.</summary>
    StoreProblem Problem { get; }

    /// <summary>
    /// The file could not be read at the start: the run began without its values, and each save tries to read it
    /// again before it writes anything.
    /// </summary>
    bool Unread { get; }

    /// <summary>
    /// Raised inside the save that reads a file which could not be read at the start, before that save writes, with
    /// what the file holds under each key this run has changed (null for a row that cannot be read as a value). A
    /// listener may change keys or keep rows, and the same save writes that too.
    /// </summary>
    event Action<IReadOnlyDictionary<string, object?>>? ReadLate;
}

/// <summary>Why stored settings could not be written, in the terms a player can act on.</summary>
public enum StoreProblem
{
    None,
    DiskFull,
    NoPermission,
    Busy,
    DiskError,
}

/// <summary>A store in memory, for tests and runs that keep nothing.</summary>
public class MemoryStore : IKeyValueStore
{
    protected readonly Dictionary<string, object> Values = [];

    public bool HasKey(string key) => Values.ContainsKey(key);
    public int GetInt(string key, int fallback = 0) => Values.TryGetValue(key, out var v) && v is int i ? i : fallback;
    public float GetFloat(string key, float fallback = 0) => Values.TryGetValue(key, out var v) && v is float f ? f : fallback;
    public string GetString(string key, string fallback = "") => Values.TryGetValue(key, out var v) && v is string s ? s : fallback;
    public virtual void SetInt(string key, int value) => Values[key] = value;
    public virtual void SetFloat(string key, float value) => Values[key] = value;
    public virtual void SetString(string key, string value) => Values[key] = value;
    public virtual void DeleteKey(string key) => Values.Remove(key);
    public virtual bool IsUnreadable(string key) => false;

    public virtual void KeepRaw(string key, string copyKey)
    {
        if (Values.TryGetValue(key, out var value))
            Values[copyKey] = value;
    }

    public virtual void Save() { }
    public virtual StoreProblem Problem => StoreProblem.None;
    public virtual bool Unread => false;

    /// <summary>A store in memory reads everything at once, so this is never raised.</summary>
    public virtual event Action<IReadOnlyDictionary<string, object?>>? ReadLate { add { } remove { } }
}
