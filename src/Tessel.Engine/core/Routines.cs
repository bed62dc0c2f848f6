/*
 * Runs iterator bodies over many frames, as coroutines. Start runs a body up to its first wait;
 * after that World.Step calls Tick twice a frame, once after the updates and once after layout,
 * and each call steps the routines due in it. Finish only marks a routine as ended; the sweep that
 * closes Tick takes it off the list and pools it, and the raised generation makes old handles
 * dead.
 */
namespace Tessel.Engine;

/// <summary>Something a routine can wait on; it is asked once a frame, and the routine goes on once it says no.</summary>
public interface IWait
{
    bool KeepWaiting { get; }
}

/// <summary>Waits a routine can yield. Yielding null waits one frame; yielding an enumerator runs it to its end first.</summary>
public static class Wait
{
    /// <summary>Resumes after the layout of this frame, before destruction and drawing.</summary>
    public static readonly object EndOfFrame = new EndOfFrameMarker();

    public static IWait Seconds(float seconds) => new WaitSeconds(seconds, realTime: false);

    /// <summary>
    /// Ignores TimeScale, but a frame longer than MaxDeltaTime still counts only as that much.
    /// </summary>
    public static IWait RealSeconds(float seconds) => new WaitSeconds(seconds, realTime: true);

    public static IWait Until(Func<bool> condition) => new WaitUntil(condition, expected: true);

    public static IWait While(Func<bool> condition) => new WaitUntil(condition, expected: false);

    private sealed class EndOfFrameMarker;

    private sealed class WaitUntil(Func<bool> condition, bool expected) : IWait
    {
        public bool KeepWaiting => condition() != expected;
    }

    /// <summary>Counts time from its first question, that is from the frame after the yield.</summary>
    internal sealed class WaitSeconds(float seconds, bool realTime) : IWait
    {
        private double _end = double.NaN;
        /// <summary>
        /// Set by Routine.Step when the wait is yielded, so it is there before the first question.
        /// </summary>
        internal World? World;

        public bool KeepWaiting
        {
            get
            {
                var time = World!.Time;
                double now = realTime ? time.RealNow : time.Now;
                // This frame's length is taken off, so the wait starts from the clock's value when
                // it was yielded. Yielded at 10.0 for 0.5 s and first asked at 10.1, it ends at
                // 10.1 - 0.1 + 0.5 = 10.5.
                if (double.IsNaN(_end))
                    _end = now - (realTime ? time.UnscaledDeltaTime : time.DeltaTime) + seconds;
                return now < _end;
            }
        }
    }
}

/// <summary>A started routine. A handle whose routine has ended stops nothing, even when its slot runs another routine.</summary>
public readonly struct RoutineHandle
{
    private readonly Routines.Routine? _routine;
    private readonly int _generation;

    internal RoutineHandle(Routines.Routine routine)
    {
        _routine = routine;
        _generation = routine.Generation;
    }

    /// <summary>
    /// Finish raises the generation: a handle that holds 3 no longer matches once the routine is at
    /// 4, whatever the slot runs next. A default handle has no routine and is never running.
    /// </summary>
    public bool IsRunning => _routine is not null && _routine.Generation == _generation && _routine.Running;

    public void Stop()
    {
        if (IsRunning)
            _routine!.Finish();
    }
}

/// <summary>Steps every running routine once a frame, or at the end of the frame for those that asked for it.</summary>
public sealed class Routines
{
    private readonly World _world;
    private readonly List<Routine> _running = [];
    private readonly Stack<Routine> _pool = new();

    internal Routines(World world) => _world = world;

    public int Count => _running.Count;

    internal RoutineHandle Start(Component owner, IEnumerator body)
    {
        var routine = _pool.Count > 0 ? _pool.Pop() : new Routine(this);
        routine.Begin(owner, body);
        _running.Add(routine);
        // Made before the first step, which may already end the routine; a handle made after that
        // would carry the raised generation and match the slot's next routine.
        var handle = new RoutineHandle(routine);
        routine.Step(endOfFrame: false);
        return handle;
    }

