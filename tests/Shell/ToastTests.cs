/*
 * Checks the toast strip: a second tip replaces the running one and starts the timing again, and
 * the animation runs on real time. Each test calls Tips, moves frames on with game.Run, then reads
 * the strip's position and bAniming.
 */
namespace Tessel.Tests.Shell;

public class ToastTests
{
    [Fact]
    public void ANewToastCutsTheOldOneOffAndLastsItsFullTime()
    {
        var game = ShellGame.Start();
        var toast = game.Shell.Toast;
        var strip = toast.m_BgTransform;
        Assert.False(strip.Node.ActiveInHierarchy);
        toast.Tips("第一条");
        game.Run(0.3f);
        Assert.InRange(strip.AnchoredPosition.Y, 60, 100);
        toast.Tips("第二条");
        Assert.Equal(0, strip.AnchoredPosition.Y);
        Assert.Equal(0, toast.m_Lane.AnchoredPosition.Y);
        Assert.Equal("第二条", toast.m_lbTip.Value);
        // Times count from the second Tips call: at 1.2 s the strip stands at 320, at 1.65 s it
        // still animates, at 1.75 s it is gone.
        game.Run(1.2f);
        Assert.Equal(320, strip.AnchoredPosition.Y, 1);
        Assert.True(strip.Node.ActiveInHierarchy);
        game.Run(0.45f);
        Assert.True(toast.bAniming);
        game.Run(0.1f);
        Assert.False(toast.bAniming);
        Assert.False(strip.Node.ActiveInHierarchy);
        Assert.Same(toast.Node, toast.Node.Parent!.Children[^1]);
    }

    [Fact]
    public void AToastRunsOnRealTimeWhileGameTimeStands()
    {
        var game = ShellGame.Start();
        game.World.Time.TimeScale = 0;
        game.Shell.Toast.Tips("暂停中");
        game.Run(1.8f);
        Assert.False(game.Shell.Toast.bAniming);
        Assert.False(game.Shell.Toast.m_BgTransform.Node.ActiveInHierarchy);
    }
}
