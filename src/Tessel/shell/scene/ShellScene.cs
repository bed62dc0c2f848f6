namespace Tessel;

/// <summary>
/// The shell as the game, the driver and the tests all build it: the persistent root "DontDestroy" with the loaders,
/// caches, events, sprites and sound, and the main UI: a 720 × 1280 canvas with the panel layers under "Layers",
/// the touch blocker, the loading overlay and the toast.
/// </summary>
public sealed class ShellScene
{
    private ShellScene() { }

    public Node Persistent { get; private set; } = null!;
    public DontDestroy Root { get; private set; } = null!;
    public Node UIRoot { get; private set; } = null!;
    public UIMgr UI { get; private set; } = null!;
    public ToastMgr Toast { get; private set; } = null!;
    public SoundMgr Sound { get; private set; } = null!;
    public SpriteMgr Sprites { get; private set; } = null!;

    /// <summary>Builds both roots in a world, makes it the current game and starts the loaders' set-up.</summary>
    public static ShellScene Build(World world)
    {
        GameWorld.Enter(world);
        ShellTemplates.Register(world.Assets);
        var scene = new ShellScene();
        scene.BuildPersistent(world);
        scene.BuildUI(world);
        scene.StartServices();
        return scene;
    }

    private void BuildPersistent(World world)
    {
        var node = new Node("DontDestroy");
        Root = node.AddComponent<DontDestroy>();
        node.AddComponent<EventMgr>();
        node.AddComponent<AssetRefMgrString>();
        node.AddComponent<ResCache>();
        node.AddComponent<ManualCache>();
        Sprites = node.AddComponent<SpriteMgr>();
        ShellArt.FillSprites(Sprites);
        Sound = node.AddComponent<SoundMgr>();
        Sound.m_GameMusicPlayer = new Node("Music").AddComponent<AudioSource>();
        Sound.m_SoundPlayer = new Node("Sound").AddComponent<AudioSource>();
        node.Add(Sound.m_GameMusicPlayer.Node).Add(Sound.m_SoundPlayer.Node);
        Persistent = world.AddRoot(node, persistent: true);
    }

    private void BuildUI(World world)
    {
        var canvasNode = new Node("UI");
        canvasNode.AddComponent<RectTransform>();
        var canvas = canvasNode.AddComponent<Canvas>();
        canvas.ReferenceSize = new Vector2(720, 1280);
        var ui = canvasNode.AddComponent<UIMgr>();
        ui._canvas = canvas;
        ui._scaler = canvas;

        var layers = Kit.Fill("Layers", canvasNode);
        ui._bgRoot = Kit.Fill("BG", layers).Rect!;
        ui._panelRoot = Kit.Fill("Panel", layers).Rect!;
        ui._popRoot = Kit.Fill("Pop", layers).Rect!;
        ui._guideRoot = Kit.Fill("Guide", layers).Rect!;

        var loading = Instantiate(world, UI_LoadingPanel.TemplateKey);
        canvasNode.Add(loading);
        loading.SetActive(false);
        ui._loading = loading.GetComponent<UI_LoadingPanel>()!;

        ui._dontTouch = Kit.Fill("DontTouch", canvasNode);
        ui._dontTouch.AddComponent<TouchArea>();
        ui._dontTouch.SetActive(false);

        var toast = Instantiate(world, ToastMgr.TemplateKey);
        canvasNode.Add(toast);
        Toast = toast.GetComponent<ToastMgr>()!;

        UI = ui;
        UIRoot = world.AddRoot(canvasNode);
    }

    private static Node Instantiate(World world, string key) =>
        (world.Assets.LoadNow(key) as Template ?? throw new InvalidOperationException($"No template {key}.")).Instantiate();

    /// <summary>The start-up steps that need no login: the two alias tables, the sprites and the music.</summary>
    private void StartServices()
    {
        var node = Persistent;
        Root.StartRoutine(node.GetComponent<ResCache>()!.AsyncInit());
        Root.StartRoutine(node.GetComponent<ManualCache>()!.AsyncInit());
        Sprites.Init();
        Sound.InitSoundMgr();
    }
}
