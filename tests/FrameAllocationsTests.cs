using Xunit.Sdk;

namespace Tessel.Tests;

public class FrameAllocationsTests
{
    private static object? _kept;

    /// <summary>Work that allocates in every frame fails, however little; work that allocates only in its first windows,
    /// as the runtime's one-off work does, passes at the first window without; work that never allocates passes at once.</summary>
    [Theory]
    [InlineData(int.MaxValue, -1)]
    [InlineData(2, 60)]
    [InlineData(0, 20)]
    public void OnlyWorkThatAllocatesInEveryWindowFails(int allocatingWindows, int framesRun)
    {
        void Frame(int i)
        {
            if (i / 20 < allocatingWindows)
                _kept = new byte[1];
        }

        if (framesRun < 0)
            Assert.Throws<FailException>(() => FrameAllocations.AssertNone(Frame, warmUp: 0, window: 20));
        else
            Assert.Equal(framesRun, FrameAllocations.AssertNone(Frame, warmUp: 0, window: 20));
    }
}
