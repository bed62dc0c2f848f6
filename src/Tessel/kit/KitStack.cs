namespace Tessel;

/// <summary>
/// A layout group: it lines its active children up, top to bottom or left to right and centred, by their preferred
/// size (a text by its text), so that nothing overlaps when a text grows.
/// </summary>
public sealed class KitStack : Component, ILayoutController
{
    public bool Vertical { get; set; } = true;

    public float Spacing { get; set; } = 16;

    /// <summary>Room kept free at the start and the end of the line.</summary>
    public float Padding { get; set; }

    /// <summary>Shares the spare room evenly between and around the children instead of leaving it at the end.</summary>
    public bool Spread { get; set; }

    /// <summary>Told after each layout how much longer than its rectangle the line is (negative when it has room).</summary>
    public Action<float>? Shortfall { get; set; }

    public bool LayoutDirty { get; set; }

    public void Relayout()
    {
        var rect = RectTransform;
        var children = Node.Children;
        int count = 0;
        float total = 0;
        for (int i = 0; i < children.Count; i++)
        {
            if (!Counts(children[i]))
                continue;
            total += Extent(children[i]);
            count++;
        }
        if (count == 0)
            return;
        total += Spacing * (count - 1);
        float available = (Vertical ? rect.Height : rect.Width) - 2 * Padding;
        float gap = Spacing, at = Padding;
        if (Spread && available > total)
        {
            float share = (available - total) / (count + 1);
            gap += share;
            at += share;
        }
        else if (!Vertical)
        {
            at += (available - total) / 2;
        }
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!Counts(child))
                continue;
            float extent = Extent(child);
            Place(child.Rect!, at, extent);
            at += extent + gap;
        }
        Shortfall?.Invoke(total - available);
    }

    private static bool Counts(Node child) => child.ActiveSelf && child.Rect is not null && child.GetComponent<LayoutIgnore>() is null;

    private float Extent(Node child)
    {
        var rect = child.Rect!;
        if (child.GetComponent<LayoutSize>() is { } size && (Vertical ? size.PreferredHeight : size.PreferredWidth) >= 0)
            return Vertical ? size.PreferredHeight : size.PreferredWidth;
        if (child.GetComponent<Text>() is { } text)
            return Vertical ? text.PreferredSize.Y : text.PreferredSize.X;
        return Vertical ? rect.Height : rect.Width;
    }

    private void Place(RectTransform child, float at, float extent)
    {
        var min = child.AnchorMin;
        var max = child.AnchorMax;
        var pivot = child.Pivot;
        var position = child.AnchoredPosition;
        var size = child.SizeDelta;
        if (Vertical)
        {
            child.Set(new(min.X, 1), new(max.X, 1), new(pivot.X, 1), new(position.X, -at), new(size.X, extent));
            return;
        }
        child.Set(new(0, min.Y), new(0, max.Y), new(0, pivot.Y), new(at, position.Y), new(extent, size.Y));
    }
}
