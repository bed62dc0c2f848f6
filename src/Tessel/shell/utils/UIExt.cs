/*
 * Changes part of a UI value by reading it, replacing that part and assigning it back through the
 * property. The size helpers carry width in X and height in Y, in both directions.
 */
using Tessel;

namespace Common;

/// <summary>Setters of one coordinate of a UI rectangle, a graphic's alpha and the sizes of a layout element.</summary>
public static class UIExt
{
    public static void SetAnchoredPositionX(this RectTransform rt, float x) => rt.AnchoredPosition = rt.AnchoredPosition with { X = x };

    public static void SetAnchoredPositionY(this RectTransform rt, float y) => rt.AnchoredPosition = rt.AnchoredPosition with { Y = y };

    /// <summary>
    /// Depth goes through the node's local position, whose X and Y are written back as they were.
    /// </summary>
    public static void SetAnchoredPosition3DZ(this RectTransform rt, float z) => rt.Node.LocalPosition = rt.Node.LocalPosition with { Z = z };

    public static void SetColorAlpha(this Graphic graphic, float alpha) => graphic.Color = graphic.Color.WithAlpha(alpha);

    /// <summary>
    /// A negative component asks nothing on that axis, so (-1, 1) requests flexible height only.
    /// </summary>
    public static void SetFlexibleSize(this LayoutSize element, Vector2 size) => (element.FlexibleWidth, element.FlexibleHeight) = (size.X, size.Y);

    public static void SetMinSize(this LayoutSize element, Vector2 size) => (element.MinWidth, element.MinHeight) = (size.X, size.Y);

    /// <summary>
    /// Both assignments mark the layout dirty when the element has a node.
    /// </summary>
    public static void SetPreferredSize(this LayoutSize element, Vector2 size) => (element.PreferredWidth, element.PreferredHeight) = (size.X, size.Y);

    public static Vector2 GetFlexibleSize(this LayoutSize element) => new(element.FlexibleWidth, element.FlexibleHeight);

    public static Vector2 GetMinSize(this LayoutSize element) => new(element.MinWidth, element.MinHeight);

    public static Vector2 GetPreferredSize(this LayoutSize element) => new(element.PreferredWidth, element.PreferredHeight);
}
