using Microsoft.Data.Sqlite;

namespace Tessel.Tests.Engine;

/// <summary>A connection of its own on an SQLite file, as another program would hold it, to look at or spoil the file.</summary>
public static class RawSqlite
{
    public static SqliteConnection Open(string path)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        connection.Open();
        return connection;
    }

    public static void Execute(SqliteConnection connection, string sql, string key = "")
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.Parameters.AddWithValue("$key", key);
        command.ExecuteNonQuery();
    }

    public static object? Scalar(string path, string sql, string key = "")
    {
        using var connection = Open(path);
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.Parameters.AddWithValue("$key", key);
        return command.ExecuteScalar();
    }
}
