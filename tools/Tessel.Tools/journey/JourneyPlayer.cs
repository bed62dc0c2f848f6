using Tessel.Tools.Drive;

namespace Tessel.Tools.Journey;

/// <summary>What went wrong on the way, with where it happened.</summary>
public sealed class JourneyException(string message) : Exception(message);

/// <summary>
/// A new player's way through the game by taps and drags alone: from the first start, every level is played with
/// its winning script, every tutorial is followed, and every pop-up on the way is claimed or closed. Every few levels
/// the game is closed and started again on the same saved data, and the clock moves on a day.
/// </summary>
public sealed class JourneyPlayer : IDisposable
{
    public sealed class Options
    {
        /// <summary>The journey ends once this level is won.</summary>
        public int To { get; init; } = 120;
        public int Seed { get; init; } = 1;
        public int RestartEvery { get; init; } = 12;
        public int DayEvery { get; init; } = 9;
        public TextWriter? Progress { get; init; }
    }

    // What a pop-up is answered with, first found first: take what is free, go on, else leave.
    private static readonly string[] Answers =
    [
        "Btn_Claim", "Btn_FreeClaim", "Btn_ClaimAll", "Btn_OK", "Btn_Confirm", "Btn_Continue", "Btn_Play", "Btn_Begin",
        "Btn_Close", "Btn_Back", "Btn_Click",
    ];

    private const int StallLimit = 400;

    private readonly Options _options;
    private readonly string _dataDir;
    private readonly string _solutions;
    private DateTimeOffset _now = new(2026, 3, 2, 9, 0, 0, TimeSpan.Zero);
    private ToolGame _game;
    private TesselGame? _played;
    private string _lastSeen = "";
    private int _stall;

    public JourneyPlayer(Options options)
    {
        _options = options;
        _dataDir = Path.Combine(Path.GetTempPath(), "tessel-journey-" + Guid.NewGuid().ToString("N")[..8]);
        _solutions = Path.Combine(Path.GetDirectoryName(ContentFolder.Find())!, "tests", "solutions");
        _game = Boot();
    }

    /// <summary>Levels won so far.</summary>
    public int Passed => DataMgr.GameData is { } data ? data.GetLevel() - 1 : 0;

    public int Restarts { get; private set; }

    public int Days { get; private set; }

    /// <summary>Every panel that was answered on the way, with how often.</summary>
    public SortedDictionary<string, int> Answered { get; } = [];

    public void Run()
    {
        int lastPassed = Passed;
        while (Passed < _options.To)
        {
            Act();
            if (Passed == lastPassed)
                continue;
            lastPassed = Passed;
            _options.Progress?.WriteLine($"level {Passed} won ({Answered.Count} kinds of panel answered)");
            if (Passed % _options.DayEvery == 0)
                NextDay();
            if (Passed % _options.RestartEvery == 0)
                Restart();
        }
    }

    private ToolGame Boot()
    {
        var game = ToolGame.Boot(new ToolGame.Options
        {
            Seed = _options.Seed + Restarts,
            Start = _now,
            Settings = [$"--DataDir={_dataDir}"],
        });
        game.Driver.Run(0.5f);
        _played = null;
        return game;
    }

    private void Restart()
    {
        _now = _game.Clock.GetUtcNow().AddMinutes(3);
        _game.Dispose();
        Restarts++;
        _game = Boot();
    }

    private void NextDay()
    {
        _game.Clock.Advance(TimeSpan.FromHours(24));
        Days++;
    }

    private Driver Driver => _game.Driver;

