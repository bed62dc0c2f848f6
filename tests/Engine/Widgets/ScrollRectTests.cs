/*
 * Drives a ScrollRect with simulated pointer input and checks where its content ends up, how fast
 * it moves and which events it raises. MakeList builds a list of button rows under any parent and
 * records clicks and changes in a List; Make puts one on a fresh canvas, lets it settle at the top
 * and clears the recorded changes. Content hangs from the view's top, so AnchoredPosition.Y is 0
 * at the top and grows as the list scrolls on, up to 2190 - 600 = 1590. The normalized position
 * runs the other way, from 1 at the top to 0 at the bottom.
 */
namespace Tessel.Tests.Engine.Widgets;

public class ScrollRectTests
{
    /// <summary>
    /// Bundles a list with what its callbacks recorded, so that a test can drive the view and then
    /// ask what was clicked and which positions were reported.
    /// </summary>
    internal sealed class List
    {
        public required World World;
        public required ScrollRect Scroll;
        public required Button[] Buttons;
        public readonly List<int> Clicks = [];
        public readonly List<Vector2> Changes = [];

        public RectTransform Content => Scroll.Content!;
        /// <summary>
        /// Worked out anew on each read, so it follows the view when something around it has moved.
        /// </summary>
        public Vector2 Centre => Ui.Bounds(Scroll.Node).Center;
    }

    /// <summary>A list 400 by 600 at (100, 200) of twenty rows of 100 with 10 between: 2190 high.</summary>
    internal static List MakeList(Node parent, World world, int rows = 20, float x = 100)
    {
        var view = Ui.Rect(parent, "List", x, 200, 400, 600);
        Ui.Image(view, Color.Rgb(0x303040));
        view.AddComponent<Mask>();
        var content = new Node("Content");
        view.Add(content);
        // Stretched across the view's width and pinned by its top edge; the height of 0 is
        // replaced by the fitter, so the content grows downwards from the top.
        content.AddComponent<RectTransform>().Set(new(0, 1), new(1, 1), new(0.5f, 1), Vector2.Zero, new(0, 0));
        content.AddComponent<VerticalLayout>().Spacing = 10;
        content.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var scroll = view.AddComponent<ScrollRect>();
        scroll.Content = content.Rect;
        var buttons = new Button[rows];
        var list = new List { World = world, Scroll = scroll, Buttons = buttons };
        for (int i = 0; i < rows; i++)
        {
            var row = Ui.Child(content, "Row" + i);
            Ui.Image(row, Color.Rgb(i % 2 == 0 ? 0x5A6FD8u : 0x8A5AD8u));
            Ui.Wish(row, height: 100);
            var label = Ui.Fill(row, "Label");
            Ui.Text(label, $"第 {i + 1} 行", 36);
            // The handler needs its own copy: a for loop has a single i, and handlers sharing it
            // would log the row count instead of their row.
            int index = i;
            buttons[i] = row.AddComponent<Button>();
            buttons[i].Clicked += () => list.Clicks.Add(index);
        }
        scroll.ValueChanged += list.Changes.Add;
        return list;
    }

    /// <summary>
    /// The setup runs before the first step, so its settings are in force from the first layout.
    /// The asserts pin the geometry that the numbers in the tests rely on: 20 * 100 + 19 * 10 =
    /// 2190.
    /// </summary>
    private static List Make(Action<ScrollRect>? setup = null)
    {
        var (world, canvas) = Ui.Make();
        var list = MakeList(canvas, world);
        setup?.Invoke(list.Scroll);
        Ui.Steps(world, 2);
        Assert.Equal(2190, list.Content.Height, 1);
        Assert.Equal(1, list.Scroll.VerticalNormalizedPosition, 3);
        list.Changes.Clear();
        return list;
    }

    [Fact]
    public void ADragOnAButtonScrollsWithoutClickingAndATapClicks()
    {
        var list = Make();
        var start = list.Centre;
        // 300 units in 10 frames are 30 a frame; the first move only starts the drag, so nine of
        // them scroll: 270.
        Ui.Drag(list.World, start, start + new Vector2(0, 300), frames: 10, release: false);
        // The drag starts once past the threshold, at the first move of 30.
        Assert.Equal(270, list.Content.AnchoredPosition.Y, 1);
        Ui.Release(list.World, start + new Vector2(0, 300));
        Assert.Empty(list.Clicks);
        Assert.True(list.Changes.Count >= 9);
        Assert.True(list.Changes[^1].Y < 1);

        // The release leaves the list with speed; without this stop the row under the pointer
        // could change between the lookup and the tap.
        list.Scroll.StopMovement();
        // Asks for the row that now lies under the point, so the expected index does not depend on
        // how far the list has travelled.
        var row = list.World.Input.Raycast(start)!.Node.GetComponentInParent<Button>()!;
        Ui.Tap(list.World, start);
        Assert.Equal([Array.IndexOf(list.Buttons, row)], list.Clicks);

        // A wobble under the threshold is still a tap.
        list.World.Input.Enqueue(new PointerInput(PointerKind.Down, start));
        list.World.Input.Enqueue(new PointerInput(PointerKind.Move, start + new Vector2(5, 8)));
        Ui.Release(list.World, start + new Vector2(5, 8));
        Assert.Equal(2, list.Clicks.Count);
    }

