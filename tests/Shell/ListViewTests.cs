/*
 * Tests the scrolling list that has cells only for the items in view. Start builds a view with a
 * ScrollRect and a List, Init lays out the items and picks the visible ones for a scroll position,
 * and UpdateByPosition or real scrolling moves that window. The nested List supplies cells from a
 * stack and counts those made and returned, while Cell counts its redraws, so the tests can see
 * reuse.
 */
namespace Tessel.Tests.Shell;

public class ListViewTests
{
    public sealed class Item(float h) : BaseSVData
    {
        public float H = h;

        public override float height { get => H; set => H = value; }
    }

    public sealed class Cell : BaseCell<Item>
    {
        public int Draws;

        public override void UpdateContent(Item data)
        {
            base.UpdateContent(data);
            Draws++;
        }
    }

    public sealed class List : VertScrollViewController<Item>
    {
        /// <summary>
        /// Cells handed back wait here, inactive; GetCellObjectFromCache wakes one before it makes
        /// another.
        /// </summary>
        public readonly Stack<Node> Idle = new();
        public int Made;
        public int Returned;

        protected override Node GetCellObjectFromCache(Item data, Node tParent)
        {
            if (Idle.TryPop(out var node))
            {
                node.SetActive(true);
                return node;
            }
            Made++;
            // Pinned to the top centre of its parent, which is why a cell's anchored Y is the
            // negative distance of its item from the top.
            node = Kit.Box("Cell", 300, data.height, tParent).Pin(0.5f, 1);
            node.AddComponent<Cell>();
            return node;
        }

        protected override void PutCellToCache(BaseCell<Item> baseCell)
        {
            Returned++;
            baseCell.Node.SetActive(false);
            Idle.Push(baseCell.Node);
        }
    }

    /// <summary>
    /// Builds the list under the panel root with a viewport of the given height. The step at the
    /// end gives the components a frame before the test calls Init.
    /// </summary>
    private static (ShellGame Game, List List) Start(float viewport = 200)
    {
        var game = ShellGame.Start();
        var view = Kit.Box("View", 300, viewport);
        view.AddComponent<Mask>();
        var scroll = view.AddComponent<ScrollRect>();
        var content = Kit.Box("Content", 300, viewport, view).Pin(0.5f, 1);
        scroll.Content = content.Rect;
        var list = view.AddComponent<List>();
        list.m_rtContent = content.Rect!;
        list.m_rtItemParent = content.Rect!;
        game.UI._panelRoot.Node.Add(view);
        game.Step();
        return (game, list);
    }

    private static List<int> Shown(List list) => list.validCells.Select(c => c.cellData.index).ToList();

    /// <summary>
    /// Position 1 is the top and 0 the bottom. The items span 0-100, 100-300 and 300-400, and the
    /// viewport is 200 high. At 0.5 it covers 100 to 300, so the first and last item only touch its
    /// edges and still count. Positions 7 and -3 act as 1 and 0.
    /// </summary>
    [Theory]
    [InlineData(1f, new[] { 0, 1 })]
    [InlineData(0f, new[] { 1, 2 })]
    [InlineData(0.5f, new[] { 0, 1, 2 })]
    [InlineData(7f, new[] { 0, 1 })]
    [InlineData(-3f, new[] { 1, 2 })]
    public void TheItemsThatMeetTheViewportAreShownBothEdgesIncluded(float position, int[] shown)
    {
        var (_, list) = Start();
        var items = new List<Item> { new(100), new(200), new(100) };
        list.Init(items, position);
        Assert.Equal([0f, 100f, 300f], items.Select(i => i.distToTop));
        Assert.Equal(400, list.totalHeight);
        Assert.Equal(400, list.rtContent.SizeDelta.Y);
        Assert.Equal(shown, Shown(list));
        Assert.All(list.validCells, c => Assert.Equal(-c.cellData.distToTop, c.RT.AnchoredPosition.Y));
    }

    [Fact]
    public void AShortListShowsEveryItemAndAnEmptyOneHandsEveryCellBack()
    {
        var (_, list) = Start(viewport: 500);
        list.Init([new(100), new(120)], 1);
        Assert.Equal([0, 1], Shown(list));
        // The items add up to 220, less than the viewport, so the content takes the viewport's 500
        // instead.
        Assert.Equal(500, list.rtContent.SizeDelta.Y);
        list.Init([], 1);
        Assert.Empty(list.validCells);
        // An empty list must still give back the two cells of the earlier one, or they would stay
        // on the screen.
        Assert.Equal(2, list.Returned);
    }

    [Fact]
    public void ReusedCellsAreRedrawnOnlyWhenForced()
    {
        var (_, list) = Start();
        list.Init([new(100), new(200), new(100), new(100)], 1);
        var cells = list.validCells.Cast<Cell>().ToList();
        Assert.All(cells, c => Assert.Equal(1, c.Draws));
        // The items total 500, so the window can move by 300, and 0.95 shifts it by 15. It then
        // covers 15 to 215, which meets the same two items, so their cells are kept without a
        // redraw.
        list.UpdateByPosition(0.95f);
        Assert.All(cells, c => Assert.Equal(1, c.Draws));
        list.forceRefrshExistItem = true;
        list.UpdateByPosition(0.95f);
        Assert.All(cells, c => Assert.Equal(2, c.Draws));
        // The flag works for one update and clears itself, so it has to be set again for each
        // forced redraw.
        Assert.False(list.forceRefrshExistItem);
        list.UpdateByPosition(0);
        // The window now covers 300 to 500. Item 1 ends at exactly 300 and stays, keeping its cell
        // and its draw count; item 0 is the one handed back.
        Assert.Equal([1, 2, 3], Shown(list));
        Assert.Same(cells[1], list.validCells[0]);
        Assert.Equal(2, cells[1].Draws);
        Assert.Equal(1, list.Returned);
        Assert.Equal(4, list.Made); // cells leaving the view are handed back only after the new ones are made
    }

    [Fact]
    public void ScrollingTheViewUpdatesTheCellsAndTellsTheListeners()
    {
        var (game, list) = Start();
        list.Init([new(100), new(200), new(100), new(300)], 1);
        var rolls = new List<float>();
        list.OnRollEvent += rolls.Add;
        list.scrollRect.VerticalNormalizedPosition = 0;
        game.Step();
        Assert.Equal(0, rolls[^1], 3);
        // The items total 700, so the bottom window covers 500 to 700 and lies wholly inside the
        // last item, which spans 400 to 700.
        Assert.Equal([3], Shown(list));
    }

    [Fact]
    public void AControllerWithoutAHeightYetMeasuresAgainAFrameLater()
    {
        var game = ShellGame.Start();
        var view = Kit.Box("View", 300, 0);
        view.AddComponent<ScrollRect>();
        var list = view.AddComponent<List>();
        game.UI._panelRoot.Node.Add(view);
        // Called while the view is still 0 high, so the first measure finds nothing. The height
        // set before the next frame must be picked up by the delayed measure, without a second
        // call.
        list.Initialize();
        Assert.Contains("I m_viewportHeight:0", game.Lines);
        view.Rect!.SetHeight(240);
        game.Step(2);
        Assert.Equal(240, list.viewportHeight);
        Assert.Contains("I 延迟的 m_viewportHeight:240", game.Lines);
    }
}
