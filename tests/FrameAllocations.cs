namespace Tessel.Tests;

/// <summary>The one way the tests check that a repeated piece of work allocates nothing on the test thread.</summary>
public static class FrameAllocations
{
    /// <summary>Runs <paramref name="frame"/> (given a running frame number) <paramref name="warmUp"/> times, then in
    /// windows of <paramref name="window"/> calls until a window allocates nothing, at most <paramref name="windows"/>
    /// of them, and fails only when every window allocated. Work that allocates does so in every window; the
    /// runtime's own one-off work on this thread (code recompiled once it runs hot, at a moment the wall clock sets, on
    /// a busy machine later than on a quiet one) lands in a few windows at most. <paramref name="eachWindow"/> runs
    /// before each window, unmeasured. Returns the number of frames run.</summary>
    public static int AssertNone(Action<int> frame, int warmUp, int window, int windows = 6, Action? eachWindow = null)
    {
        var measured = new long[windows];
        int i = 0;
        for (; i < warmUp; i++)
            frame(i);
        for (int w = 0; w < windows; w++)
        {
            eachWindow?.Invoke();
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int end = i + window; i < end; i++)
                frame(i);
            measured[w] = GC.GetAllocatedBytesForCurrentThread() - before;
            if (measured[w] == 0)
                return i;
        }
        Assert.Fail($"bytes allocated in each of {windows} windows of {window} frames: {string.Join(", ", measured)}");
        return i;
    }
}
