namespace Tessel;

public static partial class Kit
{
    /// <summary>
    /// A vertical scroll view filling its parent: a clipping viewport that takes drags, and a content rectangle
    /// anchored to its top whose height the caller sets (or lets a fitter set).
    /// </summary>
    public static ScrollRect ScrollView(Node parent, out Node content, float margin = 0)
    {
        var view = Fill("Scroll", parent, margin);
        view.AddComponent<TouchArea>();
        view.AddComponent<Mask>().Radius = 16;
        content = new Node("Content");
        content.AddComponent<RectTransform>().Set(new(0, 1), new(1, 1), new(0.5f, 1), Vector2.Zero, new(0, 0));
        view.Add(content);
        var scroll = view.AddComponent<ScrollRect>();
        scroll.Content = content.Rect;
        scroll.Vertical = true;
        scroll.Horizontal = false;
        return scroll;
    }

    /// <summary>A content that stacks its children top down and grows with them.</summary>
    public static KitStack StackedContent(Node content, float spacing = 12, float padding = 12)
    {
        var stack = content.AddComponent<KitStack>();
        stack.Spacing = spacing;
        stack.Padding = padding;
        var rect = content.Rect!;
        stack.Shortfall = shortfall =>
        {
            if (shortfall > 0.5f || shortfall < -0.5f)
                rect.SizeDelta = rect.SizeDelta with { Y = rect.SizeDelta.Y + shortfall };
        };
        return stack;
    }
}
