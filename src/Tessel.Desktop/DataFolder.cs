namespace Tessel.Desktop;

/// <summary>The data folder, claimed for one running game: a second copy on the same folder refuses to start.</summary>
public sealed class DataFolder : IDisposable
{
    public const string LockName = "tessel.lock";

    private readonly FileStream _lock;

    private DataFolder(FileStream lockFile) => _lock = lockFile;

    /// <summary>Opens the lock file with an access, held against every other opener.</summary>
    public delegate FileStream LockOpener(string path, FileAccess access);

    private static FileStream OpenLock(string path, FileAccess access) =>
        new(path, access == FileAccess.Read ? FileMode.Open : FileMode.OpenOrCreate, access, FileShare.None);

    /// <summary>
    /// Makes sure the folder can be written and that no other copy of the game uses it. A lock file that this user
    /// may read but not write (left by a run as another user) is held through reading, which claims it as well.
    /// </summary>
    public static DataFolder Claim(string folder, LockOpener? open = null)
    {
        open ??= OpenLock;
        try
        {
            Directory.CreateDirectory(folder);
            var probe = System.IO.Path.Combine(folder, ".write-test");
            File.WriteAllText(probe, "");
            File.Delete(probe);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new StartupFailure($"Tessel cannot write to its data folder {folder} ({error.Message}). " +
                "Give it a folder it may write with --DataDir=PATH.", StartupFailure.DataFolder);
        }
        string path = System.IO.Path.Combine(folder, LockName);
        try
        {
            try
            {
                return new DataFolder(open(path, FileAccess.ReadWrite));
            }
            catch (UnauthorizedAccessException)
            {
                return new DataFolder(open(path, FileAccess.Read));
            }
        }
        catch (UnauthorizedAccessException error)
        {
            throw new StartupFailure($"Tessel cannot open its lock file {path} ({error.Message}); a run as another user " +
                "may have left it. Remove it, or start with --DataDir=ANOTHER_PATH.", StartupFailure.DataFolder);
        }
        catch (IOException)
        {
            throw new StartupFailure($"Tessel is already running with the data folder {folder}. " +
                "Close the other window first, or start this one with --DataDir=ANOTHER_PATH.", StartupFailure.DataFolder);
        }
    }

    public void Dispose() => _lock.Dispose();
}
