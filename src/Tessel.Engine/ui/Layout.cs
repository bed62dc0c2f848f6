namespace Tessel.Engine;

/// <summary>A component that places or sizes rectangles in the layout phase of the frame, when it was marked dirty.</summary>
public interface ILayoutController
{
    bool LayoutDirty { get; set; }

    void Relayout();
}

/// <summary>What a rectangle would like to be, for layout groups; the largest of its components' wishes counts.</summary>
public interface ILayoutElement
{
    /// <summary>The preferred size; a negative axis means no wish.</summary>
    Vector2 PreferredSize { get; }
}

/// <summary>The layout phase: controllers marked dirty lay out until all is still, children before parents.</summary>
public static class Layout
{
    public static void MarkDirty(Node node)
    {
        MarkControllers(node);
        if (node.Parent is { } parent)
            MarkControllers(parent);
    }

    private static void MarkControllers(Node node)
    {
        var components = node.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is ILayoutController controller)
                controller.LayoutDirty = true;
    }

    internal static void Run(World world)
    {
        var controllers = world.LayoutControllers;
        for (int pass = 0; pass < 6; pass++)
        {
            bool any = false;
            // Deepest first, so that a fitter knows its children's sizes before its parent's group reads it.
            for (int i = controllers.Count - 1; i >= 0; i--)
            {
                var controller = controllers[i];
                if (!controller.LayoutDirty)
                    continue;
                controller.LayoutDirty = false;
                any = true;
                try
                {
                    controller.Relayout();
                }
                catch (Exception error)
                {
                    world.Log.Exception($"Layout of {controller}", error);
                }
            }
            if (!any)
                return;
        }
    }

    /// <summary>The preferred size of a rectangle from its elements; negative axes where none says.</summary>
    public static Vector2 PreferredSize(Node node)
    {
        var size = new Vector2(-1, -1);
        var components = node.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is ILayoutElement element && components[i].Enabled)
                size = Vector2.Max(size, element.PreferredSize);
        }
        return size;
    }
}