    /// <summary>One answer to whatever is on top: a level to play, a tutorial to follow, or a panel to leave.</summary>
    private void Act()
    {
        var top = TopPanel();
        string seen = $"{top?.Name}:{Passed}:{TesselGame.Instance?.Data?.State}";
        _stall = seen == _lastSeen ? _stall + 1 : 0;
        _lastSeen = seen;
        if (_stall > StallLimit)
            throw new JourneyException($"stuck at level {Passed + 1} under {Describe()}");

        if (top is null)
        {
            Driver.Step();
            return;
        }
        switch (top.Name)
        {
            case "UI_GamePanel" or "UI_GuideDialog":
                PlayLevel();
                return;
            case "UI_TutorialDialog":
                FollowTutorial(top);
                return;
        }
        // Away from its home page, the home screen is turned back to it.
        if (top.Name == "UI_HomePanel" && !Visible(top, "Btn_Play") && Visible(top, "Tab_home"))
        {
            Answered[top.Name] = Answered.GetValueOrDefault(top.Name) + 1;
            Did("tap UI_HomePanel/Tab_home");
            Driver.Run(0.6f);
            return;
        }
        if (Answer(top) is { } button)
        {
            Answered[top.Name] = Answered.GetValueOrDefault(top.Name) + 1;
            Did($"tap {top.Name}/{button}");
            Driver.Run(0.3f);
        }
        else
        {
            // Nothing to press: an animation is playing or a panel is on its way.
            Driver.Run(0.1f);
        }
    }

    private void PlayLevel()
    {
        var game = TesselGame.Instance;
        if (game is not { Data: not null } || game.GetComponent<BoardView>() is not { IsBuilt: true })
        {
            Driver.Step();
            return;
        }
        if (game == _played || game.Data.State is not (TesselGameState.Start or TesselGameState.Gaming))
        {
            Driver.Run(0.1f);
            return;
        }
        // A tutorial opens a moment after the board stands; it is answered first.
        Driver.Run(0.5f);
        if (TopPanel()?.Name is not ("UI_GamePanel" or "UI_GuideDialog"))
            return;
        _played = game;
        int level = DataMgr.GameData.GetLevel();
        if (Strikes(game) > 0)
        {
            StartOver();
            return;
        }
        var file = Path.Combine(_solutions, $"lv_{LevelMapping.TransformToRealLevel(level, GameLevelHost.kRepeatStartLevel)}.txt");
        if (!File.Exists(file))
            throw new JourneyException($"level {level} has no winning script");
        foreach (var line in File.ReadAllLines(file))
        {
            var trimmed = line.Trim();
            if (trimmed.StartsWith("drag ", StringComparison.Ordinal) || trimmed.StartsWith("wait ", StringComparison.Ordinal))
                Run(trimmed, level);
        }
        TakeOutLeftovers(game, level);
        Run("until UI_WinPanel", level);
    }

    /// <summary>Flying thunders the level starts with: they split blocks the script means to move whole.</summary>
    private static int Strikes(TesselGame game)
    {
        var info = game.Prepare.prepareInfo;
        return info.GetFlyingThunderByWinningStreak() + (info.FlyingThunder ? 1 : 0);
    }

    /// <summary>Starts the level over from the pause dialog, which gives up the win streak and its thunders.</summary>
    private void StartOver()
    {
        Did("tap UI_GamePanel/Btn_Pause");
        Driver.Run(0.5f);
        Did("tap UI_PauseDialog/Btn_Replay");
        Driver.Run(0.5f);
        if (TopPanel()?.Name == "UI_ExitDialog")
        {
            Did("tap UI_ExitDialog/Btn_Execute");
            Driver.Run(0.5f);
        }
    }

    /// <summary>Pieces the script does not know of (a win streak's strikes split blocks) are walked out one by one.</summary>
    private void TakeOutLeftovers(TesselGame game, int level)
    {
        for (int tries = 0; tries < 40; tries++)
        {
            Driver.Run(1);
            if (game.Data.State != TesselGameState.Gaming || IsOpenOnTop("UI_WinPanel"))
                return;
            if (LeftoverBlocks.NextDrag(game.Data) is not { } drag)
                return;
            Run(drag, level);
        }
    }

    private bool IsOpenOnTop(string name) => TopPanel()?.Name == name;

