using Microsoft.Data.Sqlite;

namespace Tessel.Engine;

/// <summary>
/// Failures put into a store's disk on purpose: the opening and each step of a save ask here first, and the error
/// given stands for that step failing as a full, read-only or broken disk would make it fail.
/// </summary>
public sealed class StoreFaults
{
    /// <summary>The error that opening the file meets, or null.</summary>
    public SqliteException? AtOpen { get; set; }

    /// <summary>
    /// The step of each save that fails, counted from 0: the transaction's start, then one step for each changed key,
    /// then the commit; -1 for none.
    /// </summary>
    public int FailStep { get; set; } = -1;

    /// <summary>What the failing step meets.</summary>
    public SqliteException Error { get; set; } = DiskFull;

    /// <summary>How many steps the last save that got to its commit took.</summary>
    public int StepsOfLastSave { get; internal set; }

    public static SqliteException DiskFull => new("SQLite Error 13: 'database or disk is full'.", 13, 13);

    internal void Check(int step)
    {
        if (step == FailStep)
            throw Error;
    }
}
