using Tessel.Tests.Puzzle;
using Tessel.Tests.Shell;

namespace Tessel.Tests.Screens.Ingame;

/// <summary>
/// The shell with the player's record and tables ready, the main application object, stand-ins for the panels made
/// elsewhere, and a level played through the in-level panels on a virtual clock.
/// </summary>
public sealed class IngameGame
{
    /// <summary>The panels this folder does not make, each answered by a <see cref="StubPanel"/>.</summary>
    public static readonly string[] Stubs = ["UI_HomePanel", "UI_ShopDialog", "UI_PowerDialog", "UI_PrepareDialog"];

    private int _baseErrors;
    private int _baseLines;

    private IngameGame(ShellGame shell) => Shell = shell;

    public ShellGame Shell { get; }
    public World World => Shell.World;
    public UIMgr UI => Shell.UI;
    public PanelHost Host { get; } = new();
    public TesselGame? Game { get; private set; }

    public static GameData Data => DataMgr.GameData;
    public static UserItemMgr Items => UserItemMgr.Instance!;

    public static IngameGame Start(int level = 25, int coins = 1240, Action<GameData>? prepare = null, float screenHeight = 1280)
    {
        var shell = ShellGame.Start(world =>
        {
            foreach (var name in Stubs)
                world.Assets.RegisterTemplate("test/" + name, () => StubPanel.Template(name));
            world.Assets.RegisterTemplate("test/VantileGame", () => new Node("VantileGame"));
            world.Screen.SetHeight(screenHeight);
        });
        var config = ConfigMgr.Instance!;
        config.StartRoutine(config.AsyncInit());
        for (int i = 0; i < 10 && !config.isConfigReady; i++)
            shell.Step();
        var res = ResCache.Instance!;
        foreach (var name in Stubs)
            res.m_resQueueDict[name] = "test/" + name;
        res.m_resQueueDict[App.kGameTemplateAlias] = "test/VantileGame";
        DontDestroy.sPlayerInfo.SetOpenId("tester-0001");
        DataMgr.OnGameDataReady();
        var data = DataMgr.GameData;
        data.SetLevel(level);
        data.SetCoin(coins);
        prepare?.Invoke(data);
        var app = new Node("App");
        app.AddComponent<App>();
        shell.World.AddRoot(app);
        shell.Step(2);
        return new IngameGame(shell) { _baseErrors = shell.World.Log.ErrorCount, _baseLines = shell.Lines.Count };
    }

    /// <summary>Starts a level on a small board and waits for its game panel (<paramref name="frames"/> frames).</summary>
    public TesselGame Play(TestBoard? board = null, PrepareInfo? prepare = null, int? level = null, int frames = 3)
    {
        board ??= SmallBoard();
        var node = new Node("VantileGame");
        var game = node.AddComponent<TesselGame>();
        game.Host = Host;
        game.Shapes = TestBoard.Shapes;
        World.AddRoot(node);
        game.StartGame(board.Config, level ?? Data.GetLevel(), prepare ?? new PrepareInfo());
        Step(frames);
        Game = game;
        return game;
    }

    /// <summary>Two blocks and their exits, 150 s on the clock.</summary>
    public static TestBoard SmallBoard() => new TestBoard(4, 4, 150)
        .Block(1, GameColor.RED, 0, 0).Exit(LevelDirection.Left, GameColor.RED, 0)
        .Block(1, GameColor.GREEN, 3, 3).Exit(LevelDirection.Right, GameColor.GREEN, 3);

    public void Step(int frames = 1) => Shell.Step(frames);

    public void Run(float seconds) => Shell.Run(seconds);

    public T Open<T>(PanelConfig config, PanelData? data = null) where T : UIPanel => Shell.Open<T>(config, data);

    public T? Panel<T>(PanelConfig config) where T : class => UI.GetPanel<T>(config);

    public int Shown(string stub) => UI.GetPanel<StubPanel>(new PanelConfig(stub, UILayer.Pop, UIType.Singleton))?.Shown ?? 0;

    /// <summary>Taps a button of a panel by its path below the panel, as a player would, and lets a frame pass.</summary>
    public void Tap(UIPanel panel, string path)
    {
        var node = Find(panel.Node, path) ?? throw new InvalidOperationException($"{panel.Node.Name} has no {path}.");
        Assert.True(node.ActiveInHierarchy, $"{path} is hidden");
        Shell.Tap(node);
    }

    public static Node? Find(Node root, string path)
    {
        var node = root;
        foreach (var name in path.Split('/'))
        {
            node = Active(node, name);
            if (node is null)
                return null;
        }
        return node;
    }

    /// <summary>The first descendant of the name, active ones first.</summary>
    private static Node? Active(Node root, string name)
    {
        Node? hidden = null;
        foreach (var child in root.Children)
        {
            if (child.Name == name)
            {
                if (child.ActiveInHierarchy)
                    return child;
                hidden ??= child;
            }
        }
        foreach (var child in root.Children)
            if (Active(child, name) is { } found && (found.ActiveInHierarchy || hidden is null))
                return found.ActiveInHierarchy ? found : hidden ?? found;
        return hidden;
    }

    /// <summary>Presses and releases the board at a cell, as a finger would.</summary>
    public void PressBoard(int x, int y)
    {
        var game = Game!;
        game.PointerOnBoard = new Vector3(x + 0.5f, 0, y + 0.5f);
        game.OnPointDown();
        Step();
        game.OnPointUp();
        game.PointerOnBoard = null;
        Step();
    }

    public string LastToast => Shell.Shell.Toast.m_lbTip.Value;

    /// <summary>Paints the screen; with TESSEL_SNAPSHOTS set, keeps it there under the name.</summary>
    public void Snapshot(string name)
    {
        using var bitmap = Engine.Widgets.UiSnapshot.Render(World);
        Engine.Widgets.UiSnapshot.Keep(World, name);
    }

    /// <summary>Errors since the start; the login's uploads fail without a back end, so those are left out.</summary>
    public int Errors => World.Log.ErrorCount - _baseErrors;

    public string ErrorLines => string.Join("\n", Shell.Lines.Skip(_baseLines).Where(l => l.StartsWith("E ", StringComparison.Ordinal)));
}
