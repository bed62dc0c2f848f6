/*
 * Tests the Monkey, which plays the game with actions drawn from a seed, and the FaultyTransport
 * that spoils server answers. Play builds and runs a monkey, and the tests then read its Failure
 * and RecentActions. One test compares two runs of the same seed; another plants a fault in the
 * world after boot and expects the run to stop with a message that lets it be repeated.
 */
using Tessel.Tools.Monkey;

namespace Tessel.Tests.Tools;

public sealed class MonkeyTests
{
    /// <summary>
    /// Returns the monkey after its run has ended, so results can be read at once; the caller must
    /// dispose it.
    /// </summary>
    private static Monkey Play(int seed, long actions, Action<World>? afterBoot = null, bool restarts = true)
    {
        var monkey = new Monkey(new Monkey.Options
        {
            Seed = seed,
            Actions = actions,
            Output = TextWriter.Null,
            MemoryEvery = 0,
            AfterBoot = afterBoot,
            Restarts = restarts,
        });
        monkey.Run();
        return monkey;
    }

    [Fact]
    public void ASeedPlaysTheSameRunEachTime()
    {
        using var first = Play(3, 400);
        using var second = Play(3, 400);
        // Both runs must finish without failure first, or two runs that broke at the same point
        // would also compare equal.
        Assert.Null(first.Failure);
        Assert.Null(second.Failure);
        Assert.Equal(first.RecentActions, second.RecentActions);
    }

    /// <summary>An overlay above the whole game: a dim that takes every touch, and a button that throws when asked.</summary>
    private static void Overlay(World world, bool throwingButton)
    {
        var root = new Node("Planted");
        root.AddComponent<RectTransform>();
        var canvas = root.AddComponent<Canvas>();
        canvas.ReferenceSize = new Vector2(720, 1280);
        canvas.SortOrder = 5000;
        var fill = Kit.Fill("Blocker", root);
        fill.AddComponent<Image>().Color = new Color(0, 0, 0, 0.5f);
        // The button sits on the same node as the dim, so a tap that lands on the dim can throw.
        // Without it the touches are taken and lead nowhere, which is the trap case.
        if (throwingButton)
            fill.AddComponent<Button>().Clicked += () => throw new InvalidOperationException("planted");
        world.AddRoot(root, persistent: true);
    }

    private sealed class Drain : Component
    {
        protected override void Update()
        {
            // Writes the value again on each update, so a refill by the game cannot hide it for
            // long. The check skips updates that come before DataMgr exists.
            if (DataMgr.Instance is not null)
                DataMgr.GameData.powerInfo.power = -1;
        }
    }

    public static TheoryData<string, string> Faults => new()
    {
        { "throws", "uncaught error: " },
        { "negative", "energy went negative" },
        { "trap", "no way out of" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void APlantedFaultStopsTheRunWithItsSeedAndLastActions(string fault, string reason)
    {
        using var monkey = Play(5, 2000, world =>
        {
            // Only "negative" uses Drain; "throws" and "trap" share the overlay and differ in the
            // button alone.
            if (fault == "negative")
                world.AddRoot(new Node("Drain")).AddComponent<Drain>();
            else
                Overlay(world, throwingButton: fault == "throws");
        }, restarts: false);
        Assert.True(monkey.Failure is not null, string.Join("\n", monkey.RecentActions));
        Assert.Contains(reason, monkey.Failure);
        Assert.Contains("of seed 5", monkey.Failure);
        // The count is the number of actions done, not the 2000 allowed, so the printed arguments
        // lead a repeat run to the point of failure.
        Assert.Contains($"--seed 5 --actions {monkey.ActionsDone}", monkey.Failure);
        Assert.NotEmpty(monkey.RecentActions);
    }

    [Theory]
    [InlineData("{\"code\":100,\"data\":{\"coin\":5}}")]
    [InlineData("[1,2,{\"a\":\"b\"}]")]
    [InlineData("{\"code\":100}")]
    public void AMistypedAnswerIsStillJsonWithOneValueChanged(string answer)
    {
        var transport = new FaultyTransport(new HttpClientHandler(), 1, new VirtualTimers(TimeProvider.System));
        for (int i = 0; i < 20; i++)
        {
            var spoiled = transport.Mistype(answer);
            Assert.NotEqual(answer, spoiled);
            // Parse throws on malformed text, which fails the test without an assertion.
            System.Text.Json.Nodes.JsonNode.Parse(spoiled);
        }
    }
}
