namespace Tessel;

public static partial class Kit
{
    /// <summary>A square slot with a reward's picture and its count at the lower right.</summary>
    public static Node RewardSlot(out Image icon, out Text count, float size = 150)
    {
        var slot = Box("Slot", size, size);
        Picture(slot, Piece("slot_bg"), size / 160);
        var picture = Box("Icon", size * 0.72f, size * 0.72f, slot).Pin(0.5f, 0.5f, 0, size * 0.04f);
        icon = Picture(picture, null);
        icon.PreserveAspect = true;
        count = Number("", size * 0.24f);
        count.Alignment = TextAnchor.LowerRight;
        count.Node.Rect!.Set(Vector2.Zero, Vector2.One, new(1, 0), new(-size * 0.06f, size * 0.04f), new(-size * 0.1f, -size * 0.1f));
        slot.Add(count.Node);
        return slot;
    }

    /// <summary>A wide slot that shows one thing large, with its count at the lower right, as an item on sale.</summary>
    public static Node Showcase(out Image icon, out Text count, float width = 460, float height = 260)
    {
        var slot = Box("Showcase", width, height);
        Picture(slot, Piece("slot_bg"), 0.9f);
        var picture = Box("Icon", height * 0.8f, height * 0.8f, slot);
        icon = Picture(picture, null);
        icon.PreserveAspect = true;
        count = Number("", 48);
        count.Alignment = TextAnchor.LowerRight;
        count.Node.Rect!.Set(Vector2.Zero, Vector2.One, new(1, 0), new(-24, 14), new(-40, -28));
        slot.Add(count.Node);
        return slot;
    }

    /// <summary>A wide slot that shows one thing large, with a label of what is held on a band beneath it.</summary>
    public static Node LabelledShowcase(out Image icon, out Text label, float width = 460, float height = 260)
    {
        var band = height * 0.26f;
        var slot = Box("Showcase", width, height);
        Picture(slot, Piece("slot_bg"), 0.9f);
        var side = height - band - 16;
        var picture = Box("Icon", side, side, slot).Pin(0.5f, 1, 0, -8);
        icon = Picture(picture, null);
        icon.PreserveAspect = true;
        label = Number("", band * 0.62f);
        label.Alignment = TextAnchor.MiddleCenter;
        label.Node.Rect!.Set(Vector2.Zero, new(1, 0), new(0.5f, 0), new(0, 6), new(-32, band));
        slot.Add(label.Node);
        return slot;
    }

    /// <summary>A burst of rays, a star and confetti that heads a dialog of rewards just received.</summary>
    public static Node Celebration(float width = 320, float height = 130)
    {
        var node = Box("Celebration", width, height);
        Picture(node, Piece("celebrate"));
        return node;
    }

    /// <summary>The red point of something new, pinned to the upper right of its parent.</summary>
    public static Node RedPoint(Node parent, float size = 34)
    {
        var point = Box("RedPoint", size, size, parent).Pin(1, 1, size * 0.1f, size * 0.1f);
        point.Rect!.Pivot = new(0.5f, 0.5f);
        point.AddComponent<LayoutIgnore>();
        Picture(point, Piece("red_point"));
        return point;
    }

    /// <summary>A dark pill with an icon overlapping its left end and a value centred on it, as the coin counter.</summary>
    public static Node CounterPill(Sprite? icon, out Text value, float width = 220, float height = 58)
    {
        var pill = Box("Counter", width, height);
        Picture(pill, Piece("pill_dark"), height / 60);
        var badge = Box("Icon", height * 1.25f, height * 1.25f, pill).Pin(0, 0.5f, -height * 0.2f, 0);
        badge.Rect!.Pivot = new(0, 0.5f);
        Picture(badge, icon);
        value = Number("", height * 0.5f);
        // The largest balance, ten digits, shrinks into the pill rather than spilling over its icon.
        value.MinFontSize = 20;
        value.Node.Rect!.Set(Vector2.Zero, Vector2.One, new(0.5f, 0.5f), new(height * 0.5f, 0), new(-height * 1.2f, 0));
        pill.Add(value.Node);
        var fit = pill.AddComponent<PillValueFit>();
        fit.Label = value;
        fit.IconEdge = height * 1.1f;
        fit.EndPadding = height * 0.1f;
        return pill;
    }

    /// <summary>The dark strip of a toast with its white label.</summary>
    public static Node ToastStrip(out Text label, float width = 560, float height = 84)
    {
        var strip = Box("Strip", width, height);
        Picture(strip, Piece("toast_bg"), 0.9f);
        label = Label("Tip", "", 32, Color.White, KitColors.NightOutline, 2, wrap: false);
        label.MinFontSize = 20;
        label.Node.Rect!.Stretch(18);
        strip.Add(label.Node);
        return strip;
    }

    /// <summary>A track with a green fill that grows from the left.</summary>
    public static Node ProgressBar(out KitProgress progress, float width = 400, float height = 44)
    {
        var bar = Box("Progress", width, height);
        Picture(bar, Piece("progress_bg"), height / 48);
        var inner = Fill("Track", bar, 4 * height / 48);
        var fill = Fill("Fill", inner);
        Picture(fill, Piece("progress_fill"), height / 48 * 0.9f);
        progress = bar.AddComponent<KitProgress>();
        progress.Fill = fill.Rect!;
        progress.Value = 0;
        return bar;
    }
}
