namespace Tessel;

/// <summary>
/// A static value that belongs to one game: each thread keeps its own, and a value set in another world reads as
/// the initial one, so that games run one after the other (or side by side on other threads) never share it.
/// </summary>
public sealed class GameStatic<T>(Func<T> initial)
{
    private readonly ThreadLocal<Slot> _slot = new(static () => new Slot());

    public GameStatic() : this(static () => default!) { }

    public T Value
    {
        get
        {
            var slot = _slot.Value!;
            var world = GameWorld.Current;
            if (!slot.IsSet || slot.World != world)
            {
                slot.World = world;
                slot.Value = initial();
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
