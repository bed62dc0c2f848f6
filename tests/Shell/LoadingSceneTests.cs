/*
 * Boots the game through ToolGame with either a back end that cannot be reached or a content file
 * that is absent or broken, and checks what the loading scene then shows. Both tests take
 * Loading.Instance straight after booting and let the driver advance the game until the expected
 * node appears. App.Instance must still be null at the end, which shows that the game never got
 * past loading.
 */
using Tessel.Tools;

namespace Tessel.Tests.Shell;

public class LoadingSceneTests
{
    [Fact]
    public void WithTheBackEndUnreachableTheGameStaysOnTheLoadingSceneAndOffersToLogInAgain()
    {
        using var game = ToolGame.Boot(new ToolGame.Options { Settings = ["--BackEnd:Address=https://127.0.0.1:9/"] });
        var loading = Loading.Instance!;
        // The button has to start hidden, or the wait below would succeed at once and prove
        // nothing.
        Assert.False(loading.androidRelogin.Node.ActiveSelf);
        game.Driver.WaitFor(() => loading.androidRelogin.Node.ActiveSelf, "the re-login button did not show", 12);
        Assert.NotNull(Loading.Instance);
        Assert.Null(App.Instance);
        Assert.InRange(loading.m_progressValue, 0.979f, 0.99f); // the bar creeps towards 98 per cent and stops there
    }

    public static TheoryData<string, string?> DamagedTables => new()
    {
        { "maingame/cfgs/level_data.json", "[{\"level\": 1, \"difficult\": " },
        { "maingame/cfgs/block_pass.json", null },
        { "maingame/cfgs/resManual.json", "[\"not\", \"a table\"]" },
    };

    [Theory]
    [MemberData(nameof(DamagedTables))]
    public void ATableThatIsMissingOrDamagedIsNamedOnTheLoadingSceneWithoutAReLoginButton(string file, string? text)
    {
        // ContentWith lays one replacement over the real folder, so the other tables still load;
        // null bytes make the file count as missing.
        using var content = new ContentWith(IContentSource.FromFolder(ContentFolder.Find()),
            new Dictionary<string, byte[]?> { [file] = text is null ? null : System.Text.Encoding.UTF8.GetBytes(text) });
        using var game = ToolGame.Boot(new ToolGame.Options { Quiet = true, Content = _ => content });
        var loading = Loading.Instance!;
        game.Driver.WaitFor(() => loading._lbFault.Node.ActiveInHierarchy, "the loading scene did not name the file");
        // Long past the time after which a failed login would offer to log in again.
        game.Driver.Run(12);
        var texts = game.Driver.State()["texts"]!.AsArray().Select(t => t!.GetValue<string>()).ToList();
        Assert.Contains(Loading.FaultText(file), texts);
        // A text ending in a percent sign would be a progress figure left standing beside the
        // fault message.
        Assert.DoesNotContain(texts, t => t.EndsWith('%'));
        Assert.False(loading.androidRelogin.Node.ActiveInHierarchy);
        Assert.Null(App.Instance);
    }
}
