using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Tessel.Tools.Drive;

/// <summary>A line of a script that could not be done.</summary>
public sealed class DriveException(string message) : Exception(message);

/// <summary>
/// Plays a script against a running world through real pointer events, on a virtual clock. Screen points in scripts
/// are pixels of a 720-wide shot, from its top left. Later parts of the game add commands (<see cref="Commands"/>)
/// and lines to the state (<see cref="StateParts"/>).
/// </summary>
public sealed class Driver
{
    private const float Frame = 1f / 60f;
    private readonly ManualClock _clock;

    public Driver(World world, ManualClock clock)
    {
        World = world;
        _clock = clock;
        Commands["wait"] = args => Run(Seconds(args));
        Commands["until"] = args => WaitFor(() => IsOpen(args), $"{args} did not open within 30 s");
        Commands["gone"] = args => WaitFor(() => FindPanel(args) is not { ActiveInHierarchy: true }, $"{args} did not close within 30 s");
        Commands["tap"] = Tap;
        Commands["swipe"] = Swipe;
        Commands["type"] = args => { World.Input.EnqueueText(args); Step(); };
        Commands["state"] = _ => Output.WriteLine(State().ToJsonString());
    }

    public World World { get; }

    /// <summary>Where the state line goes.</summary>
    public TextWriter Output { get; set; } = Console.Out;

    /// <summary>What each first word of a line does with the rest of it.</summary>
    public Dictionary<string, Action<string>> Commands { get; } = [];

    /// <summary>Members of the state line beyond the panels and texts.</summary>
    public Dictionary<string, Func<World, JsonNode?>> StateParts { get; } = [];

    /// <summary>Finds the panels that are open, bottom to top; by default every direct child of a node named "Layers".</summary>
    public Func<World, IEnumerable<Node>> OpenPanels { get; set; } = DefaultPanels;

    /// <summary>Runs every line; the first that fails throws with its number.</summary>
    public void RunScript(TextReader script)
    {
        int number = 0;
        while (script.ReadLine() is { } line)
        {
            number++;
            var trimmed = line.Trim();
            if (trimmed.Length == 0 || trimmed.StartsWith('#'))
                continue;
            try
            {
                RunLine(trimmed);
            }
            catch (DriveException error)
            {
                throw new DriveException($"line {number} ({trimmed}): {error.Message}");
            }
        }
    }

    public void RunLine(string line)
    {
        int space = line.IndexOf(' ');
        var word = space < 0 ? line : line[..space];
        var args = space < 0 ? "" : line[(space + 1)..].Trim();
        if (!Commands.TryGetValue(word, out var command))
            throw new DriveException($"unknown command {word}");
        int errors = World.Log.ErrorCount, exceptions = World.Log.ExceptionCount;
        command(args);
        if (World.Log.ExceptionCount > exceptions)
            throw new DriveException($"uncaught error: {World.Log.LastError}");
        // An error line the game wrote on purpose (a failed request) is named as such, and fails the script all the same.
        if (World.Log.ErrorCount > errors)
            throw new DriveException($"error log: {World.Log.LastError}");
    }

    // ---- time ------------------------------------------------------------------------------------------------

    public void Step()
    {
        _clock.Advance(TimeSpan.FromSeconds(Frame));
        World.Step(Frame);
    }

    public void Run(float seconds)
    {
        for (int i = 0; i < (int)MathF.Round(seconds / Frame); i++)
            Step();
    }

    public void WaitFor(Func<bool> condition, string failure, float limit = 30)
    {
        for (float waited = 0; !condition(); waited += Frame)
        {
            if (waited >= limit)
                throw new DriveException(failure);
            Step();
        }
    }

    private static float Seconds(string args) =>
        float.TryParse(args, NumberStyles.Float, CultureInfo.InvariantCulture, out float seconds) && seconds >= 0
            ? seconds
            : throw new DriveException($"not a number of seconds: {args}");

    // ---- panels and taps -------------------------------------------------------------------------------------

    public Node? FindPanel(string name) => OpenPanels(World).FirstOrDefault(p => p.Name == name) ?? World.Find(name);

