namespace Tessel.Desktop;

/// <summary>The data folder, claimed for one running game: a second copy on the same folder refuses to start.</summary>
public sealed class DataFolder : IDisposable
{
    private readonly FileStream _lock;

    private DataFolder(FileStream lockFile) => _lock = lockFile;

    /// <summary>Makes sure the folder can be written and that no other copy of the game uses it.</summary>
    public static DataFolder Claim(string folder)
    {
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
        try
        {
            var lockFile = new FileStream(System.IO.Path.Combine(folder, "tessel.lock"), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            return new DataFolder(lockFile);
        }
        catch (IOException)
        {
            throw new StartupFailure($"Tessel is already running with the data folder {folder}. " +
                "Close the other window first, or start this one with --DataDir=ANOTHER_PATH.", StartupFailure.DataFolder);
        }
    }

    public void Dispose() => _lock.Dispose();
}