    private void Run(string line, int level)
    {
        try
        {
            Driver.RunLine(line);
        }
        catch (DriveException error)
        {
            throw new JourneyException($"level {level}, {line}: {error.Message}; {Describe()}");
        }
    }

    /// <summary>
    /// A guided item has no cancel: it is aimed at a single cell block where there is one, so that it leaves no
    /// pieces behind and the level's script still wins.
    /// </summary>
    private void AimItem(TesselGame game)
    {
        TesselBox? target = null;
        foreach (var box in game.Data.Boxes)
        {
            if (box.IsExit || !box.Visible || !box.CanSelect())
                continue;
            if (target is null || (box.Offsets.Count < target.Offsets.Count))
                target = box;
        }
        if (target is null)
            throw new JourneyException($"level {Passed + 1}: the guided item has nothing to aim at");
        Driver.RunLine($"drag {target.Pos.X},{target.Pos.Y}");
        Driver.WaitFor(() => game.Data.ItemState == TesselItemState.Normal, "the guided item did not end");
        Driver.Run(0.5f);
    }

    /// <summary>A rule tutorial is read and closed; an item tutorial's item is taken and used where it is pointed.</summary>
    private void FollowTutorial(Node top)
    {
        Answered[top.Name] = Answered.GetValueOrDefault(top.Name) + 1;
        if (Visible(top, "Btn_Hand"))
        {
            Did($"tap {top.Name}/Btn_Hand");
            Driver.Run(0.5f);
            if (TesselGame.Instance is { Data.ItemState: not TesselItemState.Normal } game)
                AimItem(game);
        }
        else if (Visible(top, "Btn_Click"))
        {
            Did($"tap {top.Name}/Btn_Click");
            Driver.Run(0.5f);
        }
        else
        {
            Driver.Run(0.1f);
        }
    }

    private Node? TopPanel()
    {
        Node? top = null;
        foreach (var panel in Driver.OpenPanels(Driver.World))
            top = panel;
        return top;
    }

    private string? Answer(Node panel)
    {
        foreach (var name in Answers)
            if (Visible(panel, name))
                return name;
        return null;
    }

    private bool Visible(Node root, string name) => Tappable(root, name) is not null;

    /// <summary>The middle of a usable button of that name that a tap there would reach, if there is one on the screen.</summary>
    private Vector2? Tappable(Node root, string name)
    {
        foreach (var child in root.Children)
        {
            if (!child.ActiveInHierarchy)
                continue;
            if (child.Name == name && child.GetComponent<Button>() is { Interactable: true } && child.Rect is { } rect)
            {
                var at = rect.WorldBounds.Center;
                if (Driver.World.Input.Raycast(at) is { } hit && (hit.Node == child || hit.Node.IsChildOf(child)))
                    return at;
            }
            if (Tappable(child, name) is { } found)
                return found;
        }
        return null;
    }

    private readonly Queue<string> _recent = new();

    /// <summary>Taps "Panel/Button" where it shows on the screen.</summary>
    private void Did(string line)
    {
        if (_recent.Count == 12)
            _recent.Dequeue();
        _recent.Enqueue(line);
        var path = line["tap ".Length..];
        int slash = path.IndexOf('/');
        if (Driver.FindPanel(path[..slash]) is not { } panel || Tappable(panel, path[(slash + 1)..]) is not { } at)
            throw new JourneyException($"{path} is not on the screen; {Describe()}");
        Driver.World.Input.Enqueue(new PointerInput(PointerKind.Down, at));
        Driver.World.Input.Enqueue(new PointerInput(PointerKind.Up, at));
        Driver.Step();
    }

    private string Describe() => $"{Driver.State().ToJsonString()}; last taps: {string.Join(" | ", _recent)}";

    public void Dispose()
    {
        _game.Dispose();
        if (Directory.Exists(_dataDir))
            Directory.Delete(_dataDir, recursive: true);
    }
}
