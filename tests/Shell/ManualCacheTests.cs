/*
 * Exercises ManualCache with a small alias table and counted assets. Start registers both before
 * the shell is built, and the factories count real loads, so a test can tell a reused asset from a
 * reloaded one. What is still held is read from m_LivingResDict of AssetRefMgrString, the loader
 * beneath the cache. Level sets load through a routine that RunToEnd steps to its end, while
 * backgrounds and textures are requested directly and arrive after a game step.
 */
namespace Tessel.Tests.Shell;

public class ManualCacheTests
{
    private sealed class Runner : Component;

    /// <summary>A shell whose hand-managed table names three templates, two backgrounds and a text.</summary>
    private static (ShellGame Game, Dictionary<string, int> Loads) Start()
    {
        var loads = new Dictionary<string, int>();
        var game = ShellGame.Start(world =>
        {
            world.Assets.Register(ManualCache.kResManualKey, () => new TextAsset(ManualCache.kResManualKey,
                """{"Box1": "t/box1", "Box2": "t/box2", "BoxProp3": "t/prop3", "bg_0": "t/bg0", "bg_1": "t/bg1", "Good_7": "t/text"}"""));
            foreach (var key in new[] { "t/box1", "t/box2", "t/prop3" })
                world.Assets.Register(key, () => { loads[key] = loads.GetValueOrDefault(key) + 1; return new Template(key, () => new Node(key)); });
            foreach (var key in new[] { "t/bg0", "t/bg1" })
                world.Assets.Register(key, () => { loads[key] = loads.GetValueOrDefault(key) + 1; return new Sprite(SvgTexture.FromText(Svg)); });
            // The Good_7 row points at an asset that loads well but has the wrong type for a
            // texture request.
            world.Assets.Register("t/text", () => new TextAsset("t/text", "not a texture"));
        });
        return (game, loads);
    }

    private const string Svg = """<svg xmlns="http://www.w3.org/2000/svg" width="4" height="4"><rect width="4" height="4"/></svg>""";

    private static void RunToEnd(ShellGame game, IEnumerator routine)
    {
        var runner = game.Shell.Persistent.AddComponent<Runner>();
        var handle = runner.StartRoutine(routine);
        // Ten frames is the limit; a routine that is still running then fails the assertion
        // instead of looping forever.
        for (int i = 0; i < 10 && handle.IsRunning; i++)
            game.Step();
        Assert.False(handle.IsRunning);
    }

    [Fact]
    public void ALevelSetKeepsWhatTheNextLevelUsesAndReleasesTheRest()
    {
        var (game, loads) = Start();
        var cache = ManualCache.Instance!;
        var living = AssetRefMgrString.Instance!.m_LivingResDict;
        RunToEnd(game, cache.LoadGameRes(["Box1", "Box2"]));
        Assert.NotNull(cache.GetGameRes("Box1"));

        // Asking for the same set again must load nothing, so both counts stay at 1.
        RunToEnd(game, cache.LoadGameRes(["Box1", "Box2"]));
        Assert.Equal(1, loads["t/box1"]);
        Assert.Equal(1, loads["t/box2"]);

        // Box1 is not in the new set and is released, Box2 is in both and stays, and BoxProp3 is
        // added.
        RunToEnd(game, cache.LoadGameRes(["Box2", "BoxProp3"]));
        Assert.False(living.ContainsKey("t/box1"));
        Assert.True(living.ContainsKey("t/box2"));
        // A name that is in the table but not loaded gives null and an error line; a name the
        // table lacks, such as Box99 below, throws.
        Assert.Null(cache.GetGameRes("Box1"));
        Assert.Contains("E 游戏资源未被提前加载:Box1", game.Lines);

        // An empty set releases everything the previous one held.
        RunToEnd(game, cache.LoadGameRes([]));
        Assert.False(living.ContainsKey("t/box2") || living.ContainsKey("t/prop3"));
        Assert.Throws<KeyNotFoundException>(() => cache.GetGameRes("Box99"));
    }

    [Fact]
    public void TheHomeBackgroundReleasesTheOldOneOnlyOnceTheNewOneIsThere()
    {
        var (game, loads) = Start();
        var cache = ManualCache.Instance!;
        var living = AssetRefMgrString.Instance!.m_LivingResDict;
        var first = cache.GetHomeBgAAItem(0);
        game.Step();
        Assert.True(first.isOk);

        // The picture is already held, so this handle is done without a frame passing; the load
        // count checked at the end stays 1.
        var again = cache.GetHomeBgAAItem(0);
        Assert.True(again.isOk);
        Assert.True(living.ContainsKey("t/bg0"));

        var next = cache.GetHomeBgAAItem(1);
        Assert.False(next.isOk);
        // The old background must stay while the new one is loading, or there would be nothing to
        // show in between.
        Assert.True(living.ContainsKey("t/bg0"));
        game.Step();
        Assert.True(next.isOk);
        Assert.False(living.ContainsKey("t/bg0"));
        Assert.Equal(1, loads["t/bg0"]);
    }

    [Fact]
    public void OnlyATextureAnswersATextureRequest()
    {
        var (game, _) = Start();
        var cache = ManualCache.Instance!;
        int answers = 0;
        // Neither request may call back: the first finds a text, the second an icon that fails to
        // load and is logged.
        cache.AsyncLoadTexture2d("t/text", _ => answers++);
        cache.AsyncLoadTexture2d(SpriteMgr.GetHeadIconResKey(999), _ => answers++);
        game.Step(2);
        Assert.Equal(0, answers);
        Assert.Contains(game.Lines, l => l.StartsWith("E ") && l.Contains("headIcon/tx999.png"));
        Assert.Equal("t/text", cache.GetGoodResKey(7));
    }
}
