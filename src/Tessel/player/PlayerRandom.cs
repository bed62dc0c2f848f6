namespace Tessel;

/// <summary>The randomness of the player state: the running game's seeded generator, so that a seed repeats a run.</summary>
public static class PlayerRandom
{
    public static Random Shared => GameWorld.Current?.Random ?? Random.Shared;
}
