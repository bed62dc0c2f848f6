namespace Tessel;

public static partial class Kit
{
    public const float EntrySize = 100;

    /// <summary>
    /// A feature's entry: a picture button named after its handler, with an outlined caption below and a red point
    /// on the picture, hidden until its screen lights it. The picture is the child "Icon", which an attention clip may move.
    /// </summary>
    public static Node Entry(Action handler, Sprite? icon, string caption, out Node redPoint, float size = EntrySize)
    {
        float captionHeight = size * 0.3f;
        var node = Box(handler.Method.Name, size + 24, size + captionHeight);
        var hit = node.AddComponent<TouchArea>();
        // Centred on its own middle and at rest at (0, 0), so that a clip can turn, scale and lift it.
        var picture = Fill("Icon", node);
        picture.Rect!.Set(new(0, captionHeight / (size + captionHeight)), Vector2.One, new(0.5f, 0.5f), Vector2.Zero, new(-24, 0));
        Picture(picture, icon);
        var button = node.AddComponent<Button>();
        button.TargetGraphic = hit;
        button.Clicked += handler;
        redPoint = RedPoint(picture, size * 0.3f);
        redPoint.Rect!.AnchoredPosition = new Vector2(-size * 0.08f, -size * 0.08f);
        redPoint.SetActive(false);
        var label = Label("Caption", caption, size * 0.22f, Color.White, KitColors.NightOutline, 3, wrap: false);
        label.MinFontSize = size * 0.16f;
        label.Node.Rect!.Set(new(0, 0), new(1, 0), new(0.5f, 0), new(0, 0), new(8, captionHeight));
        node.Add(label.Node);
        return node;
    }
}
