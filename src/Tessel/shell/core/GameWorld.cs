namespace Tessel;

/// <summary>
/// The world that the game on this thread runs in. The game's static utilities (logs, clock, shared randomness and the
/// static instances of its managers) reach it here; one thread runs one game at a time.
/// </summary>
public static class GameWorld
{
    [ThreadStatic] private static World? t_current;

    public static World? Current => t_current;

    /// <summary>The current world, or an error when no game runs on this thread.</summary>
    public static World Required => t_current ?? throw new InvalidOperationException("No game world runs on this thread.");

    /// <summary>Makes a world the current one; every per-game static reads as new from then on.</summary>
    public static void Enter(World world)
    {
        // A value an earlier game left in a game static would otherwise keep that whole game in memory.
        if (t_current != world)
            GameStatic.ForgetOthers(world);
        t_current = world;
    }

    /// <summary>Leaves the world, when it is the current one.</summary>
    public static void Leave(World world)
    {
        if (t_current == world)
            t_current = null;
    }
}
