namespace Tessel.Tests.Player;

/// <summary>A test in a fresh data folder, removed afterwards once the store's pooled connections are closed.</summary>
internal static class GameFolder
{
    public static void Run(string prefix, Action<string> test)
    {
        var dir = Directory.CreateTempSubdirectory(prefix).FullName;
        try
        {
            test(dir);
        }
        finally
        {
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            Directory.Delete(dir, recursive: true);
        }
    }
}
