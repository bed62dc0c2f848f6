namespace Tessel;

/// <summary>The pictures of the badge pass screens, and the small pieces its layouts share.</summary>
public static class BadgeArt
{
    public static Sprite? Get(string name) => Kit.Sprite("art/features/badge/" + name + ".svg");

    public static Sprite? Reward(string name) => Kit.Sprite("art/rewards/" + name + ".svg");

    /// <summary>A node that takes taps across its rectangle without drawing anything, named after its handler.</summary>
    public static Node TapArea(Node node, Action handler)
    {
        var image = node.AddComponent<Image>();
        image.Color = Color.Clear;
        image.RaycastTarget = true;
        var button = node.AddComponent<Button>();
        button.TargetGraphic = image;
        button.Clicked += handler;
        return node;
    }

    /// <summary>A reward widget: an icon with its count at the lower right.</summary>
    public static SpriteWithText RewardWidget(Node parent, float size)
    {
        var node = Kit.Box("Reward", size, size, parent);
        var widget = node.AddComponent<SpriteWithText>();
        widget._imgIcon = Kit.Picture(Kit.Box("Icon", size * 0.8f, size * 0.8f, node), null);
        widget._lbText = Kit.Number("", size * 0.3f);
        widget._lbText.Alignment = TextAnchor.LowerRight;
        widget._lbText.Node.Rect!.Set(Vector2.Zero, Vector2.One, new(1, 0), new(4, -4), Vector2.Zero);
        node.Add(widget._lbText.Node);
        return widget;
    }
}