    [Fact]
    public void AFlingCarriesOnAndSlowsToAStop()
    {
        var list = Make();
        Ui.Drag(list.World, list.Centre, list.Centre + new Vector2(0, 300), frames: 10);
        float released = list.Content.AnchoredPosition.Y;
        float speed = list.Scroll.Velocity.Y;
        Assert.Equal(1800, speed, 100f); // 30 units a frame
        Ui.Steps(list.World, 10);
        float later = list.Content.AnchoredPosition.Y;
        Assert.True(later > released + 100);
        // A tenth of the decay's exponent is not needed here: ten frames at 60 a second leave
        // 0.135^(1/6), about 0.72 of the speed.
        Assert.True(list.Scroll.Velocity.Y < speed * 0.8f);

        Ui.Seconds(list.World, 4);
        // Decay alone would leave about 1800 * 0.135^4 = 0.6 units a second, so an exact zero also
        // shows that a slow fling is brought to a full stop.
        Assert.Equal(Vector2.Zero, list.Scroll.Velocity);
        float rest = list.Content.AnchoredPosition.Y;
        // All that a decay of 0.135 a second leaves to travel: v / ln(1 / 0.135).
        Assert.Equal(released + speed / MathF.Log(1 / 0.135f), rest, 60f);
        // With v = 1800 the fling travels about 900, which ends well short of 1590, so the end of
        // the list does not disturb the sum above.
        int changes = list.Changes.Count;
        Ui.Steps(list.World, 10);
        Assert.Equal(rest, list.Content.AnchoredPosition.Y);
        Assert.Equal(changes, list.Changes.Count); // still content raises nothing

        // A finger that rests before letting go throws nothing.
        Ui.Drag(list.World, list.Centre, list.Centre + new Vector2(0, 200), frames: 5, release: false);
        // Ten frames without movement must wear the drag's speed down before the release.
        Ui.Steps(list.World, 10);
        Ui.Release(list.World, list.Centre + new Vector2(0, 200));
        Assert.Equal(Vector2.Zero, list.Scroll.Velocity);
    }

    [Fact]
    public void APressCatchesAFling()
    {
        var list = Make();
        Ui.Drag(list.World, list.Centre, list.Centre + new Vector2(0, 300), frames: 10);
        Ui.Steps(list.World, 3);
        // The press lands on a button inside the scrolling view, yet the view has to hear of it
        // and stop, before any drag begins.
        list.World.Input.Enqueue(new PointerInput(PointerKind.Down, list.Centre)); // on a row's button
        Ui.Steps(list.World, 1);
        Assert.Equal(Vector2.Zero, list.Scroll.Velocity);
        float held = list.Content.AnchoredPosition.Y;
        Ui.Steps(list.World, 5);
        Assert.Equal(held, list.Content.AnchoredPosition.Y);
    }

    [Fact]
    public void TheWheelStepsAndStopsAtTheEnds()
    {
        var list = Make();
        list.World.Input.Enqueue(new PointerInput(PointerKind.Wheel, list.Centre, new Vector2(0, -1)));
        list.World.Input.Enqueue(new PointerInput(PointerKind.Wheel, list.Centre, new Vector2(0, -1)));
        Ui.Steps(list.World, 1);
        // Two notches of 60. Both arrive in the same frame and are reported as one change.
        Assert.Equal(120, list.Content.AnchoredPosition.Y, 1);
        Assert.Single(list.Changes);
        Assert.Equal(1 - 120 / 1590f, list.Changes[0].Y, 3);

        for (int i = 0; i < 5; i++)
            list.World.Input.Enqueue(new PointerInput(PointerKind.Wheel, list.Centre, new Vector2(0, 1)));
        Ui.Steps(list.World, 2);
        Assert.Equal(0, list.Content.AnchoredPosition.Y, 3);
        Assert.Equal(1, list.Scroll.VerticalNormalizedPosition, 3);
    }

