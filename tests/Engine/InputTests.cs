/*
 * Drives a small world's pointer input and checks which graphic receives it. Screen makes a world
 * with one canvas, Rect and AddButton hang nodes under it, and Tap queues a press and a release.
 * Queued input takes effect in World.Step, so a test steps once after building its nodes, queues
 * events, steps again and only then reads its tap counter. Raycast is asked directly where a test
 * needs to know what was hit and not just whether a button fired.
 */
namespace Tessel.Tests.Engine;

public class InputTests
{
    private static (World World, Node Canvas) Screen()
    {
        var world = new World();
        var canvas = new Node("Canvas");
        canvas.AddComponent<RectTransform>();
        canvas.AddComponent<Canvas>();
        world.AddRoot(canvas);
        return (world, canvas);
    }

    /// <summary>
    /// The area is relative to the parent's rectangle: a child at 0 in a viewport at 100 starts at
    /// 100 on the screen.
    /// </summary>
    private static Node Rect(Node parent, string name, Rect area)
    {
        var node = new Node(name);
        node.AddComponent<RectTransform>().Set(Vector2.Zero, Vector2.Zero, Vector2.Zero, area.Min, area.Size);
        parent.Add(node);
        return node;
    }

    private static Button AddButton(Node parent, Rect area, Action clicked)
    {
        var node = Rect(parent, "Btn", area);
        node.AddComponent<Image>();
        var button = node.AddComponent<Button>();
        button.Clicked += clicked;
        return button;
    }

    /// <summary>
    /// Both events go in before the single step, so the press and the release are handled in the
    /// same frame.
    /// </summary>
    private static void Tap(World world, Vector2 at)
    {
        world.Input.Enqueue(new PointerInput(PointerKind.Down, at));
        world.Input.Enqueue(new PointerInput(PointerKind.Up, at));
        world.Step(1 / 60f);
    }

    [Fact]
    public void APressAndReleaseInOneFrameIsATapAndADragIsNot()
    {
        var (world, canvas) = Screen();
        int taps = 0;
        AddButton(canvas, new Rect(100, 100, 200, 100), () => taps++);
        world.Step(1 / 60f);
        Tap(world, new Vector2(150, 150));
        Assert.Equal(1, taps);

        world.Input.Enqueue(new PointerInput(PointerKind.Down, new Vector2(150, 150)));
        // The press and the release are at the same point on the button; only this excursion of
        // three thresholds makes it a drag, so the count stays at 1.
        world.Input.Enqueue(new PointerInput(PointerKind.Move, new Vector2(150 + 3 * Input.DragThreshold, 150)));
        world.Input.Enqueue(new PointerInput(PointerKind.Up, new Vector2(150, 150)));
        world.Step(1 / 60f);
        Assert.Equal(1, taps);
    }

    [Theory]
    [InlineData(150, 150, 1)] // inside the mask and the button
    [InlineData(250, 150, 0)] // on the button, but outside the mask that clips it
    public void AMaskClipsTouchesAsItClipsDrawing(float x, float y, int expected)
    {
        var (world, canvas) = Screen();
        var viewport = Rect(canvas, "Viewport", new Rect(100, 100, 100, 100));
        viewport.AddComponent<Mask>();
        int taps = 0;
        // On the screen the button spans x 100 to 400 but the mask only 100 to 200, so x = 250 is
        // on the button and clipped.
        AddButton(viewport, new Rect(0, 0, 300, 100), () => taps++);
        world.Step(1 / 60f);
        Tap(world, new Vector2(x, y));
        Assert.Equal(expected, taps);
    }

    [Fact]
    public void ACutOutPassesTouchesInItsHoleOnlyAndAGroupCanLetThemThrough()
    {
        var (world, canvas) = Screen();
        int taps = 0;
        var button = AddButton(canvas, new Rect(100, 100, 100, 100), () => taps++);
        var cover = Rect(canvas, "Cover", new Rect(0, 0, 720, 1280));
        var cutout = cover.AddComponent<CutoutMask>();
        cutout.Target = button.RectTransform;
        cutout.Padding = 0;
        var other = AddButton(canvas, new Rect(400, 400, 10, 10), () => { });
        // Added last, this button would lie in front of the cover; as first sibling it lies behind
        // it, so the cover decides whether a touch reaches it.
        other.Node.SetAsFirstSibling();
        world.Step(1 / 60f);

        Tap(world, new Vector2(150, 150));
        Assert.Equal(1, taps);
        // The point is inside the small button but outside the hole around the first one, so the
        // cover takes it.
        Assert.Same(cutout, world.Input.Raycast(new Vector2(405, 405)));

        cover.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        Assert.Same(other.GetComponent<Image>(), world.Input.Raycast(new Vector2(405, 405)));
    }
}
