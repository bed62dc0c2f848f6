namespace Tessel.Engine;

/// <summary>What layout groups read of a child: its minimum, preferred and flexible size on one axis.</summary>
internal static class LayoutSizes
{
    /// <summary>Whether a group should place the node: active and not marked to be ignored.</summary>
    public static bool Takes(Node node)
    {
        if (!node.ActiveInHierarchy || node.Rect is null)
            return false;
        return node.GetComponent<LayoutElement>() is not { Enabled: true, IgnoreLayout: true };
    }

    /// <summary>The sizes on an axis (0 across, 1 up). A layout element overrides what the node's graphics and groups
    /// wish; with no wish at all the preferred size is <paramref name="fallback"/> (negative for none).</summary>
    public static void Get(Node node, int axis, float fallback, out float min, out float preferred, out float flexible)
    {
        var wish = Layout.PreferredSize(node);
        preferred = axis == 0 ? wish.X : wish.Y;
        min = 0;
        flexible = 0;
        if (node.GetComponent<LayoutElement>() is { Enabled: true } element)
        {
            float elementMin = axis == 0 ? element.MinWidth : element.MinHeight;
            float elementPreferred = axis == 0 ? element.PreferredWidth : element.PreferredHeight;
            float elementFlexible = axis == 0 ? element.FlexibleWidth : element.FlexibleHeight;
            if (elementMin >= 0)
                min = elementMin;
            if (elementPreferred >= 0)
                preferred = elementPreferred;
            if (elementFlexible >= 0)
                flexible = elementFlexible;
        }
        if (preferred < 0)
            preferred = fallback;
        if (preferred >= 0 || min > 0)
            preferred = MathF.Max(preferred, min);
    }

    /// <summary>Marks the layout controllers of one node, except <paramref name="except"/>.</summary>
    public static void MarkControllers(Node? node, ILayoutController? except = null)
    {
        if (node is null)
            return;
        var components = node.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is ILayoutController controller && controller != except && components[i].IsActiveAndEnabled)
                controller.LayoutDirty = true;
    }

    /// <summary>Places a child along one axis, measured from the parent's left (axis 0) or top (axis 1) edge.</summary>
    public static void Place(RectTransform child, int axis, float position, float size)
    {
        var anchorMin = child.AnchorMin;
        var anchorMax = child.AnchorMax;
        var anchored = child.AnchoredPosition;
        var sizeDelta = child.SizeDelta;
        var pivot = child.Pivot;
        if (axis == 0)
        {
            anchorMin.X = anchorMax.X = 0;
            sizeDelta.X = size;
            anchored.X = position + size * pivot.X;
        }
        else
        {
            anchorMin.Y = anchorMax.Y = 1;
            sizeDelta.Y = size;
            anchored.Y = -position - size * (1 - pivot.Y);
        }
        if (anchorMin != child.AnchorMin || anchorMax != child.AnchorMax || anchored != child.AnchoredPosition || sizeDelta != child.SizeDelta)
            child.Set(anchorMin, anchorMax, pivot, anchored, sizeDelta);
    }

    /// <summary>The share of free space that goes before the children for an alignment: 0, 0.5 or 1.</summary>
    public static float AlignmentFraction(TextAnchor alignment, int axis) =>
        axis == 0 ? ((int)alignment % 3) * 0.5f : ((int)alignment / 3) * 0.5f;
}