    /// <summary>
    /// Marks and does not remove, so a routine's body can call it while Tick walks the list.
    /// </summary>
    internal void StopAll(Component owner)
    {
        for (int i = 0; i < _running.Count; i++)
            if (_running[i].Owner == owner)
                _running[i].Finish();
    }

    internal void Tick(bool endOfFrame)
    {
        // Fixed before the loop, so a routine started by another's step is not stepped again in
        // this pass, even if it yielded EndOfFrame and is due this very frame.
        int count = _running.Count;
        for (int i = 0; i < count; i++)
        {
            var routine = _running[i];
            if (routine.Running && routine.WaitsForEndOfFrame == endOfFrame && routine.ResumeFrame <= _world.Time.FrameCount)
                routine.Step(endOfFrame);
        }
        // Packs the running routines to the front in their old order. Pooling happens only here:
        // if Finish did it, Start could reuse a slot still on the list and list it twice.
        int kept = 0;
        for (int i = 0; i < _running.Count; i++)
        {
            var routine = _running[i];
            if (routine.Running)
                _running[kept++] = routine;
            else
                _pool.Push(routine);
        }
        _running.RemoveRange(kept, _running.Count - kept);
    }

    internal sealed class Routine(Routines owner)
    {
        private readonly Stack<IEnumerator> _stack = new();
        private object? _wait;

        public Component? Owner { get; private set; }
        public int Generation { get; private set; }
        public bool Running { get; private set; }
        public bool WaitsForEndOfFrame { get; private set; }
        public long ResumeFrame { get; private set; }

        public void Begin(Component component, IEnumerator body)
        {
            Owner = component;
            Running = true;
            WaitsForEndOfFrame = false;
            ResumeFrame = 0;
            _wait = null;
            _stack.Clear();
            _stack.Push(body);
        }

        public void Finish()
        {
            Running = false;
            Owner = null;
            _wait = null;
            _stack.Clear();
            Generation++;
        }

        /// <summary>Runs until the next wait that is not yet over.</summary>
        public void Step(bool endOfFrame)
        {
            // An inactive node ends the routine for good at its next step; it does not resume when
            // the node is active again.
            if (Owner is not { IsAlive: true } owningComponent || !owningComponent.Node.ActiveInHierarchy)
            {
                Finish();
                return;
            }
            if (_wait is IWait wait && !endOfFrame)
            {
                bool keep;
                try
                {
                    keep = wait.KeepWaiting;
                }
                catch (Exception error)
                {
                    owner._world.Log.Exception($"Routine of {owningComponent}", error);
                    Finish();
                    return;
                }
                if (keep)
                    return;
            }
            _wait = null;
            WaitsForEndOfFrame = false;
            while (Running && _stack.Count > 0)
            {
                var top = _stack.Peek();
                bool moved;
                try
                {
                    moved = top.MoveNext();
                }
                catch (Exception error)
                {
                    owner._world.Log.Exception($"Routine of {owningComponent}", error);
                    Finish();
                    return;
                }
                // The body may have stopped its own routine, which cleared the stack.
                if (!Running)
                    return;
                if (!moved)
                {
                    _stack.Pop();
                    continue;
                }
                switch (top.Current)
                {
                    // A nested body starts at once, and its caller goes on in the same step once
                    // it ends, so nesting itself costs no frame.
                    case IEnumerator nested:
                        _stack.Push(nested);
                        continue;
                    case Wait.WaitSeconds seconds:
                        seconds.World = owner._world;
                        _wait = seconds;
                        break;
                    case IWait other:
                        _wait = other;
                        break;
                    default:
                        WaitsForEndOfFrame = ReferenceEquals(top.Current, Wait.EndOfFrame);
                        break;
                }
                long frame = owner._world.Time.FrameCount;
                // In frame 10, EndOfFrame yielded in a step with endOfFrame false gives 10, and
                // anything else gives 11. The extra frame keeps a routine started in an Update
                // from being stepped again by the same frame's Tick.
                ResumeFrame = WaitsForEndOfFrame && !endOfFrame ? frame : frame + 1;
                return;
            }
            Finish();
        }
    }
}
