namespace Tessel;

public static partial class Kit
{
    /// <summary>A glossy plate in a button's art that takes no taps, such as the level plate over the board.</summary>
    public static Image Plate(Node node, ButtonStyle style, float height) =>
        Picture(node, Piece(style.Piece), sliceScale: height / ButtonHeight);

    /// <summary>A dark pill with a centred white value, such as the level clock.</summary>
    public static Node ValuePill(out Text value, float width = 200, float height = 64)
    {
        var pill = Box("Pill", width, height);
        Picture(pill, Piece("pill_dark"), height / 60);
        value = Number("", height * 0.62f);
        value.Node.Rect!.Stretch();
        pill.Add(value.Node);
        return pill;
    }

    /// <summary>
    /// A square glossy button in a style with a picture in its middle, named after its handler; the picture is its
    /// first child, so that others can borrow it.
    /// </summary>
    public static Node PictureButton(ButtonStyle style, Action handler, Sprite? picture, float size = 124)
    {
        var node = ButtonBase(style, handler, size, size);
        var icon = Box("Icon", size * 0.74f, size * 0.74f, node).Pin(0.5f, 0.5f, 0, size * 0.04f);
        Picture(icon, picture);
        return node;
    }

    /// <summary>A red count badge at the lower right of its parent; its pill widens with the number.</summary>
    public static Node CountBadge(Node parent, out Text count, float size = 46)
    {
        var badge = Box("Count", size, size, parent).Pin(1, 0, size * 0.2f, -size * 0.2f);
        badge.Rect!.Pivot = new(1, 0);
        badge.AddComponent<LayoutIgnore>();
        Picture(badge, Piece("red_point"), size / 40);
        count = Number("", size * 0.56f);
        count.OutlineColor = KitColors.RedOutline;
        count.Node.Rect!.Stretch();
        badge.Add(count.Node);
        var fit = badge.AddComponent<BadgeFit>();
        fit.Label = count;
        fit.MinWidth = size;
        return badge;
    }

    /// <summary>The green plus at the lower right of its parent: there is none, tap to get some.</summary>
    public static Node PlusBadge(Node parent, float size = 46)
    {
        var badge = Box("Add", size, size, parent).Pin(1, 0, size * 0.2f, -size * 0.2f);
        badge.Rect!.Pivot = new(1, 0);
        badge.AddComponent<LayoutIgnore>();
        Picture(badge, Icon("plus"));
        return badge;
    }

    /// <summary>The dark translucent strip behind words laid straight over the board.</summary>
    public static Image Shade(Node node, float height) => Picture(node, Piece("toast_bg"), sliceScale: height / 84);
}
