namespace Tessel.Tools.Monkey;

/// <summary>
/// Things due at a moment of the virtual clock, run by the first frame that reaches it. A persistent root carries the
/// pump, so that a stalled answer or a late host reply arrives in a frame, as it would in a running game.
/// </summary>
public sealed class VirtualTimers
{
    private readonly List<(DateTimeOffset Due, Action Action)> _due = [];
    private readonly TimeProvider _clock;

    public VirtualTimers(TimeProvider clock) => _clock = clock;

    public int Pending => _due.Count;

    public void After(TimeSpan delay, Action action) => _due.Add((_clock.GetUtcNow() + delay, action));

    /// <summary>Runs every action whose moment has come, in the order they were asked for.</summary>
    public void RunDue()
    {
        var now = _clock.GetUtcNow();
        for (int i = 0; i < _due.Count; i++)
        {
            if (_due[i].Due > now)
                continue;
            var action = _due[i].Action;
            _due.RemoveAt(i--);
            action();
        }
    }

    /// <summary>Drops what is left; a game that is dropped never hears its late answers.</summary>
    public void Clear() => _due.Clear();

    /// <summary>Puts a pump into the world that runs the due actions once a frame.</summary>
    public void Attach(World world)
    {
        var node = new Node("MonkeyTimers");
        node.AddComponent<Pump>().Timers = this;
        world.AddRoot(node, persistent: true);
    }

    private sealed class Pump : Component
    {
        public VirtualTimers? Timers;

        protected override void Update() => Timers?.RunDue();
    }
}
