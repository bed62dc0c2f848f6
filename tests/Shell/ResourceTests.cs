/*
 * Tests resource loading from the bottom up: AssetRefMgrString loads by key, ResCache resolves
 * aliases to keys through m_resQueueDict, and the last test holds the real tables against the
 * panels and pictures. A load finishes in a later frame, so the tests step the game between asking
 * and checking. WithCountedAsset registers an asset whose factory counts its loads, which shows
 * whether a request was shared, answered from memory or loaded again.
 */
namespace Tessel.Tests.Shell;

public class ResourceTests
{
    private static (ShellGame Game, Func<int> Loads) WithCountedAsset(string key, Func<object?> make)
    {
        int loads = 0;
        var game = ShellGame.Start(world => world.Assets.Register(key, () => { loads++; return make(); }));
        // The count is returned as a function because it rises after this method returns; a plain
        // int would stay at its value of now.
        return (game, () => loads);
    }

    [Fact]
    public void RequestsDuringOneLoadShareItAndAreAnsweredInOrderThenAtOnce()
    {
        var (game, loads) = WithCountedAsset("t/a", () => new TextAsset("t/a", "A"));
        var loader = AssetRefMgrString.Instance!;
        var answers = new List<string>();
        loader.GetRes("t/a", a => answers.Add("first:" + ((TextAsset)a!).Text));
        loader.GetRes("t/a", a => answers.Add("second:" + ((TextAsset)a!).Text));
        // Both requests wait for the same load, and their callbacks are kept in the order they
        // came.
        Assert.Empty(answers);
        game.Step();
        Assert.Equal(["first:A", "second:A"], answers);
        Assert.Equal(1, loads());

        loader.GetRes("t/a", a => answers.Add("third"));
        // Once the asset is held, the callback runs inside GetRes, before the call returns.
        Assert.Equal("third", answers[^1]);
        Assert.Equal(1, loads());
        Assert.Equal("A", loader.SyncGetRes<TextAsset>("t/a")!.Text);
        // A held asset of another type gives null; a key that is not held throws, as the test of
        // failed loads shows.
        Assert.Null(loader.SyncGetRes<Template>("t/a"));
    }

    [Fact]
    public void ReleaseDuringALoadDropsTheCallersAndTheAsset()
    {
        var (game, loads) = WithCountedAsset("t/b", () => new TextAsset("t/b", "B"));
        var loader = AssetRefMgrString.Instance!;
        bool answered = false;
        loader.GetRes("t/b", _ => answered = true);
        // The load is still under way here, so releasing must also forget the waiting callback.
        // Releasing a key that was never requested does nothing and logs no error.
        loader.Release("t/b");
        loader.Release("t/never");
        game.Step();
        Assert.False(answered);
        Assert.DoesNotContain(game.Lines, line => line.StartsWith("E ", StringComparison.Ordinal));
        // The key must be gone from both the held assets and the running loads; only then does the
        // next GetRes start a fresh load, making the count 2.
        Assert.False(loader.m_LivingResDict.ContainsKey("t/b") || loader.m_AsyncOperationHandles.ContainsKey("t/b"));

        loader.GetRes("t/b", _ => answered = true);
        game.Step();
        Assert.True(answered);
        Assert.Equal(2, loads());
    }

    [Fact]
    public void AFailedLoadIsAnErrorThatNamesTheKeyAndAnswersWithNothing()
    {
        var game = ShellGame.Start();
        // Starting from a value other than null shows that the callback really ran and was given
        // null.
        object? answer = "unset";
        AssetRefMgrString.Instance!.GetRes("t/missing", a => answer = a);
        game.Step();
        Assert.Null(answer);
        Assert.Contains(game.Lines, l => l.StartsWith("E ") && l.Contains("资源加载失败") && l.Contains("t/missing"));
        var error = Assert.Throws<KeyNotFoundException>(() => AssetRefMgrString.Instance!.SyncGetRes<TextAsset>("t/other"));
        Assert.Contains("resKey:t/other 还未被缓存!", error.Message);
    }

    [Fact]
    public void AliasesResolveThroughTheTableAndAMissingAliasIsReported()
    {
        var game = ShellGame.Start();
        var cache = ResCache.Instance!;
        var item = cache.AsyncLoadAAItem("UI_ConfirmDialog");
        Assert.True(item.isOk); // preloaded at start
        Assert.IsType<Template>(item.res);
        ObjCache.Put(item);

        // An unknown alias ends differently by entry point: AsyncLoadAAItem logs and throws,
        // SyncGetRes throws another exception type, and AsyncLoadTemplate logs and never calls
        // back.
        var missing = Assert.Throws<KeyNotFoundException>(() => cache.AsyncLoadAAItem("UI_Nothing"));
        Assert.Equal("====>alias:UI_Nothing 不在 m_resQueueDict中", missing.Message);
        Assert.Contains("E ====>alias:UI_Nothing 不在 m_resQueueDict中", game.Lines);
        Assert.Throws<InvalidOperationException>(() => cache.SyncGetRes<Template>("UI_Nothing"));

        bool called = false;
        cache.AsyncLoadTemplate("UI_Nothing", _ => called = true);
        game.Step(2);
        Assert.False(called);
        Assert.Contains(game.Lines, l => l.StartsWith("E ") && l.Contains("UI_Nothing") && l.Contains(ResCache.kResQueueKey));
    }

    [Fact]
    public void EveryAliasOfTheTableIsAPanelTemplateAndEveryRewardPictureExists()
    {
        var game = ShellGame.Start();
        var cache = ResCache.Instance!;
        Assert.NotEmpty(cache.m_resQueueDict);
        foreach (var (alias, _) in cache.m_resQueueDict)
        {
            // SyncGetRes does not load, so this also proves that the templates of the whole table
            // are held once the shell has started.
            var template = cache.SyncGetRes<Template>(alias);
            Assert.NotNull(template);
            // This one alias is the game itself, which carries a TesselGame and no UIPanel, so the
            // panel checks are skipped for it.
            if (alias == App.kGameTemplateAlias)
            {
                Assert.NotNull(template!.Instantiate().GetComponent<TesselGame>());
                continue;
            }
            Assert.NotNull(template!.Instantiate().GetComponent<UIPanel>());
            // The badge activation dialog has a template but, as nothing opens it, no row in the panel table.
            Assert.Contains(UIConfig.All.Append(UI_BadgeActiveDialog.Config), c => c.UIKey == alias);
        }
        foreach (var key in ShellArt.Keys())
            Assert.NotNull(game.World.Assets.Content.Locate(key));
        // A new panel row must raise both totals; the second also fails if two rows share a UIKey.
        Assert.Equal(69, UIConfig.All.Length);
        Assert.Equal(69, UIConfig.All.Select(c => c.UIKey).Distinct().Count());
        Assert.Equal(4, UIConfig.All.Count(c => c.Layer == UILayer.Panel));
        // Every panel is a single one, but the picture flight: rewards given together fly side by side.
        Assert.All(UIConfig.All, c => Assert.Equal(c == UIConfig.UI_ImageFly ? UIType.Multiple : UIType.Singleton, c.Type));
        // Taken last, so it covers the start of the shell and every template instantiated above.
        Assert.Equal(0, game.Errors);
    }
}
