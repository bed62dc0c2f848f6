using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Tessel.Engine;

/// <summary>
/// A store in one SQLite file. Reads come from memory; each <see cref="Save"/> writes the changed keys in one
/// transaction, so that a crash or a failing disk leaves either the old values or the new ones. A save that the disk
/// refuses keeps its changes for the next one.
/// </summary>
public sealed class SqliteStore : MemoryStore, IDisposable
{
    /// <summary>How long a statement waits for a lock held by another program: a save point must not stall the game.</summary>
    private const int kBusySeconds = 1;

    private readonly string _path;
    private readonly StoreFaults? _faults;
    private readonly bool _detached;
    private readonly Dictionary<string, object?> _changes = [];
    /// <summary>The keys whose stored values could not be read at the opening; they count as missing.</summary>
    private readonly List<string> _unreadKeys = [];
    private SqliteConnection? _connection;
    private StoreProblem _problem;

    /// <summary>
    /// Opens the store at a path and never throws. A damaged file (corrupt, or not a database) is set aside beside
    /// it, never deleted, and a new one is started. A file that cannot be opened for any other reason (a full disk,
    /// no permission, a lock) stays as it is: its values are read without writing when that can be done, and saves
    /// are tried again later; else the run keeps everything in memory and writes nothing over it.
    /// <paramref name="report"/> hears each thing worth a log line.
    /// </summary>
    public static SqliteStore OpenOrSetAside(string path, Action<string>? report = null, StoreFaults? faults = null)
    {
        bool existed = File.Exists(path) && new FileInfo(path).Length > 0;
        try
        {
            return Reported(new SqliteStore(path, faults), report);
        }
        catch (SqliteException error) when (DamagedFile.IsDamage(error))
        {
            SqliteConnection.ClearAllPools();
            string aside;
            try
            {
                aside = DamagedFile.SetAside(path, DateTimeOffset.UtcNow);
            }
            catch (Exception moving) when (moving is IOException or UnauthorizedAccessException)
            {
                report?.Invoke($"The stored settings are damaged ({error.Message}) and could not be set aside ({moving.Message}); " +
                    "this run writes nothing over them.");
                return new SqliteStore(path, faults, ProblemOf(moving, path), detached: true);
            }
            report?.Invoke($"The stored settings could not be read ({error.Message}); they were set aside as {aside}.");
            try
            {
                return new SqliteStore(path, faults);
            }
            catch (Exception again) when (again is SqliteException or IOException or UnauthorizedAccessException)
            {
                return Unopened(path, faults, again, existed: false, report);
            }
        }
        catch (Exception error) when (error is SqliteException or IOException or UnauthorizedAccessException)
        {
            return Unopened(path, faults, error, existed, report);
        }
    }

    /// <summary>A store whose file could not be opened for writing: read as it is where possible, never replaced.</summary>
    private static SqliteStore Unopened(string path, StoreFaults? faults, Exception error, bool existed, Action<string>? report)
    {
        SqliteConnection.ClearAllPools();
        var problem = ProblemOf(error, path);
        var store = new SqliteStore(path, faults, problem, detached: false);
        if (!existed)
        {
            report?.Invoke($"The stored settings cannot be created ({error.Message}); saves are tried again later.");
            return store;
        }
        try
        {
            store.ReadOnly();
        }
        catch (Exception reading) when (reading is SqliteException or IOException or UnauthorizedAccessException)
        {
            SqliteConnection.ClearAllPools();
            report?.Invoke($"The stored settings cannot be opened ({error.Message}); they stay as they are and this run " +
                "writes nothing over them.");
            return new SqliteStore(path, faults, problem, detached: true);
        }
        report?.Invoke($"The stored settings cannot be written ({error.Message}); they were read as they are and saves " +
            "are tried again later.");
        return Reported(store, report);
    }

    /// <summary>Opens the store at a path; throws the <see cref="SqliteException"/> of a file that cannot be opened.</summary>
    public SqliteStore(string path, StoreFaults? faults = null)
    {
        _path = path;
        _faults = faults;
        _connection = Connect();
        try
        {
            Read(_connection);
        }
        catch
        {
            Drop();
            throw;
        }
    }

    private SqliteStore(string path, StoreFaults? faults, StoreProblem problem, bool detached)
    {
        _path = path;
        _faults = faults;
        _problem = problem;
        _detached = detached;
    }

    public override StoreProblem Problem => _problem;

    public override bool Detached => _detached;

