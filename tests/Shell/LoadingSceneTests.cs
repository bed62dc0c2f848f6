using Tessel.Tools;

namespace Tessel.Tests.Shell;

public class LoadingSceneTests
{
    [Fact]
    public void WithTheBackEndUnreachableTheGameStaysOnTheLoadingSceneAndOffersToLogInAgain()
    {
        using var game = ToolGame.Boot(new ToolGame.Options { Settings = ["--BackEnd:Address=https://127.0.0.1:9/"] });
        var loading = Loading.Instance!;
        Assert.False(loading.androidRelogin.Node.ActiveSelf);
        game.Driver.WaitFor(() => loading.androidRelogin.Node.ActiveSelf, "the re-login button did not show", 12);
        Assert.NotNull(Loading.Instance);
        Assert.Null(App.Instance);
        Assert.InRange(loading.m_progressValue, 0.979f, 0.99f); // the bar creeps towards 98 per cent and stops there
    }
}
