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
        using var again = DataFolder.Claim(folder);
    }

    [Fact]
    public void AFolderThatCannotBeMadeIsReported()
    {
        var file = System.IO.Path.GetTempFileName();
        var refusal = Assert.Throws<StartupFailure>(() => DataFolder.Claim(System.IO.Path.Combine(file, "data")));
        Assert.Contains("cannot write", refusal.Message);
    }
}