    [Theory]
    [InlineData(ScrollMovement.Elastic)]
    [InlineData(ScrollMovement.Clamped)]
    public void PullingPastTheTopSpringsBackOrStops(ScrollMovement movement)
    {
        var list = Make(s => s.MovementType = movement);
        Ui.Drag(list.World, list.Centre, list.Centre - new Vector2(0, 312), frames: 12, release: false);
        float pulled = list.Content.AnchoredPosition.Y;
        if (movement == ScrollMovement.Clamped)
            Assert.Equal(0, pulled, 3);
        else
            Assert.InRange(pulled, -200, -50); // follows, but less and less

        Ui.Release(list.World, list.Centre - new Vector2(0, 312));
        Ui.Seconds(list.World, 1);
        Assert.Equal(0, list.Content.AnchoredPosition.Y, 3);
        Assert.Equal(Vector2.Zero, list.Scroll.Velocity);
        Assert.Equal(1, list.Scroll.VerticalNormalizedPosition, 3);
        if (movement == ScrollMovement.Elastic)
            Assert.Equal(1, list.Changes[^1].Y, 3);
        else
            Assert.Empty(list.Changes);

        // And past the bottom.
        list.Scroll.VerticalNormalizedPosition = 0;
        Assert.Equal(1590, list.Content.AnchoredPosition.Y, 1);
        Ui.Drag(list.World, list.Centre, list.Centre + new Vector2(0, 400), frames: 4);
        Ui.Seconds(list.World, 2);
        Assert.Equal(1590, list.Content.AnchoredPosition.Y, 1);
        Assert.Equal(0, list.Scroll.NormalizedPosition.Y, 3);
    }

    [Fact]
    public void ADragAcrossAVerticalListPagesTheViewAroundIt()
    {
        var (world, canvas) = Ui.Make();
        var pages = Ui.Rect(canvas, "Pages", 0, 0, 720, 1280);
        Ui.Image(pages, Color.Black);
        pages.AddComponent<Mask>();
        // The strip is twice as wide as the view, so there are 720 units to scroll sideways.
        var strip = Ui.Rect(pages, "Strip", 0, 0, 1440, 1280);
        var pageView = pages.AddComponent<ScrollRect>();
        pageView.Content = strip.Rect;
        pageView.Horizontal = true;
        pageView.Vertical = false;
        var list = MakeList(strip, world);
        Ui.Steps(world, 2);

        var start = list.Centre;
        // 30 across against 4 up in a frame: the drag is mainly sideways, so the vertical list
        // leaves it to the page view around it. Nine of the ten moves count, as in a plain list.
        Ui.Drag(world, start, start + new Vector2(-300, 40), frames: 10, release: false);
        Assert.Equal(0, list.Content.AnchoredPosition.Y, 3);
        Assert.Equal(-270, strip.Rect!.AnchoredPosition.X, 1);
        Ui.Release(world, start + new Vector2(-300, 40));
        Assert.Empty(list.Clicks);

        pageView.StopMovement();
        // Lets the strip come to rest, so that x is a steady value to compare with after the next
        // drag.
        Ui.Steps(world, 60);
        float x = strip.Rect.AnchoredPosition.X;
        // Now mainly upwards, so the list takes the drag and the strip must not move at all.
        Ui.Drag(world, list.Centre, list.Centre + new Vector2(30, 300), frames: 10);
        Assert.True(list.Content.AnchoredPosition.Y > 200);
        Assert.Equal(x, strip.Rect.AnchoredPosition.X, 3);
    }

    [Fact]
    public void NormalizedPositionsPlaceTheContent()
    {
        var list = Make();
        list.Scroll.NormalizedPosition = new Vector2(0.3f, 0.25f);
        // 0.25 from the bottom is 0.75 of the range from the top: 1192.5. The content is there at
        // once, before a step runs.
        Assert.Equal(0.75f * 1590, list.Content.AnchoredPosition.Y, 1);
        Assert.Equal(0.25f, list.Scroll.VerticalNormalizedPosition, 3);
        Assert.Equal(0, list.Scroll.HorizontalNormalizedPosition); // nothing to scroll across
        Ui.Steps(list.World, 1);
        Assert.Equal(0.25f, Assert.Single(list.Changes).Y, 3);

        // A list shorter than its view rests at the top.
        var (world, canvas) = Ui.Make();
        // Three rows are 3 * 100 + 2 * 10 = 320 high in a view of 600, which leaves no range to
        // divide by; the position must still read 1.
        var shortList = MakeList(canvas, world, rows: 3);
        Ui.Steps(world, 2);
        Ui.Drag(world, shortList.Centre, shortList.Centre + new Vector2(0, 100), frames: 5);
        Ui.Seconds(world, 1);
        Assert.Equal(0, shortList.Content.AnchoredPosition.Y, 3);
        Assert.Equal(1, shortList.Scroll.VerticalNormalizedPosition);
    }
}
