namespace Tessel;

/// <summary>
/// A static value that belongs to one game: each thread keeps its own, and a value set in another world reads as
/// the initial one, so that games run one after the other (or side by side on other threads) never share it.
/// </summary>
public sealed class GameStatic<T> : GameStatic
{
    private readonly Func<T> _initial;
    private readonly ThreadLocal<Slot> _slot = new(static () => new Slot());

    public GameStatic(Func<T> initial) => _initial = initial;

    public GameStatic() : this(static () => default!) { }

    /// <summary>Lets go of this thread's value when it was set in another world, which is all a read would do too.</summary>
    protected override void Forget(World entered)
    {
        if (!_slot.IsValueCreated)
            return;
        var slot = _slot.Value!;
        if (slot.World == entered)
            return;
        slot.World = null;
        slot.IsSet = false;
        slot.Value = default!;
    }

    public T Value
    {
        get
        {
            var slot = _slot.Value!;
            var world = GameWorld.Current;
            if (!slot.IsSet || slot.World != world)
            {
                slot.World = world;
                slot.Value = _initial();
                slot.IsSet = true;
            }
            return slot.Value;
        }
        set
        {
            var slot = _slot.Value!;
            slot.World = GameWorld.Current;
            slot.Value = value;
            slot.IsSet = true;
        }
    }

    private sealed class Slot
    {
        public World? World;
        public bool IsSet;
        public T Value = default!;
    }
}

/// <summary>Every game static, so that entering a new game lets go of what the last one on this thread held.</summary>
public abstract class GameStatic
{
    private static readonly List<GameStatic> s_all = [];
    private static readonly Lock s_gate = new();

    protected GameStatic()
    {
        lock (s_gate)
            s_all.Add(this);
    }

    protected abstract void Forget(World entered);

    /// <summary>Drops this thread's values of every game static that belong to a world other than the one entered.</summary>
    public static void ForgetOthers(World entered)
    {
        lock (s_gate)
        {
            foreach (var item in s_all)
                item.Forget(entered);
        }
    }
}