    /// <summary>Open means shown and taking touches: a tap at its middle would land inside it.</summary>
    public bool IsOpen(string name)
    {
        if (FindPanel(name) is not { ActiveInHierarchy: true } panel)
            return false;
        var target = FirstVisible(panel, n => n.GetComponent<Button>() is not null) ?? panel;
        if (target.Rect is not { } rect)
            return true;
        var hit = World.Input.Raycast(rect.WorldBounds.Center);
        return hit is not null && hit.Node.IsChildOf(panel);
    }

    /// <summary>Taps the middle of a node found as <see cref="ScreenPointOf"/> finds it; errors are left to the caller.</summary>
    public void Tap(string path) => Tap(ScreenPointOf(path));

    /// <summary>Presses and releases the middle of a node through the pointer, as a finger would.</summary>
    public void Tap(Node node) => Tap(node.Rect!.WorldBounds.Center);

    /// <summary>Presses and releases a screen point and lets a frame pass.</summary>
    public void Tap(Vector2 point)
    {
        World.Input.Enqueue(new PointerInput(PointerKind.Down, point));
        World.Input.Enqueue(new PointerInput(PointerKind.Up, point));
        Step();
    }

    /// <summary>The middle of the first visible node of a name inside a panel, as "Panel/Node" or "Panel/a/b".</summary>
    public Vector2 ScreenPointOf(string path)
    {
        int slash = path.IndexOf('/');
        var panelName = slash < 0 ? path : path[..slash];
        var panel = FindPanel(panelName) ?? throw new DriveException($"no panel {panelName}");
        var node = panel;
        if (slash >= 0)
        {
            foreach (var name in path[(slash + 1)..].Split('/'))
                node = FirstVisible(node, n => n.Name == name) ?? throw new DriveException($"no visible {name} in {panelName}");
        }
        if (node.Rect is not { } rect)
            throw new DriveException($"{path} is not on the screen");
        return rect.WorldBounds.Center;
    }

    private static Node? FirstVisible(Node root, Func<Node, bool> match)
    {
        foreach (var child in root.Children)
        {
            if (!child.ActiveInHierarchy)
                continue;
            if (match(child))
                return child;
            if (FirstVisible(child, match) is { } found)
                return found;
        }
        return null;
    }

    private void Swipe(string args)
    {
        var parts = args.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length < 2)
            throw new DriveException("swipe needs two points");
        var points = parts.Select(ParsePoint).ToArray();
        World.Input.Enqueue(new PointerInput(PointerKind.Down, points[0]));
        Step();
        for (int p = 1; p < points.Length; p++)
        {
            for (int i = 1; i <= 8; i++)
            {
                World.Input.Enqueue(new PointerInput(PointerKind.Move, Vector2.Lerp(points[p - 1], points[p], i / 8f)));
                Step();
            }
        }
        World.Input.Enqueue(new PointerInput(PointerKind.Up, points[^1]));
        Step();
    }

    /// <summary>A point written "x,y" in shot pixels from the top left, in screen units with y up.</summary>
    public Vector2 ParsePoint(string text)
    {
        var xy = text.Split(',');
        if (xy.Length != 2 || !float.TryParse(xy[0], CultureInfo.InvariantCulture, out float x) ||
            !float.TryParse(xy[1], CultureInfo.InvariantCulture, out float y))
            throw new DriveException($"not a point: {text}");
        return new Vector2(x, World.Screen.Height - y);
    }

    // ---- state -----------------------------------------------------------------------------------------------

    public JsonObject State()
    {
        var panels = new JsonArray();
        foreach (var panel in OpenPanels(World))
            panels.Add(panel.Name);
        var texts = new JsonArray();
        foreach (var text in World.FindAll<Text>())
            if (text.IsActiveAndEnabled && text.Value.Length > 0 && text.Color.A > 0)
                texts.Add(text.Value);
        var state = new JsonObject { ["panels"] = panels, ["texts"] = texts };
        foreach (var (name, part) in StateParts)
            state[name] = part(World);
        return state;
    }

    private static IEnumerable<Node> DefaultPanels(World world)
    {
        if (world.Find("Layers") is not { } layers)
            yield break;
        foreach (var layer in layers.Children)
            foreach (var panel in layer.Children)
                if (panel.ActiveInHierarchy)
                    yield return panel;
    }

    public static string Serialize(JsonNode node) => node.ToJsonString(new JsonSerializerOptions { WriteIndented = false });
}
