namespace Tessel.Tests.Variants.Art;

public class LookAllocationTests
{
    /// <summary>A full board of variants at rest, burning fuses and all, stepped and drawn every frame after a warm-up.</summary>
    [Fact]
    public void IdleLooksAllocateNothingPerFrame()
    {
        var look = LookBoard.Start(LookGalleryTests.FullBoard());
        var frame = new FrameOutput();

        void Frame()
        {
            look.Step();
            look.World.Draw(frame);
        }

        for (int i = 0; i < 90; i++)
            Frame();
        // A look that allocates as it runs does so in every window; the runtime's own one-off work on this thread (code
        // recompiled once it runs hot, at a moment set by the wall clock) lands in one window at most.
        var windows = new List<long>();
        for (int window = 0; window < 3 && (windows.Count == 0 || windows[^1] != 0); window++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 120; i++)
                Frame();
            windows.Add(GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.True(windows[^1] == 0, $"bytes allocated in each window of 120 frames: {string.Join(", ", windows)}");
        Assert.Equal(0, look.World.Log.ErrorCount);
    }
}
