namespace Tessel;

public static partial class Kit
{
    /// <summary>A dark cover over the whole screen with a lit hole around a target rectangle, which the caller moves.</summary>
    public static CutoutMask Spotlight(Node parent, out RectTransform hole, float width = 200, float height = 200)
    {
        var cover = Fill("Spotlight", parent);
        var mask = cover.AddComponent<CutoutMask>();
        mask.Color = KitColors.Backdrop;
        mask.Padding = 6;
        var target = Box("Hole", width, height, cover);
        target.AddComponent<LayoutIgnore>();
        mask.Target = target.Rect;
        hole = target.Rect!;
        return mask;
    }

    /// <summary>The pointing hand of guides, its fingertip at the node's upper left.</summary>
    public static Node PointingHand(float size = 120)
    {
        var hand = Box("Hand", size, size);
        Picture(hand, Icon("hand"));
        return hand;
    }

    /// <summary>A cream text box for a guide's words.</summary>
    public static Node GuideBox(out Text text, float width = 620)
    {
        var box = Box("TextInfo", width, 150);
        Picture(box, Piece("row_bg"), 0.9f);
        text = Label("Text", "", 30, KitColors.Ink, Color.Clear, 0, wrap: true);
        text.RichText = true;
        text.Alignment = TextAnchor.MiddleCenter;
        text.Node.Rect!.Stretch(28);
        box.Add(text.Node);
        return box;
    }

    /// <summary>
    /// Puts a tip into a guide box. A tip of a line or two reads centred: the paragraph indent of its text would
    /// push the first line in and leave the next one hanging at the edge.
    /// </summary>
    public static void SetGuideText(Text text, string value) => text.Value = value.TrimStart('\u3000');
}
