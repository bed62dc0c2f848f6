using System.Globalization;
using Tessel.StandIns;
using Tessel.Tools.Levels;

namespace Tessel.Tools.Monkey;

/// <summary>
/// Plays the game in its window in real time, for the kill test: taps usable buttons (mostly the ones that move play
/// on), plays a level's known solution when one is given, pays and cancels on the host's sheet, and writes what the
/// player has been shown to standard output as "play: started" (home or a level is on the screen), "play: won N", "play: paying ORDER", "play: paid ORDER".
/// </summary>
public sealed class WindowPlayer : Component
{
    private static readonly string[] s_onward = ["Btn_Play", "Btn_NextLevel", "Btn_Claim", "Btn_Start", "Btn_Confirm", "Btn_Close", "Btn_Home", "Btn_Buy"];

    public Random Random = new(1);
    public string? SolutionFolder;
    public TextWriter Output = Console.Out;

    private readonly List<Button> _buttons = [];
    private bool _home;
    private bool _busy;
    private int _playingLevel;
    private float _nextAction;

    /// <summary>Puts a player into the game's world and tells it of the host's payments.</summary>
    public static WindowPlayer Attach(World world, HostStandIn host, int seed, string? solutions)
    {
        var node = new Node("WindowPlayer");
        var player = node.AddComponent<WindowPlayer>();
        player.Random = new Random(seed);
        player.SolutionFolder = solutions;
        world.AddRoot(node, persistent: true);
        host.PayAsked += (_, order) => player.Say("paying " + order);
        HostOverlays.Answered = (answer, order) =>
        {
            if (answer == "paid")
                player.Say("paid " + order);
        };
        return player;
    }

    private void Say(string line)
    {
        Output.WriteLine("play: " + line);
        Output.Flush();
    }

    protected override void Update()
    {
        Watch();
        if (_busy)
            return;
        _nextAction -= Time.UnscaledDeltaTime;
        if (_nextAction > 0)
            return;
        _nextAction = 0.15f + (float)Random.NextDouble() * 0.35f;
        if (Board() is { } game && _playingLevel > 0 && Solution(_playingLevel) is { } drags && Random.Next(3) > 0)
        {
            _playingLevel = -_playingLevel;
            StartRoutine(Play(game, drags));
            return;
        }
        TapAButton();
    }

    /// <summary>Notes home, the level being played, and a win once its panel shows.</summary>
    private void Watch()
    {
        var ui = UIMgr.Instance;
        if (!_home && (ui?.GetPanel<UIPanel>(UIConfig.UI_HomePanel) is { Node.ActiveInHierarchy: true }
            || ui?.GetPanel<UIPanel>(UIConfig.UI_GamePanel) is { Node.ActiveInHierarchy: true }))
        {
            _home = true;
            Say("started");
        }
        // Positive while the level is in play, negative once its solution has started.
        if (Board() is not null && _playingLevel == 0 && DataMgr.Instance is not null)
            _playingLevel = DataMgr.GameData.GetLevel();
        if (_playingLevel != 0 && ui?.GetPanel<UIPanel>(UIConfig.UI_WinPanel) is { Node.ActiveInHierarchy: true })
        {
            Say("won " + Math.Abs(_playingLevel).ToString(CultureInfo.InvariantCulture));
            _playingLevel = 0;
        }
        else if (TesselGame.Instance is not { Data.State: TesselGameState.Start or TesselGameState.Gaming or TesselGameState.Win })
        {
            _playingLevel = 0;
        }
    }

    private static TesselGame? Board() =>
        TesselGame.Instance is { Data.State: TesselGameState.Start or TesselGameState.Gaming } game ? game : null;

    private List<Vector2[]>? Solution(int level)
    {
        if (SolutionFolder is null)
            return null;
        var file = System.IO.Path.Combine(SolutionFolder, $"lv_{level}.txt");
        if (!File.Exists(file))
            return null;
        var drags = new List<Vector2[]>();
        foreach (var line in File.ReadAllLines(file))
        {
            var words = line.Trim().Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (words.Length > 1 && words[0] == "drag")
                drags.Add(words[1..].Select(BoardPlayer.ParseCell).ToArray());
        }
        return drags;
    }

    private IEnumerator Play(TesselGame game, List<Vector2[]> drags)
    {
        _busy = true;
        try
        {
            foreach (var cells in drags)
            {
                if (Board() != game || Camera.Main(World) is not { } camera)
                    yield break;
                Vector2 Screen(Vector2 cell) => camera.WorldToScreenPoint(BoardPlayer.CellPoint(cell)).XY();
                World.Input.Enqueue(new PointerInput(PointerKind.Down, Screen(cells[0])));
                yield return null;
                for (int c = 1; c < cells.Length; c++)
                {
                    for (int i = 1; i <= 8; i++)
                    {
                        World.Input.Enqueue(new PointerInput(PointerKind.Move, Vector2.Lerp(Screen(cells[c - 1]), Screen(cells[c]), i / 8f)));
                        yield return null;
                    }
                    for (float rested = 0; rested < 3 && game.Selection.Count > 0; rested += Time.UnscaledDeltaTime)
                    {
                        var before = game.Selection[0].Box.Position;
                        yield return null;
                        if (game.Selection.Count == 0 || Vector3.Distance(before, game.Selection[0].Box.Position) < 1e-4f)
                            break;
                    }
                }
                World.Input.Enqueue(new PointerInput(PointerKind.Up, Screen(cells[^1])));
                yield return Wait.RealSeconds(0.2f);
            }
        }
        finally
        {
            _busy = false;
        }
    }

    /// <summary>A usable button, the ones that move play on five times as likely as the rest.</summary>
    private void TapAButton()
    {
        _buttons.Clear();
        foreach (var button in World.FindAll<Button>())
        {
            if (!ReachableButtons.IsReachable(World, button, out _))
                continue;
            int weight = Array.IndexOf(s_onward, button.Node.Name) >= 0 ? 5 : 1;
            for (int w = 0; w < weight; w++)
                _buttons.Add(button);
        }
        if (_buttons.Count == 0)
            return;
        var point = _buttons[Random.Next(_buttons.Count)].Node.Rect!.WorldBounds.Center;
        World.Input.Enqueue(new PointerInput(PointerKind.Down, point));
        World.Input.Enqueue(new PointerInput(PointerKind.Up, point));
    }
}
