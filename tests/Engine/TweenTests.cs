/*
 * Steps a small world by hand at 60 frames a second and checks tweens on one node: easing,
 * callbacks, sequences, loops and the death of the target. Make gives the world and the node, and
 * Run turns seconds into whole steps, so no test waits on a real clock.
 */
namespace Tessel.Tests.Engine;

public class TweenTests
{
    private static (World, Node) Make()
    {
        var world = new World();
        return (world, world.AddRoot(new Node("n")));
    }

    private static void Run(World world, float seconds)
    {
        // Rounding keeps a small float error in the product from adding or dropping a step: 0.2
        // seconds are 12 steps.
        for (int i = 0; i < Math.Round(seconds * 60); i++)
            world.Step(1 / 60f);
    }

    [Fact]
    public void DefaultsToOutQuadAndCompletesOnTime()
    {
        var (world, node) = Make();
        bool done = false;
        node.TweenLocalMove(new Vector3(10, 0, 0), 1).OnComplete(() => done = true);
        Run(world, 0.5f);
        // 1 - (1 - 0.5)² is 0.75, and 0.75 of 10 is 7.5; a linear tween would be at 5.
        Assert.Equal(7.5f, node.LocalPosition.X, 2); // out-quad at half time
        Assert.False(done);
        Run(world, 0.5f);
        Assert.Equal(10, node.LocalPosition.X, 3);
        Assert.True(done);
    }

    [Fact]
    public void DiesQuietlyWithItsTarget()
    {
        var (world, node) = Make();
        bool done = false;
        node.TweenScale(2, 1).OnComplete(() => done = true);
        Run(world, 0.2f);
        // The tween has 0.8 seconds left. The 2 seconds run next pass its end, when a leftover
        // would call back or touch the dead node.
        node.Destroy();
        Run(world, 2);
        Assert.False(done);
        Assert.Equal(0, world.Tweens.Count);
        Assert.Equal(0, world.Log.ErrorCount);
    }

    [Fact]
    public void SequenceRunsStepsInTurnAndCallsBackInOrder()
    {
        var (world, node) = Make();
        var events = new List<string>();
        // The move and the scale share 0 to 0.5 and the interval lasts until 1.0. The callback and
        // the completion then fall together, in that order.
        world.Tweens.Sequence(node)
            .Append(node.TweenLocalMoveX(1, 0.5f).SetEase(Ease.Linear))
            .Join(node.TweenScale(2, 0.5f))
            .AppendInterval(0.5f)
            .AppendCallback(() => events.Add($"callback at {world.Time.Now:F2}"))
            .OnComplete(() => events.Add("complete"));
        Run(world, 0.25f);
        Assert.Equal(0.5f, node.LocalPosition.X, 2);
        Run(world, 0.25f);
        Assert.Equal(2, node.LocalScale.X, 2);
        Assert.Empty(events);
        Run(world, 0.5f);
        Assert.Equal(["callback at 1.00", "complete"], events);
    }

    [Fact]
    public void YoyoLoopsEndWhereTheyBeganAndRealTimeIgnoresTheScale()
    {
        var (world, node) = Make();
        // Four loops go up, down, up, down in 2 seconds. At 1.0 the second has ended at 0, and at
        // 1.25 the third is halfway up, where out-quad gives 15.
        node.TweenLocalMoveY(20, 0.5f).SetLoops(4, LoopType.Yoyo).SetRealTime();
        world.Time.TimeScale = 0;
        Run(world, 1.0f);
        Assert.Equal(0, node.LocalPosition.Y, 2);
        Run(world, 0.25f);
        Assert.True(node.LocalPosition.Y > 10);
        Run(world, 0.75f);
        Assert.Equal(0, node.LocalPosition.Y, 2);
        Assert.Equal(0, world.Tweens.Count);
    }
}
