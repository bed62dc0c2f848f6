namespace Tessel.Tests;

/// <summary>The one way the tests check that a repeated piece of work allocates nothing on the test thread.</summary>
public static class FrameAllocations
{
    /// <summary>The shortest window, about a second of frames, so that work allocating on a regular beat (every
    /// second frame, every thirtieth) allocates in every window.</summary>
    public const int kMinWindow = 60;

    /// <summary>Runs <paramref name="frame"/> (given a running frame number) <paramref name="warmUp"/> times, then in
    /// windows of <paramref name="window"/> calls (at least <see cref="kMinWindow"/>), at most
    /// <paramref name="windows"/> of them, and passes once the windows since the last one that allocated have run
    /// clean for as many frames as were measured before them, and for one window at least. The runtime's own one-off
    /// work on this thread (code recompiled once it runs hot, at a moment the wall clock sets, on a busy machine later
    /// than on a quiet one) lands in a few windows and is outlasted; work that allocates on a beat does so in every
    /// window, and work whose allocations thin out as it runs (a list that doubles as it grows) allocates again
    /// before the clean run is long enough. <paramref name="eachWindow"/> runs before each window, unmeasured.
    /// Returns the number of frames run.</summary>
    public static int AssertNone(Action<int> frame, int warmUp, int window, int windows = 12, Action? eachWindow = null)
    {
        window = Math.Max(window, kMinWindow);
        var measured = new long[windows];
        int i = 0;
        for (; i < warmUp; i++)
            frame(i);
        int dirty = 0, clean = 0;
        for (int w = 0; w < windows; w++)
        {
            eachWindow?.Invoke();
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int end = i + window; i < end; i++)
                frame(i);
            measured[w] = GC.GetAllocatedBytesForCurrentThread() - before;
            if (measured[w] != 0)
            {
                dirty += clean + window;
                clean = 0;
                continue;
            }
            clean += window;
            if (clean >= dirty)
                return i;
        }
        Assert.Fail($"bytes allocated in windows of {window} frames, too late to be one-off work: {string.Join(", ", measured)}");
        return i;
    }
}
