using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Tessel.Engine;

/// <summary>
/// A store in one SQLite file. Reads come from memory; each <see cref="Save"/> writes the changed keys in one
/// transaction, so that a crash or a failing disk leaves either the old values or the new ones. A save that the disk
/// refuses keeps its changes for the next one, which opens the file afresh.
/// </summary>
public sealed class SqliteStore : MemoryStore, IDisposable
{
    /// <summary>
    /// How long a statement waits for a lock held by another program: a save point must not stall the game for
    /// longer. (The least there is: 0 would wait for ever.)
    /// </summary>
    private const int kBusySeconds = 1;

    private const int kText = 2, kInt = 0, kFloat = 1;

    private static readonly SqliteSchema kSchema = new(
        "CREATE TABLE IF NOT EXISTS prefs (key TEXT PRIMARY KEY, kind INTEGER NOT NULL, value TEXT NOT NULL);");

    private readonly string _path;
    private readonly SqliteConnector _connector;
    private readonly Dictionary<string, object?> _changes = [];
    private readonly List<(string Key, string Copy)> _rawCopies = [];
    /// <summary>The keys whose stored rows could not be read as values; they count as missing.</summary>
    private readonly HashSet<string> _unreadKeys = [];
    private SqliteConnection? _connection;
    private StoreProblem _problem;
    private bool _unread;
    private Action<IReadOnlyDictionary<string, object?>>? _readLate;

    /// <summary>
    /// Opens the store at a path and never throws (see <see cref="SqliteFile"/>). A file that cannot be written is
    /// read as it stands where it can be, and saves are tried again later; one that cannot even be read leaves the
    /// run without its values until a save can read it. <paramref name="report"/> hears each thing worth a log line,
    /// now and at later saves.
    /// </summary>
    public static SqliteStore OpenOrSetAside(string path, Action<string>? report = null, SqliteConnector? connector = null)
    {
        var store = new SqliteStore(path, connector) { Report = report };
        var opened = SqliteFile.Open(path, kSchema, store._connector, kBusySeconds, report);
        store.Take(opened);
        foreach (var key in store._unreadKeys)
            report?.Invoke($"The stored value of \"{key}\" could not be read; it counts as missing.");
        return store;
    }

    /// <summary>Opens the store at a path; throws what a file that cannot be written meets.</summary>
    public SqliteStore(string path) : this(path, connector: null)
    {
        var opened = SqliteFile.Open(path, kSchema, _connector, kBusySeconds, report: null);
        opened.OnFile();
        Take(opened);
    }

    private SqliteStore(string path, SqliteConnector? connector)
    {
        _path = path;
        _connector = connector ?? SqliteConnector.Default;
    }

    /// <summary>Hears what later saves find worth a log line, such as a file set aside.</summary>
    public Action<string>? Report { get; set; }

    public override StoreProblem Problem => _problem;

    public override bool Unread => _unread;

    public override bool IsUnreadable(string key) => _unreadKeys.Contains(key);

    public override event Action<IReadOnlyDictionary<string, object?>>? ReadLate
    {
        add => _readLate += value;
        remove => _readLate -= value;
    }

    private void Take(SqliteOpened opened)
    {
        if (!opened.Unread)
            Read(opened.Connection, (key, value) => Store(key, value));
        if (opened.Refusal is null)
        {
            _connection = opened.Connection;
            return;
        }
        opened.Connection.Dispose();
        _problem = SqliteCodes.ProblemOf(opened.Refusal, _path);
        _unread = opened.Unread;
    }

    private void Store(string key, object? value)
    {
        if (value is null)
            _unreadKeys.Add(key);
        else
            Values[key] = value;
    }

