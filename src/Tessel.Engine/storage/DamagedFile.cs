using Microsoft.Data.Sqlite;

namespace Tessel.Engine;

/// <summary>The one rule for an SQLite file that cannot be read: only real damage sets it aside, and never deletes it.</summary>
public static class DamagedFile
{
    private const int kCorrupt = 11;
    private const int kNotADatabase = 26;

    /// <summary>Whether SQLite found the file damaged or no database at all; a full disk, a lock or a refused
    /// permission is no damage, and such a file is kept as it is.</summary>
    public static bool IsDamage(SqliteException error) => (error.SqliteErrorCode & 0xFF) is kCorrupt or kNotADatabase;

    /// <summary>Moves the file and its journal files to "PATH.damaged-TIME" beside it and gives that name.</summary>
    public static string SetAside(string path, DateTimeOffset now)
    {
        string aside = $"{path}.damaged-{now.UtcDateTime:yyyyMMddHHmmss}";
        foreach (var suffix in new[] { "", "-wal", "-shm" })
            if (File.Exists(path + suffix))
                File.Move(path + suffix, aside + suffix);
        return aside;
    }
}
