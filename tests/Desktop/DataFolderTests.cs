/*
 * Checks that DataFolder.Claim gives a data folder to one holder at a time and turns a refusal
 * into a StartupFailure whose message tells the cause. Disposing the claim frees the folder. Two
 * tests pass their own file opener to Claim, which imitates missing permissions without changing
 * any on disk.
 */
using Tessel.Desktop;

namespace Tessel.Tests.Desktop;

public class DataFolderTests
{
    [Fact]
    public void ASecondGameOnTheSameFolderIsRefusedUntilTheFirstEnds()
    {
        var folder = Directory.CreateTempSubdirectory("tessel-data-").FullName;
        using (DataFolder.Claim(folder))
        {
            var refusal = Assert.Throws<StartupFailure>(() => DataFolder.Claim(folder));
            Assert.Contains("already running", refusal.Message);
            Assert.Equal(StartupFailure.DataFolder, refusal.ExitCode);
        }
        // The first claim is disposed by now, so this one must succeed; a lock left behind would
        // throw here and fail the test.
        using var again = DataFolder.Claim(folder);
    }

    [Fact]
    public void AFolderThatCannotBeMadeIsReported()
    {
        // A path below an ordinary file cannot become a directory, so creating it fails whatever
        // rights the user has.
        var file = System.IO.Path.GetTempFileName();
        var refusal = Assert.Throws<StartupFailure>(() => DataFolder.Claim(System.IO.Path.Combine(file, "data")));
        Assert.Contains("cannot write", refusal.Message);
    }

    [Fact]
    public void ALockFileThisUserMayNotWriteIsHeldThroughReadingAndStillKeepsASecondGameOut()
    {
        var folder = Directory.CreateTempSubdirectory("tessel-data-").FullName;
        // The file must exist beforehand, because ReadOnly opens it with FileMode.Open.
        File.WriteAllText(System.IO.Path.Combine(folder, DataFolder.LockName), "");
        // As a lock file left by a run as root: this user may read it, not write it.
        static FileStream ReadOnly(string path, FileAccess access) => access == FileAccess.Read
            ? new FileStream(path, FileMode.Open, access, FileShare.None)
            : throw new UnauthorizedAccessException($"Access to the path '{path}' is denied.");

        // Write access is refused, so the claim rests on a read handle; its FileShare.None is what
        // makes the second open fail.
        using (DataFolder.Claim(folder, ReadOnly))
        {
            var refusal = Assert.Throws<StartupFailure>(() => DataFolder.Claim(folder, ReadOnly));
            Assert.Contains("already running", refusal.Message);
        }
        using var again = DataFolder.Claim(folder, ReadOnly);
    }

    [Fact]
    public void ALockFileThisUserMayNeitherWriteNorReadIsNamedWithWhatToDo()
    {
        var folder = Directory.CreateTempSubdirectory("tessel-data-").FullName;
        var refusal = Assert.Throws<StartupFailure>(() => DataFolder.Claim(folder,
            (path, _) => throw new UnauthorizedAccessException($"Access to the path '{path}' is denied.")));
        Assert.Equal(StartupFailure.DataFolder, refusal.ExitCode);
        Assert.Contains(System.IO.Path.Combine(folder, DataFolder.LockName), refusal.Message);
        Assert.Contains("--DataDir", refusal.Message);
    }
}
