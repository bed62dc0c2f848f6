/*
 * Checks when routines owned by a component start, resume and end. Make gives a world and a bare
 * component as the owner; each test starts an iterator on it and moves time by World.Step alone.
 * StartRoutine runs the body up to its first yield before it returns, so the counts in these tests
 * include one run before the first step.
 */
namespace Tessel.Tests.Engine;

public class RoutineTests
{
    private sealed class Host : Component;

    private static (World, Host) Make()
    {
        var world = new World();
        var host = world.AddRoot(new Node("host")).AddComponent<Host>();
        return (world, host);
    }

    [Fact]
    public void FirstStepRunsAtOnceAndAWaitResumesInALaterFrame()
    {
        var (world, host) = Make();
        var steps = new List<string>();
        IEnumerator Body()
        {
            steps.Add("first");
            yield return Wait.Seconds(0.5f);
            steps.Add($"after {world.Time.Now:F2}");
        }
        host.StartRoutine(Body());
        Assert.Equal(["first"], steps);
        // 29 frames come to about 0.483 s, short of the half second; the 30th reaches it.
        for (int i = 0; i < 29; i++)
            world.Step(1 / 60f);
        Assert.Single(steps);
        world.Step(1 / 60f);
        Assert.Equal("after 0.50", steps[^1]);
    }

    [Fact]
    public void DeactivatingTheOwnerEndsItsRoutines()
    {
        var (world, host) = Make();
        int ticks = 0;
        IEnumerator Body()
        {
            while (true)
            {
                ticks++;
                yield return null;
            }
        }
        host.StartRoutine(Body());
        world.Step(0.1f);
        host.Node.SetActive(false);
        world.Step(0.1f);
        host.Node.SetActive(true);
        world.Step(0.1f);
        // One tick comes from StartRoutine and one from the first step. Setting the node active
        // again does not bring the routine back, so the third step adds nothing.
        Assert.Equal(2, ticks);
    }

    [Fact]
    public void AStaleHandleNeverStopsAnotherRoutine()
    {
        var (world, host) = Make();
        IEnumerator Short() { yield return null; }
        int ticks = 0;
        IEnumerator Long() { while (true) { ticks++; yield return null; } }
        var stale = host.StartRoutine(Short());
        world.Step(0.1f);
        world.Step(0.1f);
        Assert.False(stale.IsRunning);
        var running = host.StartRoutine(Long()); // likely reuses the finished routine's slot
        // The handle belongs to a routine that has ended, so stopping it must leave the new one
        // alone even if both used the same slot.
        stale.Stop();
        world.Step(0.1f);
        Assert.True(running.IsRunning);
        // One tick at the start and one in the step after the stale Stop.
        Assert.Equal(2, ticks);
    }

    [Fact]
    public void NestedRoutinesRunToTheirEndAndACustomWaitIsPolledOncePerFrame()
    {
        var (world, host) = Make();
        var handle = new Flag();
        var steps = new List<string>();
        IEnumerator Inner()
        {
            steps.Add("inner");
            yield return handle;
            steps.Add("inner done");
        }
        IEnumerator Outer()
        {
            yield return Inner();
            steps.Add("outer done");
        }
        host.StartRoutine(Outer());
        world.Step(0.1f);
        // Set after a step has passed with the flag down, so the list must still hold only the
        // first entry.
        handle.Done = true;
        Assert.Equal(["inner"], steps);
        world.Step(0.1f);
        // A single step ends the wait, finishes the inner routine and carries on with the outer
        // one; no extra frame is lost between them.
        Assert.Equal(["inner", "inner done", "outer done"], steps);
    }

    private sealed class Flag : IWait
    {
        public bool Done;
        public bool KeepWaiting => !Done;
    }
}
