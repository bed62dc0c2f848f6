namespace Tessel.Engine;

/// <summary>The one rule for an SQLite file that cannot be read: it is set aside whole beside itself, never deleted.</summary>
public static class DamagedFile
{
    /// <summary>The journals that belong to a file; they move with it or not at all.</summary>
    private static readonly string[] kParts = ["", "-wal", "-shm"];

    /// <summary>Bounds the search for a free name when many files were set aside in one second.</summary>
    private const int kMostInOneSecond = 1000;

    /// <summary>
    /// Moves the file and its journal files to "PATH.damaged-TIME" beside it (with "-N" added when that name is
    /// taken) and gives that name. When a part cannot be moved, the parts moved so far are put back, so that a file
    /// is never parted from its journal, and the error is thrown.
    /// </summary>
    public static string SetAside(string path, DateTimeOffset now)
    {
        string aside = FreeName($"{path}.damaged-{now.UtcDateTime:yyyyMMddHHmmss}");
        var moved = new List<string>(kParts.Length);
        try
        {
            foreach (var suffix in kParts)
            {
                if (!File.Exists(path + suffix))
                    continue;
                File.Move(path + suffix, aside + suffix);
                moved.Add(suffix);
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            for (int i = moved.Count - 1; i >= 0; i--)
                PutBack(aside + moved[i], path + moved[i]);
            throw;
        }
        return aside;
    }

    private static string FreeName(string stem)
    {
        for (int n = 1; n <= kMostInOneSecond; n++)
        {
            string name = n == 1 ? stem : $"{stem}-{n}";
            bool taken = false;
            foreach (var suffix in kParts)
                taken |= File.Exists(name + suffix) || Directory.Exists(name + suffix);
            if (!taken)
                return name;
        }
        throw new IOException($"No free name to set {stem} aside under.");
    }

    private static void PutBack(string from, string to)
    {
        try
        {
            File.Move(from, to);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The first failure is the one to report; a part that cannot go back either stays beside its file's copy.
        }
    }
}
