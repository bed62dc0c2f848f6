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

    /// <summary>Builds both roots in a world without the boot routine, makes it the current game and starts the
    /// loaders' set-up: the shell alone, for tests and tools.</summary>
    public static ShellScene Build(World world)
    {
        Enter(world);
        var scene = new ShellScene();
        var root = CreateRoot(runBoot: false);
        scene.Persistent = world.AddRoot(root, persistent: true);
        scene.Root = root.GetComponent<DontDestroy>()!;
        scene.Sprites = root.GetComponent<SpriteMgr>()!;
        scene.Sound = root.GetComponent<SoundMgr>()!;
        scene.BuildUI(world);
        scene.StartServices();
        return scene;
    }

    /// <summary>Makes a world the current game: statics start afresh over its store, and the shell's templates are known.</summary>
    public static void Enter(World world)
    {
        GameWorld.Enter(world);
        GameStatics.ResetAll();
        // Services handed to an earlier game must not answer this one.
        if (GameServices.World != world)
            GameServices.Install(world, null, null);
        GameStatics.Store = world.Store;
        ShellTemplates.Register(world.Assets);
    }

    /// <summary>The persistent root "DontDestroy" with every start-up service, detached; it boots when it starts
    /// unless told not to.</summary>
    public static Node CreateRoot(bool runBoot)
    {
        var node = new Node("DontDestroy");
        var root = node.AddComponent<DontDestroy>();
        root.runBoot = runBoot;
        node.AddComponent<EventMgr>();
        node.AddComponent<SaveNotice>();
        node.AddComponent<AssetRefMgrString>();
        node.AddComponent<ResCache>();
        node.AddComponent<ManualCache>();
        node.AddComponent<SceneMgr>();
        var sprites = node.AddComponent<SpriteMgr>();
        ShellArt.FillSprites(sprites);
        sprites.headIconAddress = () => HeadMgr.Instance is { } heads && heads.IsInitialized ? heads.headInfo.wxHeadIconAddr : "";
        sprites.downloadAvatar = (address, done) => MyHttp.Instance?.GetAvatar(address, done);
        var sound = node.AddComponent<SoundMgr>();
        sound.m_GameMusicPlayer = new Node("Music").AddComponent<AudioSource>();
        sound.m_SoundPlayer = new Node("Sound").AddComponent<AudioSource>();
        node.Add(sound.m_GameMusicPlayer.Node).Add(sound.m_SoundPlayer.Node);
        node.AddComponent<ConfigMgr>();
        node.AddComponent<MyHttp>();
        node.AddComponent<UserItemMgr>();
        node.AddComponent<PowerMgr>();
        node.AddComponent<BadgeMgr>();
        node.AddComponent<HeadMgr>();
        node.AddComponent<EmailMgr>();
        node.AddComponent<EndlessMgr>();
        node.AddComponent<SavingPotMgr>();
        node.AddComponent<RacingMgr>();
        return node;
    }

    /// <summary>The main scene's UI, detached: the canvas with its panel layers, the blocker, the loading overlay
    /// and the toast.</summary>
    public static Node CreateUI(World world)
    {
        var scene = new ShellScene();
        scene.BuildUINode(world);
        return scene.UIRoot;
    }

    private void BuildUI(World world)
    {
        BuildUINode(world);
        UIRoot = world.AddRoot(UIRoot);
    }

    private void BuildUINode(World world)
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
        UIRoot = canvasNode;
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
