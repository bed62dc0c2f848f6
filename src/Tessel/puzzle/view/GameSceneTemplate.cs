namespace Tessel;

/// <summary>
/// The level-play template ("VantileGame" in the alias table): the controller with its camera fit, colour table,
/// selection outline and the game's host, the board's views, a tilted camera with its sun, and a full-screen
/// pointer catcher on a canvas below the panels. The catcher's component sits on the root before the controller,
/// so that it is awake when the controller looks for it.
/// </summary>
public static class GameSceneTemplate
{
    public const string TemplateKey = "game/VantileGame";

    public static void Register(Assets assets) => assets.RegisterTemplate(TemplateKey, Build);

    public static Node Build()
    {
        var root = new Node("VantileGame");
        root.AddComponent<AppInput>();
        var game = root.AddComponent<TesselGame>();
        var scene = root.AddComponent<TesselGameScene>();
        var res = root.AddComponent<TesselMatRes>();
        var outline = root.AddComponent<PostEffectOutline>();
        var view = root.AddComponent<BoardView>();

        var cameraNode = new Node("Camera");
        root.Add(cameraNode);
        var camera = cameraNode.AddComponent<Camera>();
        BoardCamera.Setup(camera);
        camera.Clear = BoardBackdrop.ClearColor;
        scene._camera = camera;
        scene.SetScaler = match => UIMgr.Instance?.SetScaler(match);
        BoardLight.Create(root);

        game.Scene = scene;
        game.Host = new GameLevelHost(game);
        view.Game = game;
        view.Res = res;
        view.Outline = outline;
        view.Camera = camera;

        root.Add(PointerCatcher());
        return root;
    }

    /// <summary>A canvas under the panels' one, filled by a touch area whose presses reach the root's <see cref="AppInput"/>.</summary>
    private static Node PointerCatcher()
    {
        var canvasNode = new Node("BoardInput");
        canvasNode.AddComponent<RectTransform>();
        var canvas = canvasNode.AddComponent<Canvas>();
        canvas.SortOrder = -10;
        var catcher = new Node("AppInput");
        catcher.AddComponent<RectTransform>().Stretch();
        catcher.AddComponent<TouchArea>();
        canvasNode.Add(catcher);
        return canvasNode;
    }
}
