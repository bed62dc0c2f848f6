/*
 * Checks how the vertical, horizontal and grid layouts and the content size fitter size and place
 * child nodes. The tests build a fresh world through Ui.Make, set up nodes, then run Ui.Steps
 * before they read any rectangle, because sizes and positions are the outcome of a layout pass.
 * Column builds the scene for the growing text; the other tests build their own. Y runs upwards,
 * so expected positions are counted down from a top edge, YMax, and "below" means a smaller Y.
 */
namespace Tessel.Tests.Engine.Widgets;

public class LayoutTests
{
    private const string Long = "这段文字会变长，一行放不下的时候就要换到下一行，再下一行，一直到第四行为止，后面的东西都得往下挪。";

    /// <summary>A column at the top of the canvas: a text, then a box of 50 units.</summary>
    private static (World, Node Column, Text Text, Node Next) Column(bool byFitter)
    {
        var (world, canvas) = Ui.Make();
        var column = Ui.Rect(canvas, "Column", 100, 400, 400, 800);
        var layout = column.AddComponent<VerticalLayout>();
        layout.Padding = new RectPadding(10, 10, 20, 20);
        layout.Spacing = 8;
        // Either the group sets the children's heights or the text's own fitter does, never both;
        // the two cases must end in the same picture.
        layout.ControlChildHeight = !byFitter;
        var textNode = Ui.Child(column, "Text", 100, 40);
        var text = Ui.Text(textNode, "短");
        text.Alignment = TextAnchor.UpperLeft;
        if (byFitter)
            textNode.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var next = Ui.Child(column, "Next", 100, 50);
        Ui.Image(next, Color.Red);
        // The box is 50 high by its own rectangle and by its wish, so it measures 50 whether or
        // not the column controls heights.
        Ui.Wish(next, height: 50);
        Ui.Steps(world, 1);
        return (world, column, text, next);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AGrowingTextPushesTheNextSiblingDown(bool byFitter)
    {
        var (world, column, text, next) = Column(byFitter);
        var top = Ui.Bounds(column).YMax;
        var textBounds = Ui.Bounds(text.Node);
        Assert.Equal(top - 20, textBounds.YMax, 1);
        Assert.Equal(380, textBounds.Width, 1); // filled across, inside the padding
        Assert.Equal(textBounds.Y - 8, Ui.Bounds(next).YMax, 1);
        // Kept from before the text grows, to prove below that the box really moved and not just
        // that the gap of 8 still holds.
        float before = Ui.Bounds(next).YMax;

        text.Value = Long;
        // One step has to be enough for the text to take its new height and for the box below to
        // follow it.
        Ui.Steps(world, 1);
        textBounds = Ui.Bounds(text.Node);
        Assert.True(text.PreferredSize.Y > 3 * 32, $"the text wraps to several lines, {text.PreferredSize.Y} high");
        Assert.Equal(text.PreferredSize.Y, textBounds.Height, 1);
        Assert.Equal(textBounds.Y - 8, Ui.Bounds(next).YMax, 1);
        Assert.True(Ui.Bounds(next).YMax < before - 2 * 32);
        Assert.Equal(50, Ui.Bounds(next).Height, 1);
    }

    [Fact]
    public void AFitterOnAGroupSizesItToItsChildrenAndGroupsNest()
    {
        var (world, canvas) = Ui.Make();
        var panel = Ui.Rect(canvas, "Panel", 0, 1280, 500, 10);
        // With the pivot on the top edge, that edge stays at y = 1280 while the fitter replaces
        // the starting height of 10.
        panel.Rect!.Pivot = new Vector2(0, 1); // grows downwards
        var outer = panel.AddComponent<VerticalLayout>();
        outer.Padding = RectPadding.All(10);
        outer.Spacing = 5;
        panel.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        Ui.Wish(Ui.Child(panel, "A"), height: 40);

        var row = Ui.Child(panel, "Row");
        var inner = row.AddComponent<HorizontalLayout>();
        inner.Spacing = 4;
        Ui.Wish(Ui.Child(row, "R1"), 60, 70);
        Ui.Wish(Ui.Child(row, "R2"), 60, 90);

        var hidden = Ui.Child(panel, "Hidden");
        Ui.Wish(hidden, height: 500);
        // An inactive child must take neither its 500 units nor a spacing; the same goes for the
        // active one below that sets IgnoreLayout.
        hidden.SetActive(false);
        var ignored = Ui.Child(panel, "Ignored");
        Ui.Wish(ignored, height: 500).IgnoreLayout = true;
        var label = Ui.Child(panel, "Label");
        var text = Ui.Text(label, "一行字", 30);
        text.Wrap = false;
        label.AddComponent<ContentSizeFitter>().HorizontalFit = FitMode.PreferredSize;
        // This is the same component as outer, fetched again from the panel.
        var labelLayout = panel.GetComponent<VerticalLayout>()!;
        labelLayout.ChildForceExpandWidth = false; // the label keeps its fitted width
        Ui.Steps(world, 2);

        float labelHeight = text.PreferredSize.Y;
        // Top padding, A, gap, row, gap, label, bottom padding. The row counts as 90, the taller
        // of its two children, and there are two gaps for three laid out children.
        Assert.Equal(10 + 40 + 5 + 90 + 5 + labelHeight + 10, panel.Rect.Height, 1);
        Assert.Equal(1280, Ui.Bounds(panel).YMax, 1);
        // 60 + 4 + 60 across, and the higher of 70 and 90. The row keeps this width inside the 500
        // wide panel because forced expansion is off.
        Assert.Equal(new Vector2(124, 90), row.Rect!.Size);
        Assert.Equal(Ui.Bounds(row).X + 64, Ui.Bounds(row.Find("R2")!).X, 1);
        Assert.Equal(text.PreferredSize.X, label.Rect!.Width, 1);
        Assert.Equal(Ui.Bounds(row).Y - 5, Ui.Bounds(label).YMax, 1);

        // A child coming back pushes the rest down and the panel grows.
        hidden.SetActive(true);
        Ui.Steps(world, 2);
        // Hidden sits between the row and the label in child order, so it adds its 500 and one
        // more gap of 5 there.
        Assert.Equal(10 + 40 + 5 + 90 + 5 + 500 + 5 + labelHeight + 10, panel.Rect.Height, 1);
        Assert.Equal(Ui.Bounds(hidden).Y - 5, Ui.Bounds(label).YMax, 1);
    }

    [Fact]
    public void FlexibleChildrenShareTheSpareSpaceAndAlignmentPlacesTheRest()
    {
        var (world, canvas) = Ui.Make();
        var row = Ui.Rect(canvas, "Row", 0, 0, 500, 100);
        var layout = row.AddComponent<HorizontalLayout>();
        layout.Padding = new RectPadding(10, 10, 0, 0);
        layout.Spacing = 20;
        var a = Ui.Child(row, "A");
        Ui.Wish(a, 40, 30).FlexibleWidth = 1;
        var b = Ui.Child(row, "B");
        Ui.Wish(b, 40, 30).FlexibleWidth = 3;
        Ui.Steps(world, 1);
        // 480 inside, 20 between, 80 wished: 380 spare, shared 1 : 3.
        Assert.Equal(40 + 95, a.Rect!.Width, 1);
        Assert.Equal(40 + 285, b.Rect!.Width, 1);
        Assert.Equal(100, a.Rect.Height, 1); // filled across by default
        // B starts after the left padding of 10, A's final width of 40 + 95 and the spacing of 20,
        // at 165.
        Assert.Equal(10 + 135 + 20, Ui.Bounds(b).X, 1);

        // With no flexible width left, the spare space stays empty and the alignment decides on
        // which side.
        a.GetComponent<LayoutElement>()!.FlexibleWidth = 0;
        b.GetComponent<LayoutElement>()!.FlexibleWidth = 0;
        layout.ChildAlignment = TextAnchor.MiddleRight;
        layout.ControlChildHeight = false;
        // The group had stretched B to 100 and no longer sets heights, so the test gives it 30 by
        // hand. Centred in the row that leaves (100 - 30) / 2 = 35 below it.
        b.Rect!.SetHeight(30);
        Ui.Steps(world, 1);
        Assert.Equal(490, Ui.Bounds(b).XMax, 1);
        // Counted from the right: the inner edge at 490, B's 40, the spacing of 20 and A's own 40
        // put A at 390.
        Assert.Equal(490 - 40 - 20 - 40, Ui.Bounds(a).X, 1);
        Assert.Equal(35, Ui.Bounds(b).Y, 1);
    }

    [Fact]
    public void AGridFillsRowsFromTheUpperLeft()
    {
        var (world, canvas) = Ui.Make();
        var grid = Ui.Rect(canvas, "Grid", 0, 0, 400, 400);
        var layout = grid.AddComponent<GridLayout>();
        layout.CellSize = new Vector2(100, 50);
        layout.Spacing = new Vector2(10, 20);
        layout.Padding = new RectPadding(5, 0, 7, 0);
        layout.Constraint = GridConstraint.FixedColumnCount;
        layout.ConstraintCount = 3;
        grid.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var cells = new Node[5];
        for (int i = 0; i < cells.Length; i++)
            cells[i] = Ui.Child(grid, "Cell" + i, 10, 10);
        Ui.Steps(world, 2);

        // Read after the steps, when the fitter has already changed the grid's height from 400.
        var top = Ui.Bounds(grid).YMax;
        // Five cells in three columns make two rows: 7 + 50 + 20 + 50 = 127.
        Assert.Equal(7 + 50 + 20 + 50, grid.Rect!.Height, 1);
        Assert.Equal(new Rect(5, top - 7 - 50, 100, 50), Ui.Bounds(cells[0]));
        Assert.Equal(new Rect(5 + 220, top - 7 - 50, 100, 50), Ui.Bounds(cells[2]));
        // Index 4 is row 1, column 1: one column pitch of 100 + 10 to the right and one row pitch
        // of 50 + 20 down.
        Assert.Equal(new Rect(5 + 110, top - 7 - 50 - 20 - 50, 100, 50), Ui.Bounds(cells[4]));
    }
}
