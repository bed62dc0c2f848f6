using System.Globalization;

namespace Tessel.Tools.Monkey;

public sealed partial class Monkey
{
    /// <summary>Above this many nodes in the scene something is being made and never destroyed.</summary>
    public const int kNodeLimit = 40_000;

    private int _trapped;
    private int _sameScreen;
    private string _lastScreen = "";
    private long _memoryBaseline;
    private long _memoryLast;
    private int _nodesLast;
    private int _memorySamples;
    private readonly List<WeakReference<World>> _droppedWorlds = [];
    private readonly List<WeakReference<World>> _suspectWorlds = [];
    private readonly SortedSet<string> _seen = new(StringComparer.Ordinal);

    /// <summary>The first broken check after an action, or null.</summary>
    private string? Check()
    {
        var world = World;
        if (world.Log.ExceptionCount > _exceptions)
        {
            _exceptions = world.Log.ExceptionCount;
            return "uncaught error: " + world.Log.LastError;
        }
        if (Balances() is { } balance)
            return balance;
        if (Trapped() is { } trap)
            return trap;
        if (ActionsDone % 100 == 0)
        {
            _nodesLast = CountNodes(world);
            if (_nodesLast > kNodeLimit)
                return $"the scene holds {_nodesLast} nodes";
        }
        if (_options.MemoryEvery > 0 && ActionsDone % _options.MemoryEvery == 0)
            return Memory();
        return null;
    }

    /// <summary>Coins, energy, items and boosters never go below zero.</summary>
    private static string? Balances()
    {
        if (DataMgr.Instance is null)
            return null;
        var data = DataMgr.GameData;
        var items = data.userItemInfo;
        Span<(string Name, long Value)> balances =
        [
            ("coins", data.GetCoin()),
            ("energy", data.powerInfo.power),
            ("frozen time", items.propFrozenTime),
            ("bomb", items.propBomb),
            ("hammer", items.propHammer),
            ("vacuum", items.propVacuum),
            ("sandglass", items.propSandglass),
            ("flying thunder", items.propFlyingThunder),
            ("ad-skip cards", items.ignoreVideoCard),
            ("badges", data.badgeInfo.badgeCount),
        ];
        foreach (var (name, value) in balances)
            if (value < 0)
                return $"{name} went negative: {value}";
        return null;
    }

    /// <summary>
    /// A screen that cannot be left: many actions in a row with no usable button and no board to play, or one dialog
    /// on top for very long while everything the monkey tapped in it led nowhere.
    /// </summary>
    private string? Trapped()
    {
        var screen = Screen();
        if (screen != _lastScreen)
            foreach (var name in screen.Split(' ', StringSplitOptions.RemoveEmptyEntries))
                _seen.Add(name);
        _sameScreen = screen == _lastScreen ? _sameScreen + 1 : 0;
        _lastScreen = screen;
        FindUsableButtons(_buttons);
        _trapped = _buttons.Count == 0 && !BoardReachable() ? _trapped + 1 : 0;
        if (_trapped >= kTrappedActions)
            return $"no way out of [{screen}]: {_trapped} actions with no usable button";
        bool dialog = screen.Length > 0 && !screen.EndsWith("UI_HomePanel", StringComparison.Ordinal) && !screen.EndsWith("UI_GamePanel", StringComparison.Ordinal);
        if (dialog && _sameScreen >= kStuckActions)
            return $"[{screen}] stayed on top for {_sameScreen} actions";
        return null;
    }

    /// <summary>A level is in play and a touch on one of its blocks would reach the board.</summary>
    private bool BoardReachable()
    {
        if (BoardInPlay() is not { } game || Camera.Main(World) is not { } camera)
            return false;
        var panel = UIMgr.Instance?.GetPanel<UIPanel>(UIConfig.UI_GamePanel)?.Node;
        foreach (var box in game.Data.Boxes)
        {
            if (box.IsExit)
                continue;
            var hit = World.Input.Raycast(camera.WorldToScreenPoint(Tessel.Tools.Levels.BoardPlayer.CellPoint(new Vector2(box.Pos.X, box.Pos.Y))).XY());
            return hit is null || (panel is not null && hit.Node.IsChildOf(panel));
        }
        return false;
    }

    /// <summary>The open panels bottom to top, and a host sheet over them.</summary>
    private string Screen()
    {
        if (_game is null)
            return "";
        var names = new System.Text.StringBuilder();
        foreach (var panel in _game.Driver.OpenPanels(_game.World))
            names.Append(names.Length > 0 ? " " : "").Append(panel.Name);
        foreach (var overlay in (ReadOnlySpan<string>)[Tessel.StandIns.HostPay.NodeName, Tessel.StandIns.HostVideo.NodeName])
            if (_game.World.Find(overlay) is { ActiveInHierarchy: true })
                names.Append(' ').Append(overlay);
        return names.ToString();
    }

    private static int CountNodes(World world)
    {
        int count = 0;
        foreach (var root in world.Roots)
            count += Count(root);
        return count;

        static int Count(Node node)
        {
            int n = 1;
            foreach (var child in node.Children)
                n += Count(child);
            return n;
        }
    }

    /// <summary>
    /// Memory after a full collection. The first samples, taken while panels and levels are first loaded, set the
    /// floor; a later sample far above the lowest one means something is held that should have gone.
    /// </summary>
    private string? Memory()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        _memoryLast = GC.GetTotalMemory(forceFullCollection: true);
        _memorySamples++;
        // Every game but the running one was dropped. One may still be reachable for a while from a request's
        // time-out, which runs on the real clock; one still alive a whole sampling interval later is held for good.
        foreach (var suspect in _suspectWorlds)
            if (suspect.TryGetTarget(out _))
                return "a dropped game is still held in memory " + _options.MemoryEvery + " actions later";
        _suspectWorlds.Clear();
        foreach (var dropped in _droppedWorlds)
            if (dropped.TryGetTarget(out _))
                _suspectWorlds.Add(dropped);
        _droppedWorlds.Clear();
        if (_memorySamples <= 3)
        {
            _memoryBaseline = Math.Max(_memoryBaseline, _memoryLast);
            return null;
        }
        if (_memoryLast > 2 * _memoryBaseline + 256L * 1048576)
        {
            return string.Create(CultureInfo.InvariantCulture,
                $"memory grew from {_memoryBaseline / 1048576.0:0} MB to {_memoryLast / 1048576.0:0} MB");
        }
        return null;
    }
}
