using Xunit.Sdk;

namespace Tessel.Tests;

public class FrameAllocationsTests
{
    private static object? _kept;

    /// <summary>Work that allocates on a beat fails, however short the window it asks for and however rare the beat
    /// within a second of frames; so does a list that grows every frame, whose allocations thin out as it doubles.</summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    [InlineData(6, 5)]
    [InlineData(30, 20)]
    [InlineData(60, 120)]
    [InlineData(0, 20)]
    public void WorkThatAllocatesOnABeatFails(int every, int window)
    {
        var list = new List<int>();
        void Frame(int i)
        {
            if (every == 0)
                list.Add(i);
            else if (i % every == 0)
                _kept = new byte[1];
        }

        Assert.Throws<FailException>(() => FrameAllocations.AssertNone(Frame, warmUp: 0, window: window));
    }

    /// <summary>Work that allocates only in its first frames, as the runtime's one-off work does, passes once it has
    /// run clean as long; work that never allocates passes after one window.</summary>
    [Theory]
    [InlineData(0, 60)]
    [InlineData(1, 120)]
    [InlineData(90, 240)]
    [InlineData(200, 480)]
    public void WorkThatAllocatesOnlyAtFirstPasses(int allocatingFrames, int framesRun)
    {
        void Frame(int i)
        {
            if (i < allocatingFrames)
                _kept = new byte[1];
        }

        Assert.Equal(framesRun, FrameAllocations.AssertNone(Frame, warmUp: 0, window: 20));
    }
}
