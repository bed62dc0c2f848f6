using Microsoft.Data.Sqlite;

namespace Tessel.Engine;

/// <summary>
/// The tables a file of the game holds: statements that create them when missing, and the columns added to a table
/// since its first version, which an older file gains when it is opened.
/// </summary>
public sealed class SqliteSchema(string create, params (string Table, string Column, string Type)[] added)
{
    private Dictionary<string, List<string>>? _columns;

    public string Create { get; } = create;

    /// <summary>Brings a connection's file up to the schema: its tables made, its added columns given.</summary>
    public void Apply(SqliteConnection connection)
    {
        Execute(connection, Create);
        foreach (var (table, column, type) in added)
            if (!Columns(connection, table).Contains(column))
                Execute(connection, $"ALTER TABLE {table} ADD COLUMN {column} {type}");
    }

    /// <summary>
    /// Why the file is not one of this schema's, or null: it holds tables and none of them is the schema's, or one of
    /// the schema's tables lacks a column it has had from the first (a column added since may be missing).
    /// </summary>
    public string? Mismatch(SqliteConnection connection)
    {
        var expected = Expected();
        var tables = Tables(connection);
        bool anyOurs = false;
        foreach (var table in tables)
        {
            if (!expected.TryGetValue(table, out var columns))
                continue;
            anyOurs = true;
            var present = Columns(connection, table);
            foreach (var column in columns)
                if (!present.Contains(column) && !IsAdded(table, column))
                    return $"the table {table} lacks the column {column}";
        }
        return tables.Count > 0 && !anyOurs ? "it holds none of the game's tables" : null;
    }

    private bool IsAdded(string table, string column)
    {
        foreach (var (t, c, _) in added)
            if (t == table && c == column)
                return true;
        return false;
    }

    /// <summary>Every table of the schema with its columns, as SQLite makes them from the statements.</summary>
    private Dictionary<string, List<string>> Expected()
    {
        if (_columns is not null)
            return _columns;
        using var scratch = new SqliteConnection("Data Source=:memory:");
        scratch.Open();
        Execute(scratch, Create);
        var columns = new Dictionary<string, List<string>>();
        foreach (var table in Tables(scratch))
            columns[table] = Columns(scratch, table);
        return _columns = columns;
    }

    private static List<string> Tables(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT name FROM sqlite_master WHERE type = 'table' AND name NOT LIKE 'sqlite_%'";
        using var reader = command.ExecuteReader();
        var names = new List<string>();
        while (reader.Read())
            names.Add(reader.GetString(0));
        return names;
    }

    private static List<string> Columns(SqliteConnection connection, string table)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT name FROM pragma_table_info($table)";
        command.Parameters.AddWithValue("$table", table);
        using var reader = command.ExecuteReader();
        var names = new List<string>();
        while (reader.Read())
            names.Add(reader.GetString(0));
        return names;
    }

    internal static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
