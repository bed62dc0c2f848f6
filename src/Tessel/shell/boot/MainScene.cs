namespace Tessel;

/// <summary>The main scene: the UI with its panel layers, and the main application object.</summary>
public static class MainScene
{
    public const string TemplateKey = "scenes/Main";

    public static void Register(Assets assets) => assets.RegisterTemplate(TemplateKey, () =>
    {
        var world = GameWorld.Required;
        var root = new Node("Main");
        root.Add(ShellScene.CreateUI(world));
        var app = new Node("App");
        app.AddComponent<App>();
        root.Add(app);
        return root;
    });
}
