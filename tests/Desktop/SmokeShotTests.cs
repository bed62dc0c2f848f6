using Tessel.Desktop;

namespace Tessel.Tests.Desktop;

public sealed class SmokeShotTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("tessel-shot-").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    /// <summary>A picture that cannot be written (a full disk) ends the game with its own exit code and a line that
    /// names the file and the cause, as the other start-up failures do, instead of an abort.</summary>
    [GLFact]
    public void APictureThatCannotBeWrittenEndsWithAClearError()
    {
        using var game = GameProcess.Start(System.IO.Path.Combine(_root, "data"),
            "--Preview=scene", "--Smoke:Shot=/dev/full", "--Smoke:Frames=2");

        Assert.Equal(StartupFailure.PictureNotSaved, game.WaitForExit(TimeSpan.FromMinutes(2)));
        Assert.Contains("The window's picture could not be saved to /dev/full", game.Errors);
        Assert.DoesNotContain("Unhandled exception", game.Errors);
    }
}
