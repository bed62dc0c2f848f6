namespace Tessel;

public static partial class Kit
{
    public const float DialogWidth = 600;

    /// <summary>How much of the frame's art shows as its border, and how the card sits in its opening.</summary>
    private const float FrameScale = 0.62f;
    private static readonly Vector4 s_cardInset = new(36, 52, 36, 36);

    /// <summary>
    /// A dialog panel: a dim backdrop that takes every touch, and the child "Panel" with the violet frame and the
    /// cream card; the root fades through its opacity group. The build step fills in the panel's fields.
    /// </summary>
    public static Node Dialog<T>(float height, Action<T, DialogCard> build) where T : UIPanel, new()
    {
        var root = Fill(typeof(T).Name);
        root.AddComponent<CanvasGroup>();
        var panelComponent = root.AddComponent<T>();

        var backdrop = Fill("Backdrop", root);
        var dim = backdrop.AddComponent<Image>();
        dim.Color = KitColors.Backdrop;

        var panel = Box("Panel", DialogWidth, height, root).Pin(0.5f, 0.5f, 0, -20);
        Picture(Fill("Frame", panel), Piece("dialog_frame"), FrameScale, raycast: true);
        var card = Fill("Card", panel);
        card.Rect!.OffsetMin = new Vector2(s_cardInset.X, s_cardInset.Y) * FrameScale;
        card.Rect!.OffsetMax = -new Vector2(s_cardInset.Z, s_cardInset.W) * FrameScale;
        Picture(card, Piece("dialog_card"), 0.8f);
        var content = Fill("Content", card);
        content.Rect!.OffsetMin = new Vector2(20, 20);
        content.Rect!.OffsetMax = new Vector2(-20, -44);

        build(panelComponent, new DialogCard(root, panel, card, content, height));
        return root;
    }
}
