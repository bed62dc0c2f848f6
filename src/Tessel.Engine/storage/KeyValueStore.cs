using Microsoft.Data.Sqlite;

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

    /// <summary>Makes every change so far durable.</summary>
    void Save();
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
    public virtual void Save() { }
}

/// <summary>
/// A store in one SQLite file. Reads come from memory; each <see cref="Save"/> writes the changed keys in one
/// transaction, so that a crash leaves either the old values or the new ones.
/// </summary>
public sealed class SqliteStore : MemoryStore, IDisposable
{
    private readonly SqliteConnection _connection;
    private readonly Dictionary<string, object?> _changes = [];

    /// <summary>
    /// Opens the store at a path. A file that is not a readable store is set aside beside it, never deleted, and a
    /// new one is started; <paramref name="report"/> hears where the old one went.
    /// </summary>
    public static SqliteStore OpenOrSetAside(string path, Action<string>? report = null)
    {
        try
        {
            return new SqliteStore(path);
        }
        catch (SqliteException error)
        {
            SqliteConnection.ClearAllPools();
            string aside = $"{path}.damaged-{DateTime.UtcNow:yyyyMMddHHmmss}";
            foreach (var suffix in new[] { "", "-wal", "-shm" })
                if (File.Exists(path + suffix))
                    File.Move(path + suffix, aside + suffix);
            report?.Invoke($"The stored settings could not be read ({error.Message}); they were set aside as {aside}.");
            return new SqliteStore(path);
        }
    }

    public SqliteStore(string path)
    {
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path))!);
        _connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        _connection.Open();
        using (var pragma = _connection.CreateCommand())
        {
            pragma.CommandText = "PRAGMA journal_mode=WAL; PRAGMA synchronous=FULL;" +
                "CREATE TABLE IF NOT EXISTS prefs (key TEXT PRIMARY KEY, kind INTEGER NOT NULL, value TEXT NOT NULL);";
            pragma.ExecuteNonQuery();
        }
        using var read = _connection.CreateCommand();
        read.CommandText = "SELECT key, kind, value FROM prefs";
        using var reader = read.ExecuteReader();
        var invariant = System.Globalization.CultureInfo.InvariantCulture;
        while (reader.Read())
        {
            string key = reader.GetString(0), text = reader.GetString(2);
            Values[key] = reader.GetInt32(1) switch
            {
                0 => int.Parse(text, invariant),
                1 => float.Parse(text, invariant),
                _ => text,
            };
        }
    }

    public override void SetInt(string key, int value) { base.SetInt(key, value); _changes[key] = value; }
    public override void SetFloat(string key, float value) { base.SetFloat(key, value); _changes[key] = value; }
    public override void SetString(string key, string value) { base.SetString(key, value); _changes[key] = value; }
    public override void DeleteKey(string key) { base.DeleteKey(key); _changes[key] = null; }

    public override void Save()
    {
        if (_changes.Count == 0)
            return;
        using var transaction = _connection.BeginTransaction();
        using var upsert = _connection.CreateCommand();
        upsert.CommandText = "INSERT INTO prefs (key, kind, value) VALUES ($key, $kind, $value) " +
            "ON CONFLICT(key) DO UPDATE SET kind = excluded.kind, value = excluded.value";
        var key = upsert.Parameters.Add("$key", SqliteType.Text);
        var kind = upsert.Parameters.Add("$kind", SqliteType.Integer);
        var value = upsert.Parameters.Add("$value", SqliteType.Text);
        using var delete = _connection.CreateCommand();
        delete.CommandText = "DELETE FROM prefs WHERE key = $key";
        var deleteKey = delete.Parameters.Add("$key", SqliteType.Text);
        var invariant = System.Globalization.CultureInfo.InvariantCulture;
        foreach (var (name, change) in _changes)
        {
            if (change is null)
            {
                deleteKey.Value = name;
                delete.ExecuteNonQuery();
                continue;
            }
            key.Value = name;
            (kind.Value, value.Value) = change switch
            {
                int i => (0, i.ToString(invariant)),
                float f => (1, f.ToString("R", invariant)),
                _ => ((object)2, (object)(string)change),
            };
            upsert.ExecuteNonQuery();
        }
        transaction.Commit();
        _changes.Clear();
    }

    public void Dispose()
    {
        Save();
        _connection.Dispose();
    }
}
