/*
 * Edits one axis of a node's position or scale by reading the whole vector, changing that
 * component and assigning the vector back, because a field of a struct returned by a property
 * cannot be written in place. Two more helpers find or add a component, and another sets the layer
 * of a whole subtree by way of a list kept per thread.
 */
using Tessel;

namespace Common;

/// <summary>Setters of one coordinate of a node's position or scale, keeping the other two.</summary>
public static class SceneNodeExt
{
    /// <summary>
    /// Reused by later layer changes on the same thread to save allocations. It has no initializer,
    /// since one would run on a single thread only; each thread creates its list at first use.
    /// </summary>
    [ThreadStatic] private static List<Node>? t_scratch;

    public static void SetPositionX(this Node node, float x) => node.Position = node.Position with { X = x };
    public static void SetPositionY(this Node node, float y) => node.Position = node.Position with { Y = y };
    public static void SetPositionZ(this Node node, float z) => node.Position = node.Position with { Z = z };
    /// <summary>
    /// Shifts by a delta: a position of (2, 5, 1) with dx 3 becomes (5, 5, 1).
    /// </summary>
    public static void AddPositionX(this Node node, float dx) => node.Position += new Vector3(dx, 0, 0);
    public static void AddPositionY(this Node node, float dy) => node.Position += new Vector3(0, dy, 0);
    public static void AddPositionZ(this Node node, float dz) => node.Position += new Vector3(0, 0, dz);

    public static void SetLocalPositionX(this Node node, float x) => node.LocalPosition = node.LocalPosition with { X = x };
    public static void SetLocalPositionY(this Node node, float y) => node.LocalPosition = node.LocalPosition with { Y = y };
    public static void SetLocalPositionZ(this Node node, float z) => node.LocalPosition = node.LocalPosition with { Z = z };
    public static void AddLocalPositionX(this Node node, float dx) => node.LocalPosition += new Vector3(dx, 0, 0);
    public static void AddLocalPositionY(this Node node, float dy) => node.LocalPosition += new Vector3(0, dy, 0);
    public static void AddLocalPositionZ(this Node node, float dz) => node.LocalPosition += new Vector3(0, 0, dz);

    public static void SetLocalScaleX(this Node node, float x) => node.LocalScale = node.LocalScale with { X = x };
    public static void SetLocalScaleY(this Node node, float y) => node.LocalScale = node.LocalScale with { Y = y };
    public static void SetLocalScaleZ(this Node node, float z) => node.LocalScale = node.LocalScale with { Z = z };
    /// <summary>
    /// Adds to the factor and does not multiply it: an X scale of 2 with dx 0.5 becomes 2.5.
    /// </summary>
    public static void AddLocalScaleX(this Node node, float dx) => node.LocalScale += new Vector3(dx, 0, 0);
    public static void AddLocalScaleY(this Node node, float dy) => node.LocalScale += new Vector3(0, dy, 0);
    public static void AddLocalScaleZ(this Node node, float dz) => node.LocalScale += new Vector3(0, 0, dz);

    /// <summary>The node's component of a type, added when it has none.</summary>
    public static Component GetOrAddComponent(this Node node, Type type)
    {
        // The first living match wins, and a subclass of the asked type counts as one; a component
        // that is no longer alive is passed over.
        foreach (var component in node.Components)
            if (type.IsInstanceOfType(component) && component.IsAlive)
                return component;
        // The type needs a public parameterless constructor and must derive from Component;
        // otherwise this throws before the node is changed.
        var added = (Component)(Activator.CreateInstance(type) ?? throw new InvalidOperationException($"{type.Name} cannot be made."));
        return node.AddComponent(added);
    }

    public static T GetOrAddComponent<T>(this Component component) where T : Component, new() => component.Node.GetOrAddComponent<T>();

    /// <summary>Sets the render layer of a node and every descendant, inactive ones included.</summary>
    public static void SetLayerRecursively(this Node node, int layer)
    {
        var list = t_scratch ??= [];
        // Leftovers would remain here if an earlier call had thrown before its final clear.
        list.Clear();
        // The subtree is gathered before any layer is set, so the walk over the children is
        // finished when the setters run.
        Collect(node, list);
        foreach (var each in list)
            each.Layer = layer;
        // Lets go of the nodes, which the static list would otherwise keep reachable, but retains
        // its capacity.
        list.Clear();
    }

    /// <summary>
    /// Adds a parent before its children, depth first; the recursion goes as deep as the tree.
    /// </summary>
    private static void Collect(Node node, List<Node> list)
    {
        list.Add(node);
        foreach (var child in node.Children)
            Collect(child, list);
    }
}
