/*
 * Performs the monkey's random actions on the running game: drags, taps, swipes, waits, pauses,
 * clock jumps and restarts. Act rolls for one action, then runs some frames so that its effects
 * can unfold. Touches go into the world's input queue and time passes through Step, which moves
 * the virtual clock and the world by the same frame. Actions record themselves with Note before
 * they take effect, so the trail includes the one that broke something.
 */
using System.Globalization;
using Tessel.Tools.Drive;

namespace Tessel.Tools.Monkey;

public sealed partial class Monkey
{
    private const float Frame = 1f / 60f;
    /// <summary>
    /// Shared buffer that each FindUsableButtons call clears and refills, also from Trapped, so its
    /// contents hold only until the next call.
    /// </summary>
    private readonly List<Button> _buttons = [];

    private void Act()
    {
        var game = _game!;
        // Out of 1000 with a board in play: 420 drags, 380 button taps, 80 blind taps, 50 waits,
        // 30 pauses, 25 clock jumps, 4 restarts and 11 swipes. Without a board the drag share
        // falls to TapButton, making 800; without restarts their 4 go to Swipe.
        int roll = _random.Next(1000);
        bool board = BoardInPlay() is not null;
        if (board && roll < 420)
            DragBlock();
        else if (roll < 800)
            TapButton();
        else if (roll < 880)
            TapAnywhere();
        else if (roll < 930)
            Wait(_random.Next(1, 6));
        else if (roll < 960)
            PauseAndResume();
        else if (roll < 985)
            JumpClock();
        else if (roll < 989 && _options.Restarts)
            Restart(clean: _random.Next(2) == 0, newRecord: _random.Next(4) == 0);
        else
            Swipe();
        // Let what the action started play on a little: a tween, a request, a dialog's opening.
        for (int f = _random.Next(2, 24); f > 0; f--)
            Step();
        _ = game;
    }

    /// <summary>
    /// The clock moves first, so code run by this frame already sees the new time.
    /// </summary>
    private void Step()
    {
        var game = _game!;
        _clock.Advance(TimeSpan.FromSeconds(Frame));
        game.World.Step(Frame);
    }

    private void Wait(float seconds)
    {
        Note(string.Create(CultureInfo.InvariantCulture, $"wait {seconds}s"));
        // Runs real frames, 300 for 5 seconds, unlike PauseAndResume and JumpClock, which skip
        // time in one go.
        for (int i = (int)(seconds * 60); i > 0; i--)
            Step();
    }

    private void TapButton()
    {
        FindUsableButtons(_buttons);
        if (_buttons.Count == 0)
        {
            TapAnywhere();
            return;
        }
        var button = _buttons[_random.Next(_buttons.Count)];
        var bounds = button.Node.Rect!.WorldBounds;
        Note("tap " + PathOf(button.Node));
        Tap(bounds.Center);
    }

    private void TapAnywhere()
    {
        var screen = World.Screen;
        var point = new Vector2((float)_random.NextDouble() * screen.Width, (float)_random.NextDouble() * screen.Height);
        Note(string.Create(CultureInfo.InvariantCulture, $"tap at {point.X:0},{point.Y:0}"));
        Tap(point);
    }

    /// <summary>
    /// Press and release are queued together ahead of a single frame.
    /// </summary>
    private void Tap(Vector2 point)
    {
        World.Input.Enqueue(new PointerInput(PointerKind.Down, point));
        World.Input.Enqueue(new PointerInput(PointerKind.Up, point));
        Step();
    }

    private void Swipe()
    {
        var screen = World.Screen;
        var from = new Vector2((float)_random.NextDouble() * screen.Width, (float)_random.NextDouble() * screen.Height);
        // The end may lie off the screen, as a finger sliding over the edge would.
        var to = from + new Vector2(_random.Next(-300, 300), _random.Next(-600, 600));
        Note(string.Create(CultureInfo.InvariantCulture, $"swipe {from.X:0},{from.Y:0} to {to.X:0},{to.Y:0}"));
        World.Input.Enqueue(new PointerInput(PointerKind.Down, from));
        Step();
        // Spread over six frames, so the game sees a moving finger: a 300 wide swipe advances 50
        // per frame.
        for (int i = 1; i <= 6; i++)
        {
            World.Input.Enqueue(new PointerInput(PointerKind.Move, Vector2.Lerp(from, to, i / 6f)));
            Step();
        }
        World.Input.Enqueue(new PointerInput(PointerKind.Up, to));
        Step();
    }