    /// <summary>Loads every row; a row whose value cannot be read is given as null.</summary>
    private static void Read(SqliteConnection connection, Action<string, object?> row)
    {
        using var read = connection.CreateCommand();
        read.CommandText = "SELECT key, kind, value FROM prefs";
        using var reader = read.ExecuteReader();
        while (reader.Read())
        {
            if (reader.GetValue(0) is not string key)
                continue;
            row(key, (reader.GetValue(1), reader.GetValue(2)) switch
            {
                (long and kInt, string text) when int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int i) => i,
                (long and kFloat, string text) when float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float f) => f,
                (long and kText, string text) => text,
                _ => null,
            });
        }
    }

    public override void SetInt(string key, int value) { base.SetInt(key, value); Changed(key, value); }
    public override void SetFloat(string key, float value) { base.SetFloat(key, value); Changed(key, value); }
    public override void SetString(string key, string value) { base.SetString(key, value); Changed(key, value); }
    public override void DeleteKey(string key) { base.DeleteKey(key); Changed(key, null); }

    private void Changed(string key, object? value)
    {
        _changes[key] = value;
        _unreadKeys.Remove(key);
    }

    public override void KeepRaw(string key, string copyKey)
    {
        // In memory the copy holds what the key holds, unless the key has changed since the file was read.
        Values.Remove(copyKey);
        if (!_changes.ContainsKey(key))
            base.KeepRaw(key, copyKey);
        if (_unreadKeys.Contains(key))
            _unreadKeys.Add(copyKey);
        _changes.Remove(copyKey);
        _rawCopies.Add((key, copyKey));
    }

    /// <summary>Writes the changes, opening the file afresh when the last save could not.</summary>
    public override void Save()
    {
        if (_changes.Count == 0 && _rawCopies.Count == 0)
            return;
        try
        {
            _connection ??= Reopen();
            Write(_connection);
            _changes.Clear();
            _rawCopies.Clear();
            _problem = StoreProblem.None;
        }
        catch (Exception error) when (error is SqliteException or IOException or UnauthorizedAccessException)
        {
            _problem = SqliteCodes.ProblemOf(error, _path);
            // A connection that met a failure is opened afresh by the next save.
            Drop();
        }
    }

    /// <summary>Opens the file again by the same rule as at the start; a file not read before is read first.</summary>
    private SqliteConnection Reopen()
    {
        var connection = SqliteFile.Open(_path, kSchema, _connector, kBusySeconds, Report, firstOpening: false).OnFile();
        if (_unread)
        {
            ReadLately(connection);
            _unread = false;
            Report?.Invoke($"{System.IO.Path.GetFileName(_path)} could be read at last; what it holds is kept.");
        }
        return connection;
    }

    /// <summary>Takes the file's values of the keys this run left alone, and tells the listeners what it holds under the others.</summary>
    private void ReadLately(SqliteConnection connection)
    {
        var overridden = new Dictionary<string, object?>();
        Read(connection, (key, value) =>
        {
            if (_changes.ContainsKey(key))
                overridden[key] = value;
            else
                Store(key, value);
        });
        if (overridden.Count > 0)
            _readLate?.Invoke(overridden);
    }

    private void Write(SqliteConnection connection)
    {
        Execute(connection, "BEGIN IMMEDIATE");
        try
        {
            using var copy = connection.CreateCommand();
            copy.CommandText = "INSERT INTO prefs (key, kind, value) SELECT $copy, kind, value FROM prefs WHERE key = $key " +
                "ON CONFLICT(key) DO UPDATE SET kind = excluded.kind, value = excluded.value";
            var copyFrom = copy.Parameters.Add("$key", SqliteType.Text);
            var copyTo = copy.Parameters.Add("$copy", SqliteType.Text);
            foreach (var (from, to) in _rawCopies)
            {
                copyFrom.Value = from;
                copyTo.Value = to;
                copy.ExecuteNonQuery();
            }
            using var upsert = connection.CreateCommand();
            upsert.CommandText = "INSERT INTO prefs (key, kind, value) VALUES ($key, $kind, $value) " +
                "ON CONFLICT(key) DO UPDATE SET kind = excluded.kind, value = excluded.value";
            var key = upsert.Parameters.Add("$key", SqliteType.Text);
            var kind = upsert.Parameters.Add("$kind", SqliteType.Integer);
            var value = upsert.Parameters.Add("$value", SqliteType.Text);
            using var delete = connection.CreateCommand();
            delete.CommandText = "DELETE FROM prefs WHERE key = $key";
            var deleteKey = delete.Parameters.Add("$key", SqliteType.Text);
            var invariant = CultureInfo.InvariantCulture;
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
                    int i => (kInt, i.ToString(invariant)),
                    float f => (kFloat, f.ToString("R", invariant)),
                    _ => ((object)kText, (object)(string)change),
                };
                upsert.ExecuteNonQuery();
            }
            Execute(connection, "COMMIT");
        }
        catch
        {
            try
            {
                Execute(connection, "ROLLBACK");
            }
            catch (SqliteException)
            {
                // A commit that failed may have ended the transaction already; the first error is the one to report.
            }
            throw;
        }
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private void Drop()
    {
        try
        {
            _connection?.Dispose();
        }
        catch (SqliteException)
        {
            // Closing a connection whose disk failed may fail the same way; the file keeps its last commit.
        }
        _connection = null;
    }

    public void Dispose()
    {
        Save();
        Drop();
    }
}
