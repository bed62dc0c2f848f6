/*
 * Checks that GameStatic values belong to the world entered through GameWorld: a new world sees
 * the initial values, a world entered again finds its own, and a dropped world can be collected
 * although a static held it.
 */
using System.Runtime.CompilerServices;

namespace Tessel.Tests.Shell;

public sealed class GameStaticTests
{
    private static readonly GameStatic<object?> s_held = new();
    private static readonly GameStatic<int> s_count = new(static () => 7);

    /// <summary>
    /// Kept out of line so that no local of the caller still refers to the world when the collector
    /// runs.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference<World> PlayAGameAndDropIt()
    {
        var world = new World();
        GameWorld.Enter(world);
        // The static holds the very world it belongs to, a cycle that must not keep that world
        // alive.
        s_held.Value = world;
        s_count.Value = 1;
        return new WeakReference<World>(world);
    }

    [Fact]
    public void ADroppedGameIsNotKeptAliveByItsStatics()
    {
        var dropped = PlayAGameAndDropIt();
        var next = new World();
        GameWorld.Enter(next);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // The second collection takes what finalizers kept alive through the first.
        GC.Collect();
        Assert.False(dropped.TryGetTarget(out _));
        Assert.Null(s_held.Value);
        Assert.Equal(7, s_count.Value);
        GameWorld.Leave(next);
    }

    [Fact]
    public void AGameEnteredAgainKeepsItsValues()
    {
        var world = new World();
        GameWorld.Enter(world);
        s_count.Value = 3;
        GameWorld.Leave(world);
        GameWorld.Enter(world);
        Assert.Equal(3, s_count.Value);
        GameWorld.Leave(world);
    }
}