    private static TesselGame? BoardInPlay() =>
        TesselGame.Instance is { Data: { State: TesselGameState.Start or TesselGameState.Gaming } } game ? game : null;

    /// <summary>From a block's cell toward one to three cells anywhere on the board or just outside it, where the exits are.</summary>
    private void DragBlock()
    {
        // Act has just found a board and no frame has run since, so it cannot be null here.
        var game = BoardInPlay()!;
        var boxes = game.Data.Boxes;
        var box = boxes[_random.Next(boxes.Count)];
        // Boxes holds exits as well as blocks, and only blocks are dragged.
        if (box.IsExit)
        {
            TapButton();
            return;
        }
        var size = game.Data.LevelSize;
        var path = new System.Text.StringBuilder();
        path.Append(CultureInfo.InvariantCulture, $"{box.Pos.X},{box.Pos.Y}");
        // The upper bound of Next is exclusive: a board 6 wide gives columns -1 to 6, one cell
        // beyond each edge.
        for (int n = _random.Next(1, 4); n > 0; n--)
            path.Append(CultureInfo.InvariantCulture, $" {_random.Next(-1, size.X + 1)},{_random.Next(-1, size.Y + 1)}");
        Note("drag " + path);
        try
        {
            _game!.Driver.Commands["drag"](path.ToString());
        }
        catch (DriveException)
        {
            // The level ended under the finger.
        }
    }

    /// <summary>The window goes to the background for a while, as when the player switches away, and comes back.</summary>
    private void PauseAndResume()
    {
        int seconds = _random.Next(4) switch { 0 => 1, 1 => 30, 2 => 600, _ => 3 * 3600 };
        Note(string.Create(CultureInfo.InvariantCulture, $"pause for {seconds}s"));
        World.SetPaused(true);
        // One frame runs while paused on either side of the jump, and none during it.
        Step();
        _clock.Advance(TimeSpan.FromSeconds(seconds));
        Step();
        World.SetPaused(false);
    }

    /// <summary>Hours, days, or to just before the next Monday or month end, so that the next frames cross it.</summary>
    private void JumpClock()
    {
        var now = _clock.GetUtcNow();
        TimeSpan by;
        switch (_random.Next(5))
        {
            case 0:
                by = TimeSpan.FromHours(_random.Next(1, 12));
                break;
            case 1:
                by = TimeSpan.FromDays(_random.Next(1, 9)) + TimeSpan.FromMinutes(_random.Next(0, 600));
                break;
            case 2:
                // Wednesday gives (1 - 3 + 7) % 7 = 5 days. Monday gives 0, which is turned into 7
                // below to reach the next one.
                int toMonday = ((int)DayOfWeek.Monday - (int)now.DayOfWeek + 7) % 7;
                by = now.Date.AddDays(toMonday == 0 ? 7 : toMonday) - now.DateTime - TimeSpan.FromSeconds(_random.Next(1, 5));
                break;
            case 3:
                // Starting from the first of the month keeps AddMonths from clipping days, and
                // December rolls into the next year.
                var monthEnd = new DateTimeOffset(now.Year, now.Month, 1, 0, 0, 0, now.Offset).AddMonths(1);
                by = monthEnd - now - TimeSpan.FromSeconds(_random.Next(1, 5));
                break;
            default:
                by = TimeSpan.FromMinutes(_random.Next(1, 90));
                break;
        }
        // Within the last seconds before the boundary the margin can exceed what is left: 2
        // seconds to go minus 4 is -2, and the clock must not go back.
        if (by < TimeSpan.Zero)
            by = TimeSpan.FromSeconds(1);
        Note(string.Create(CultureInfo.InvariantCulture, $"clock +{by.TotalHours:0.##}h to {now + by:yyyy-MM-dd HH:mm:ss}"));
        _clock.Advance(by);
    }

    /// <summary>Buttons a tap at their middle would reach: live, usable, and not under anything else.</summary>
    private void FindUsableButtons(List<Button> found)
    {
        found.Clear();
        foreach (var button in World.FindAll<Button>())
        {
            if (ReachableButtons.IsReachable(World, button, out _))
                found.Add(button);
        }
    }

    /// <summary>"Panel/Node" for a node inside a panel, else its root and its name.</summary>
    private static string PathOf(Node node)
    {
        var panel = node;
        // Climbs until the grandparent is "Layers", which makes the current node a panel; outside
        // such a tree it ends at the root.
        while (panel.Parent is { } parent && parent.Parent?.Name != "Layers")
            panel = parent;
        return panel == node ? node.Name : panel.Name + "/" + node.Name;
    }
}
