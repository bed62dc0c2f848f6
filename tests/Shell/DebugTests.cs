/*
 * Covers small helpers: the sampling of curves, the frame rate display, and a test body moved by
 * input axes. The last two run inside a ShellGame, whose steps supply the time they measure or
 * move by.
 */
namespace Tessel.Tests.Shell;

public class DebugTests
{
    [Fact]
    public void CurvesAreSampledShortOfTheirEnd()
    {
        Vector3 x1 = new(0, 0, 0), x2 = new(4, 0, 0), y1 = new(4, 4, 0), y2 = new(8, 4, 0);
        var points = MyCurvesUtils.GetCurves(x1, x2, y1, y2, 4);
        Assert.Equal(4, points.Count);
        Assert.Equal(x1, points[0]);
        // Four points lie at 0, 0.25, 0.5 and 0.75, so the end y2 is left out; a count of one
        // gives just y2.
        Assert.Equal(MyCurvesUtils.GetCurve(x1, x2, y1, y2, 0.75f), points[3]);
        Assert.Equal([y2], MyCurvesUtils.GetCurves(x1, x2, y1, y2, 1));
    }

    [Fact]
    public void TheFrameRateReadsAboutSixtyAtSixtyFrames()
    {
        var game = ShellGame.Start();
        var fps = new Node("FPS").AddComponent<FPSDisplay>();
        game.World.AddRoot(fps.Node);
        game.Run(0.5f);
        Assert.InRange(fps._fps, 58, 62);
        Assert.Contains(game.World.FindAll<Text>(), t => t.Value.StartsWith("FPS: 6") || t.Value.StartsWith("FPS: 5"));
    }

    [Fact]
    public void TheTestBodyFollowsTheAxes()
    {
        var game = ShellGame.Start();
        var node = game.World.AddRoot(new Node("Body"));
        node.AddComponent<DebugBody>();
        var test = node.AddComponent<Test>();
        // Fixed axes replace real input. One second at 1 and -0.5 gives 10 and -5, so a full axis
        // moves the body ten units a second.
        test.GetAxis = axis => axis == "Horizontal" ? 1 : -0.5f;
        game.Run(1);
        Assert.Equal(10, node.LocalPosition.X, 0);
        Assert.Equal(-5, node.LocalPosition.Z, 0);
    }
}
