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

        FrameAllocations.AssertNone(_ => Frame(), warmUp: 90, window: 120);
        Assert.Equal(0, look.World.Log.ErrorCount);
    }
}
