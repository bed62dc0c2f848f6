using Microsoft.Data.Sqlite;
using static SQLitePCL.raw;

namespace Tessel.Engine;

/// <summary>What SQLite's primary result codes mean for a file the game keeps.</summary>
public static class SqliteCodes
{
    /// <summary>The primary code of an error: the low byte of its extended code.</summary>
    public static int Primary(SqliteException error) => error.SqliteErrorCode & 0xFF;

    /// <summary>Whether SQLite found the file damaged or no database at all; a full disk, a lock or a refused
    /// permission is no damage, and such a file is kept as it is.</summary>
    public static bool IsDamage(SqliteException error) => Primary(error) is SQLITE_CORRUPT or SQLITE_NOTADB;

    /// <summary>
    /// What a failure of the file at a path means for the player. SQLite names a full disk only where it grows the
    /// file itself; a lock file that cannot grow is a plain I/O error, so such an error on a volume with no room left
    /// counts as a full disk.
    /// </summary>
    public static StoreProblem ProblemOf(Exception error, string path)
    {
        var problem = error switch
        {
            SqliteException sqlite => Primary(sqlite) switch
            {
                SQLITE_FULL => StoreProblem.DiskFull,
                SQLITE_PERM or SQLITE_READONLY or SQLITE_CANTOPEN or SQLITE_AUTH => StoreProblem.NoPermission,
                SQLITE_BUSY or SQLITE_LOCKED => StoreProblem.Busy,
                _ => StoreProblem.DiskError,
            },
            UnauthorizedAccessException => StoreProblem.NoPermission,
            _ => StoreProblem.DiskError,
        };
        return problem == StoreProblem.DiskError && NoRoomLeft(path) ? StoreProblem.DiskFull : problem;
    }

    /// <summary>Less free space than this leaves no room for a save and its journal.</summary>
    private const long kRoomNeeded = 256 * 1024;

    private static bool NoRoomLeft(string path)
    {
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
            return new DriveInfo(folder).AvailableFreeSpace < kRoomNeeded;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return false;
        }
    }
}
