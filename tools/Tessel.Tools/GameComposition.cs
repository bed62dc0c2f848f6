namespace Tessel.Tools;

/// <summary>Puts the game together in a world; the same steps as the window's, without the window.</summary>
public static class GameComposition
{
    public static void Boot(World world)
    {
        GameBoot.Start(world);
    }
}
