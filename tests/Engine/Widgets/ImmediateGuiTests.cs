/*
 * Checks an immediate-mode GUI, where a component issues its controls anew in OnGui and a button
 * answers through its return value. Panel is the sample component; its fields let a test change
 * what is shown and see in which frame a press came. Tests step the world so that the calls turn
 * into nodes, then look at clicks, node counts, vertices or pixels. The GUI counts pixels from the
 * top left and the world counts units from the bottom left, hence the many subtractions from the
 * height of 1280.
 */
namespace Tessel.Tests.Engine.Widgets;

public class ImmediateGuiTests
{
    internal sealed class Panel : ImmediateGui
    {
        /// <summary>
        /// Holds frame numbers and not just a count, so a test can tell when the press was
        /// reported.
        /// </summary>
        public readonly List<long> Pressed = [];
        public bool ShowExtra;
        public string Status = "待机";

        protected override void OnGui(Gui gui)
        {
            gui.Box(new Rect(10, 10, 300, 200), new Color(0, 0, 0, 0.6f));
            gui.Label(new Rect(20, 20, 280, 40), Status, 24, Color.White);
            if (gui.Button(new Rect(20, 100, 200, 80), "重开"))
                Pressed.Add(Time.FrameCount);
            if (ShowExtra)
                gui.Label(new Rect(20, 220, 280, 40), "更多", 24, Color.Green);
        }
    }

    [Fact]
    public void AButtonReturnsTrueOnceInTheFrameAfterATap()
    {
        var (world, canvas) = Ui.Make();
        // At a scale of 1, pixels and units would be equal and a missing conversion would go
        // unnoticed.
        world.Screen.PixelScale = 2;
        // Covers the top 180 units at full width, so it lies under the whole panel and counts each
        // tap that the overlay lets through.
        var game = Ui.Rect(canvas, "Game Button", 0, 1100, 720, 180);
        Ui.Image(game, Color.Red);
        int gameClicks = 0;
        game.AddComponent<Button>().Clicked += () => gameClicks++;
        var panel = world.AddRoot(new Node("Debug")).AddComponent<Panel>();
        Ui.Steps(world, 2);

        // Pixels (20..220, 100..180) from the top left at two pixels a unit.
        var button = new Vector2(60, 1280 - 70);
        // The button's centre is (120, 140) in pixels, which halves to 60 units across and 70
        // down.
        Ui.Tap(world, button);
        Assert.Equal([world.Time.FrameCount], panel.Pressed);
        Assert.Equal(0, gameClicks); // the overlay takes taps on its buttons
        // Further frames without input show that the press is not reported again.
        Ui.Steps(world, 3);
        Assert.Single(panel.Pressed);

        // 15 units are 30 pixels down, well above the button's upper edge at 100.
        Ui.Tap(world, new Vector2(60, 1280 - 15)); // on the box, which lets taps through
        Assert.Single(panel.Pressed);
        Assert.Equal(1, gameClicks);

        var frame = new FrameOutput();
        world.Draw(frame);
        var last = frame.UI.Batches[^1];
        Assert.NotNull(last.State.Texture); // the overlay's label is drawn last, over the game
        // A quad has four vertices, so FirstQuad * 4 is the batch's first one. The button's left
        // edge at 20 pixels is 10 units, and its lower edge at 180 is 90.
        var corner = frame.UI.Vertices[frame.UI.Batches[^2].FirstQuad * 4];
        Assert.Equal(new Vector2(10, 1280 - 90), corner.Position); // the button's lower left corner, in units
    }

    [Fact]
    public void PooledNodesFollowTheCallsAndMeasureMatchesTheLabel()
    {
        var (world, _) = Ui.Make();
        var panel = world.AddRoot(new Node("Debug")).AddComponent<Panel>();
        panel.ShowExtra = true;
        Ui.Steps(world, 1);
        var root = world.Roots.First(r => r.Name == "Immediate GUI");
        // Four calls give four nodes: the box, the status, the button and the extra label. The
        // button's caption is not a direct child of the root.
        Assert.Equal(4, root.Children.Count(c => c.ActiveSelf));
        panel.ShowExtra = false;
        Ui.Steps(world, 1);
        // Counts active children only, since the node of a call that is no longer made may stay in
        // the pool, switched off.
        Assert.Equal(3, root.Children.Count(c => c.ActiveSelf));

        var size = Gui.MeasureText("更多", 24);
        Assert.Equal(TextLayout.Create("更多", 24, false, float.PositiveInfinity, false).Size, size);
        // Two full-width characters at size 24 come to about 48, the middle of the range.
        Assert.InRange(size.X, 40, 56);

        // The root is a separate node in the world, so it has to be cleaned up when the component
        // that drew into it goes.
        panel.Node.Destroy();
        Ui.Steps(world, 1);
        Assert.False(root.IsAlive);
    }

    [Fact]
    public void TheOverlayDrawsOverTheGame()
    {
        var (world, canvas) = Ui.Make();
        Ui.Image(Ui.Fill(canvas, "Game"), Color.Rgb(0xC03030));
        var panel = world.AddRoot(new Node("Debug")).AddComponent<Panel>();
        panel.Status = "帧 60  方块 12";
        Ui.Steps(world, 2);
        using var picture = UiSnapshot.Render(world);
        UiSnapshot.Save(picture, "immediate-gui");
        Assert.Equal(Color.Rgb(0xC03030), UiSnapshot.Pixel(picture, new Vector2(600, 600), 1280));
        // This point is inside the box but right of the button and below it. Black at 0.6 leaves
        // 0.4 of the game's colour: red 0.75 becomes 0.30 and green 0.19 becomes 0.08.
        var box = UiSnapshot.Pixel(picture, new Vector2(250, 1280 - 195), 1280);
        Assert.True(box.R < 0.35f && box.G < 0.1f, $"box {box}"); // dimmed under the translucent box
    }
}
