/*
 * Builds a two-page carousel by hand, gives its parts to UI_PageView1 and runs it on the virtual
 * clock. The tests turn pages by waiting, by swiping and through Btn_Bar, then read _pageIndex,
 * the rings' fill and the scroll position. Each waits a few tenths of a second after a turn,
 * because the index changes before the scroll has finished moving.
 */
namespace Tessel.Tests.Shell;

public class PageViewTests
{
    private static (ShellGame Game, UI_PageView1 Pages, TouchScrollRect Scroll) Start()
    {
        var game = ShellGame.Start();
        var root = Kit.Box("Carousel", 600, 400);
        var view = Kit.Box("View", 600, 300, root);
        view.AddComponent<Image>().Color = Color.Clear;
        view.AddComponent<Mask>();
        var scroll = view.AddComponent<TouchScrollRect>();
        scroll.Horizontal = true;
        scroll.Vertical = false;
        // The content is 1200 wide in a view of 600, which makes two pages: normalized position 0
        // shows the first and 1 the second. Pin and pivot sit on the left edge so that the
        // carousel starts on the first.
        var content = Kit.Box("Content", 1200, 300, view).Pin(0, 0.5f);
        content.Rect!.Pivot = new(0, 0.5f);
        scroll.Content = content.Rect;
        var pages = root.AddComponent<UI_PageView1>();
        pages._touchScrollRect = scroll;
        pages._imgRingArray = [Ring(root, -30), Ring(root, 30)];
        pages._objIndicator = Kit.Box("Hint", 60, 60, root).Pin(0.5f, 0, 0, 10);
        // The parts are assigned before the tree joins the panel root, so the component has them
        // in its first frame.
        game.UI._panelRoot.Node.Add(root);
        game.Step(2);
        return (game, pages, scroll);
    }

    private static Image Ring(Node parent, float x)
    {
        var ring = Kit.Box("Ring", 30, 30, parent).Pin(0.5f, 0, x, 10).AddComponent<Image>();
        ring.Type = ImageType.Filled;
        ring.FillMethod = FillMethod.Radial360;
        ring.RaycastTarget = false;
        return ring;
    }

    [Fact]
    public void LeftAloneTheCarouselTurnsEveryEightSecondsBackAndForth()
    {
        var (game, pages, scroll) = Start();
        Assert.Equal(0, scroll.HorizontalNormalizedPosition, 3);
        game.Run(4);
        // Four of the eight seconds have passed, so the ring is about half full.
        Assert.InRange(pages._imgRingArray[0].FillAmount, 0.45f, 0.55f);
        game.Run(4.1f);
        Assert.Equal(1, pages._pageIndex);
        game.Run(0.3f);
        Assert.Equal(1, scroll.HorizontalNormalizedPosition, 2);
        Assert.Equal(0, pages._imgRingArray[0].FillAmount);
        // The second turn goes back from the last page, and on reaching page 0 the direction is 1
        // again, ready to go forward.
        game.Run(8.2f);
        Assert.Equal(0, pages._pageIndex);
        Assert.Equal(1, pages._cycleDir);
    }

    private static void Swipe(ShellGame game, float dx)
    {
        var start = new Vector2(360, 640);
        game.World.Input.Enqueue(new PointerInput(PointerKind.Down, start));
        game.Step();
        // The drag is spread over five frames: for dx = -100 the pointer stands at -20, -40, -60,
        // -80 and -100. The run after release gives a page turn time to finish.
        for (int i = 1; i <= 5; i++)
        {
            game.World.Input.Enqueue(new PointerInput(PointerKind.Move, start + new Vector2(dx * i / 5, 0)));
            game.Step();
        }
        game.World.Input.Enqueue(new PointerInput(PointerKind.Up, start + new Vector2(dx, 0)));
        game.Run(0.4f);
    }

    [Fact]
    public void ASwipeOfMoreThanAHundredTurnsOnePageAndStopsTheAutomaticTurns()
    {
        var (game, pages, scroll) = Start();
        // Exactly 100 is not enough to turn the page; 101 below is.
        Swipe(game, -100);
        Assert.Equal(0, pages._pageIndex);
        Assert.False(scroll.userProcessed);

        Swipe(game, -101);
        Assert.Equal(1, pages._pageIndex);
        Assert.True(scroll.userProcessed);
        Assert.False(pages._objIndicator!.ActiveSelf);
        Assert.Equal(1, scroll.HorizontalNormalizedPosition, 2);

        Swipe(game, -300);
        Assert.Contains("I 已经是最后一页了!", game.Lines);
        // The first of these swipes returns to page 0 and the second runs into the front end,
        // which only logs.
        Swipe(game, 300);
        Swipe(game, 300);
        Assert.Contains("I 已经是 第1页了", game.Lines);
        Assert.Equal(0, scroll.HorizontalNormalizedPosition, 2);

        // Seventeen seconds would hold two automatic turns and end on page 0 again, so the ring is
        // checked too: a running timer would have begun to fill it.
        game.Run(17);
        Assert.Equal(0, pages._pageIndex);
        Assert.Equal(0, pages._imgRingArray[0].FillAmount);
    }

    [Fact]
    public void TheCurrentMarkerDoesNothingAndAnotherTurnsThere()
    {
        var (game, pages, _) = Start();
        pages.Btn_Bar(0);
        Assert.False(pages.IsAniming());
        pages.Btn_Bar(1);
        Assert.True(pages.IsAniming());
        game.Run(0.3f);
        Assert.False(pages.IsAniming());
        Assert.Equal(1, pages._pageIndex);
    }
}
