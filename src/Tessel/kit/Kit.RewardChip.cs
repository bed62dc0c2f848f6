namespace Tessel;

public static partial class Kit
{
    /// <summary>A small reward: its icon with the count at the lower right ("X500", "30m"), filled through its <see cref="SpriteWithText"/>.</summary>
    public static SpriteWithText RewardChip(float size = 60, Node? parent = null)
    {
        var node = Box("Reward", size, size, parent);
        var widget = node.AddComponent<SpriteWithText>();
        widget._imgIcon = Picture(Fill("Icon", node, size * 0.06f), null);
        widget._lbText = Number("", size * 0.36f);
        widget._lbText.Alignment = TextAnchor.LowerRight;
        widget._lbText.Node.Rect!.Set(Vector2.Zero, Vector2.One, new(1, 0), new(6, -6), Vector2.Zero);
        node.Add(widget._lbText.Node);
        return widget;
    }

    /// <summary>A small reward with its count centred beneath its icon, for lines too tight to lay a count over each
    /// icon.</summary>
    public static SpriteWithText CaptionedRewardChip(float width, float iconSize, Node? parent = null)
    {
        float countHeight = iconSize * 0.48f;
        var node = Box("Reward", width, iconSize + countHeight, parent);
        var widget = node.AddComponent<SpriteWithText>();
        widget._imgIcon = Picture(Box("Icon", iconSize, iconSize, node).Pin(0.5f, 1), null);
        widget._imgIcon.PreserveAspect = true;
        widget._lbText = Number("", countHeight * 0.9f);
        widget._lbText.MinFontSize = countHeight * 0.6f;
        widget._lbText.Node.Rect!.Set(Vector2.Zero, new(1, 0), new(0.5f, 0), Vector2.Zero, new(4, countHeight));
        node.Add(widget._lbText.Node);
        return widget;
    }
}
