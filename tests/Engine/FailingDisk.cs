using Microsoft.Data.Sqlite;
using static SQLitePCL.raw;

namespace Tessel.Tests.Engine;

/// <summary>
/// A disk that fails on purpose under the stores: opening a file for writing meets <see cref="AtOpen"/>, and the
/// statement <see cref="FailStep"/> of each save (its BEGIN is 0, then one for each kept row and each changed key,
/// then the COMMIT) meets <see cref="Error"/>, as a full, read-only or broken disk would make them fail.
/// </summary>
public sealed class FailingDisk : SqliteConnector
{
    /// <summary>What opening a file for writing meets, or null; reading without writing still works, as on a full disk.</summary>
    public SqliteException? AtOpen { get; set; }

    /// <summary>What opening a file that is not there yet meets, or null, as a full disk cannot make one.</summary>
    public SqliteException? AtCreate { get; set; }

    /// <summary>Reading without writing fails as well, as with a file of another user that this one may not read.</summary>
    public bool FailReads { get; set; }

    /// <summary>The statement of each save that fails, counted from 0; -1 for none.</summary>
    public int FailStep { get; set; } = -1;

    public SqliteException Error { get; set; } = DiskFull;

    public static SqliteException DiskFull => new("SQLite Error 13: 'database or disk is full'.", SQLITE_FULL, SQLITE_FULL);

    public override SqliteConnection Connect(SqliteConnectionStringBuilder settings) => new Connection(this, settings);

    private sealed class Connection(FailingDisk disk, SqliteConnectionStringBuilder settings) : SqliteConnection(settings.ToString())
    {
        /// <summary>The statement of the running save, or -1 outside a save.</summary>
        public int Step = -1;

        public override void Open()
        {
            bool reading = settings.Mode == SqliteOpenMode.ReadOnly;
            if (disk.AtOpen is { } refusal && (!reading || disk.FailReads))
                throw refusal;
            if (disk.AtCreate is { } full && !reading && !(File.Exists(settings.DataSource) && new FileInfo(settings.DataSource).Length > 0))
                throw full;
            base.Open();
        }

        public override SqliteCommand CreateCommand() => new Command(disk, this) { Connection = this, CommandTimeout = DefaultTimeout };
    }

    private sealed class Command(FailingDisk disk, Connection connection) : SqliteCommand
    {
        public override int ExecuteNonQuery()
        {
            if (CommandText.StartsWith("BEGIN", StringComparison.Ordinal))
                connection.Step = 0;
            else if (connection.Step >= 0)
                connection.Step++;
            if (connection.Step >= 0 && connection.Step == disk.FailStep)
            {
                connection.Step = -1;
                throw disk.Error;
            }
            if (CommandText is "COMMIT" or "ROLLBACK")
                connection.Step = -1;
            return base.ExecuteNonQuery();
        }
    }
}