    /// <summary>
    /// What a failure of the file at a path means for the player. SQLite names a full disk only where it grows the
    /// file itself; a lock file that cannot grow is a plain I/O error, so such an error on a volume with no room left
    /// counts as a full disk.
    /// </summary>
    public static StoreProblem ProblemOf(Exception error, string path)
    {
        var problem = error switch
        {
            SqliteException sqlite => (sqlite.SqliteErrorCode & 0xFF) switch
            {
                13 => StoreProblem.DiskFull,
                3 or 8 or 14 or 23 => StoreProblem.NoPermission,
                5 or 6 => StoreProblem.Busy,
                _ => StoreProblem.DiskError,
            },
            UnauthorizedAccessException => StoreProblem.NoPermission,
            _ => StoreProblem.DiskError,
        };
        return problem == StoreProblem.DiskError && NoRoomLeft(path) ? StoreProblem.DiskFull : problem;
    }

    private static bool NoRoomLeft(string path)
    {
        try
        {
            var folder = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path))!;
            return new DriveInfo(folder).AvailableFreeSpace < kRoomNeeded;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return false;
        }
    }

    /// <summary>Less free space than this leaves no room for a save and its journal.</summary>
    private const long kRoomNeeded = 256 * 1024;

    private static SqliteStore Reported(SqliteStore store, Action<string>? report)
    {
        foreach (var key in store._unreadKeys)
            report?.Invoke($"The stored value of \"{key}\" could not be read; it counts as missing.");
        return store;
    }

    private SqliteConnection Connect()
    {
        if (_faults?.AtOpen is { } failure)
            throw failure;
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(_path))!);
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = _path,
            Pooling = false,
            DefaultTimeout = kBusySeconds,
        }.ToString());
        try
        {
            connection.Open();
            using var pragma = connection.CreateCommand();
            pragma.CommandText = "PRAGMA journal_mode=WAL; PRAGMA synchronous=FULL;" +
                "CREATE TABLE IF NOT EXISTS prefs (key TEXT PRIMARY KEY, kind INTEGER NOT NULL, value TEXT NOT NULL);";
            pragma.ExecuteNonQuery();
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Reads the values of a file that cannot be written, and leaves it closed. With no journal beside it the file
    /// holds every commit, so it is read as unchanging, which needs no lock file either: a full disk cannot make one.
    /// </summary>
    private void ReadOnly()
    {
        string journal = _path + "-wal";
        bool whole = !File.Exists(journal) || new FileInfo(journal).Length == 0;
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = whole ? new Uri(System.IO.Path.GetFullPath(_path)).AbsoluteUri + "?immutable=1" : _path,
            Mode = SqliteOpenMode.ReadOnly,
            Pooling = false,
            DefaultTimeout = kBusySeconds,
        }.ToString());
        connection.Open();
        Read(connection);
    }

    /// <summary>Loads every row; a row whose value cannot be read counts as a missing key.</summary>
    private void Read(SqliteConnection connection)
    {
        using var read = connection.CreateCommand();
        read.CommandText = "SELECT key, kind, value FROM prefs";
        using var reader = read.ExecuteReader();
        while (reader.Read())
        {
            if (reader.GetValue(0) is not string key)
                continue;
            object? value = (reader.GetValue(1), reader.GetValue(2)) switch
            {
                (long and 0, string text) when int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int i) => i,
                (long and 1, string text) when float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float f) => f,
                (long and 2, string text) => text,
                _ => null,
            };
            if (value is null)
                _unreadKeys.Add(key);
            else
                Values[key] = value;
        }
    }

    public override void SetInt(string key, int value) { base.SetInt(key, value); _changes[key] = value; }
    public override void SetFloat(string key, float value) { base.SetFloat(key, value); _changes[key] = value; }
    public override void SetString(string key, string value) { base.SetString(key, value); _changes[key] = value; }
    public override void DeleteKey(string key) { base.DeleteKey(key); _changes[key] = null; }

    public override void Save()
    {
        if (_changes.Count == 0 || _detached)
            return;
        try
        {
            _connection ??= Connect();
            Write(_connection);
            _changes.Clear();
            _problem = StoreProblem.None;
        }
        catch (Exception error) when (error is SqliteException or IOException or UnauthorizedAccessException)
        {
            _problem = ProblemOf(error, _path);
            // A connection that met a failure is opened afresh by the next save.
            Drop();
        }
    }

    private void Write(SqliteConnection connection)
    {
        int step = 0;
        var transaction = connection.BeginTransaction();
        try
        {
            _faults?.Check(step++);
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
                _faults?.Check(step++);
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
            _faults?.Check(step++);
            transaction.Commit();
        }
        catch
        {
            try
            {
                transaction.Dispose();
            }
            catch (SqliteException)
            {
                // A commit that failed may have ended the transaction already; the first error is the one to report.
            }
            throw;
        }
        transaction.Dispose();
        if (_faults is not null)
            _faults.StepsOfLastSave = step;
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
