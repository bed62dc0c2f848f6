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
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 120; i++)
            Frame();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
        Assert.Equal(0, look.World.Log.ErrorCount);
    }
}
