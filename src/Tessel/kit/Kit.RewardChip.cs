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
}
