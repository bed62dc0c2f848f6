namespace Tessel;

/// <summary>A piece of a layout: a node, or any component, standing for its node.</summary>
public readonly struct UIPart(Node node)
{
    public Node Node => node;

    public static implicit operator UIPart(Node node) => new(node);

    public static implicit operator UIPart(Component component) => new(component.Node);
}
