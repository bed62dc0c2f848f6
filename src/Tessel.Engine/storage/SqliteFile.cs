using Microsoft.Data.Sqlite;
using SQLitePCL;
using static SQLitePCL.raw;

namespace Tessel.Engine;

/// <summary>
/// What opening a game file gave: a connection on the file, or, when the disk refuses to write it, a copy in memory
/// of what the file holds (empty when nothing could be read) and the reason.
/// </summary>
public sealed class SqliteOpened(SqliteConnection connection, Exception? refusal, bool unread)
{
    /// <summary>On the file when <see cref="Refusal"/> is null, else on a copy in memory; it holds the schema's tables.</summary>
    public SqliteConnection Connection { get; } = connection;

    /// <summary>Why the file cannot be written, or null.</summary>
    public Exception? Refusal { get; } = refusal;

    /// <summary>The file holds what could not be read, so the copy in memory is empty, not the file's contents.</summary>
    public bool Unread { get; } = unread;

    /// <summary>The connection on the file; when the file cannot be written, the copy is closed and the reason thrown.</summary>
    public SqliteConnection OnFile()
    {
        if (Refusal is null)
            return Connection;
        Connection.Dispose();
        throw Refusal;
    }
}

/// <summary>
/// The one way the game opens its SQLite files (the stored settings and the back end's database). A damaged file,
/// or one that is not of the schema, is set aside beside itself, never deleted, and a new one is started. A file that
/// the disk refuses to write (full, read-only, of another user, locked) is left as it is and read without writing.
/// Nothing here throws for the file's sake.
/// </summary>
public static class SqliteFile
{
    /// <summary>
    /// Opens a file by the rule above. A later opening of the same file (<paramref name="firstOpening"/> false) only
    /// tries to write it: it makes no copy when refused, and reports only what it changes, such as a file set aside.
    /// </summary>
    public static SqliteOpened Open(string path, SqliteSchema schema, SqliteConnector connector, int busySeconds,
        Action<string>? report, bool firstOpening = true)
    {
        bool existed = File.Exists(path) && new FileInfo(path).Length > 0;
        try
        {
            return new SqliteOpened(Writable(path, schema, connector, busySeconds, firstOpening), null, unread: false);
        }
        catch (SqliteException error) when (SqliteCodes.IsDamage(error))
        {
            SqliteConnection.ClearAllPools();
            string name = Path.GetFileName(path);
            string aside;
            try
            {
                aside = DamagedFile.SetAside(path, DateTimeOffset.UtcNow);
            }
            catch (Exception moving) when (moving is IOException or UnauthorizedAccessException)
            {
                if (firstOpening)
                    report?.Invoke($"{name} is damaged ({error.Message}) and could not be set aside ({moving.Message}); " +
                    "it stays as it is and nothing is written over it.");
                return InMemory(schema, moving, unread: true);
            }
            report?.Invoke($"{name} could not be read ({error.Message}); it was set aside as {aside}.");
            try
            {
                return new SqliteOpened(Writable(path, schema, connector, busySeconds, firstOpening), null, unread: false);
            }
            catch (Exception again) when (again is SqliteException or IOException or UnauthorizedAccessException)
            {
                SqliteConnection.ClearAllPools();
                if (firstOpening)
                    report?.Invoke($"A new {name} cannot be made ({again.Message}); changes are kept in memory.");
                return InMemory(schema, again, unread: false);
            }
        }
        catch (Exception error) when (error is SqliteException or IOException or UnauthorizedAccessException)
        {
            SqliteConnection.ClearAllPools();
            if (!firstOpening)
                return InMemory(schema, error, unread: existed);
            if (!existed)
            {
                report?.Invoke($"{Path.GetFileName(path)} cannot be made ({error.Message}); changes are kept in memory.");
                return InMemory(schema, error, unread: false);
            }
            return ReadWithoutWriting(path, schema, connector, busySeconds, error, report);
        }
    }

