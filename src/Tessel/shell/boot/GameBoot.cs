namespace Tessel;

/// <summary>Starts the game in a world: the loading scene, which makes the persistent root, which boots the rest.</summary>
public static class GameBoot
{
    /// <summary>The asset key of the persistent root's template.</summary>
    public const string RootTemplateKey = "prefabs/DontDestroy";

    public static void Start(World world)
    {
        world.Assets.WarmPictures("art");
        ShellScene.Enter(world);
        world.Assets.RegisterTemplate(RootTemplateKey, () => ShellScene.CreateRoot(runBoot: true));
        MainScene.Register(world.Assets);
        Loading.Register(world.Assets);
        world.AddRoot(((Template)world.Assets.LoadNow(Loading.TemplateKey)!).Instantiate());
    }

    /// <summary>Whether a level stands with its board built and the loading overlay gone, so that it takes touches.</summary>
    public static bool IsPlayable() =>
        TesselGame.Instance is { Data: not null } game && game.GetComponent<BoardView>() is { IsBuilt: true }
        && UIMgr.Instance is { } ui && !ui._loading.Node.ActiveSelf;
}
