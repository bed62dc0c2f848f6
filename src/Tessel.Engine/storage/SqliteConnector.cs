using Microsoft.Data.Sqlite;

namespace Tessel.Engine;

/// <summary>
/// Makes the connections to SQLite files on disk. The stores take one, so that a test can hand them a disk that
/// fails where it wants; the game uses <see cref="Default"/>.
/// </summary>
public class SqliteConnector
{
    public static readonly SqliteConnector Default = new();

    /// <summary>A connection, not yet opened, with the given settings.</summary>
    public virtual SqliteConnection Connect(SqliteConnectionStringBuilder settings) => new(settings.ToString());
}