    /// <summary>A connection on the file, with the schema's tables; throws what the file or the disk meets.</summary>
    private static SqliteConnection Writable(string path, SqliteSchema schema, SqliteConnector connector, int busySeconds,
        bool firstOpening)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var connection = connector.Connect(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Pooling = false,
            DefaultTimeout = busySeconds,
        });
        try
        {
            connection.Open();
            if (!firstOpening)
                Probe(connection);
            // Checked before anything is written, so that a file set aside is set aside as it was found.
            if (schema.Mismatch(connection) is { } why)
                throw new SqliteException($"SQLite Error 26: 'file is not a database': {why}.", SQLITE_NOTADB, SQLITE_NOTADB);
            SqliteSchema.Execute(connection, "PRAGMA journal_mode=WAL; PRAGMA synchronous=FULL;");
            schema.Apply(connection);
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>How long a later opening waits for a lock that another program holds before it leaves the file for now.</summary>
    private const int kProbeMilliseconds = 100;

    /// <summary>
    /// Takes the write lock for a moment and lets it go, waiting no longer than <see cref="kProbeMilliseconds"/>: a
    /// file still held at a later save point is left at once, where a statement would wait out its whole second.
    /// </summary>
    private static void Probe(SqliteConnection connection)
    {
        var handle = connection.Handle!;
        raw.sqlite3_busy_timeout(handle, kProbeMilliseconds);
        int result = raw.sqlite3_exec(handle, "BEGIN IMMEDIATE; ROLLBACK;");
        raw.sqlite3_busy_timeout(handle, 0);
        if (result != SQLITE_OK)
            throw new SqliteException($"SQLite Error {result}: '{raw.sqlite3_errstr(result).utf8_to_string()}'.", result, raw.sqlite3_extended_errcode(handle));
    }

    /// <summary>
    /// A copy in memory of a file that cannot be written. With no journal beside it the file holds every commit, so
    /// it is read as unchanging, which needs no lock file either: a full disk cannot make one.
    /// </summary>
    private static SqliteOpened ReadWithoutWriting(string path, SqliteSchema schema, SqliteConnector connector, int busySeconds,
        Exception refusal, Action<string>? report)
    {
        string name = Path.GetFileName(path);
        string journal = path + "-wal";
        bool whole = !File.Exists(journal) || new FileInfo(journal).Length == 0;
        var memory = Memory();
        try
        {
            using var file = connector.Connect(new SqliteConnectionStringBuilder
            {
                DataSource = whole ? new Uri(Path.GetFullPath(path)).AbsoluteUri + "?immutable=1" : path,
                Mode = SqliteOpenMode.ReadOnly,
                Pooling = false,
                DefaultTimeout = busySeconds,
            });
            file.Open();
            if (schema.Mismatch(file) is { } why)
                throw new SqliteException($"SQLite Error 26: 'file is not a database': {why}.", SQLITE_NOTADB, SQLITE_NOTADB);
            file.BackupDatabase(memory);
            schema.Apply(memory);
        }
        catch (Exception reading) when (reading is SqliteException or IOException or UnauthorizedAccessException)
        {
            memory.Dispose();
            SqliteConnection.ClearAllPools();
            report?.Invoke($"{name} cannot be opened ({refusal.Message}) nor read ({reading.Message}); it stays as it is, " +
                "nothing is written over it, and opening it is tried again later.");
            return InMemory(schema, refusal, unread: true);
        }
        report?.Invoke($"{name} cannot be written ({refusal.Message}); it was read as it is, and writing it is tried again later.");
        return new SqliteOpened(memory, refusal, unread: false);
    }

    private static SqliteOpened InMemory(SqliteSchema schema, Exception refusal, bool unread)
    {
        var memory = Memory();
        schema.Apply(memory);
        return new SqliteOpened(memory, refusal, unread);
    }

    private static SqliteConnection Memory()
    {
        var memory = new SqliteConnection("Data Source=:memory:");
        memory.Open();
        return memory;
    }
}
