namespace Tessel.Engine;

public enum FitMode
{
    /// <summary>The fitter leaves this axis alone.</summary>
    Unconstrained,

    /// <summary>The rectangle takes its content's preferred size: its text's, or its group's children's.</summary>
    PreferredSize,
}

/// <summary>Sizes its own rectangle to what it holds, so that a panel grows with its text or its list. The rectangle
/// grows away from its pivot: a pivot at the top grows it downwards.</summary>
public sealed class ContentSizeFitter : Component, ILayoutController
{
    private FitMode _horizontal;
    private FitMode _vertical;

    public FitMode HorizontalFit { get => _horizontal; set { if (_horizontal != value) { _horizontal = value; LayoutDirty = true; } } }
    public FitMode VerticalFit { get => _vertical; set { if (_vertical != value) { _vertical = value; LayoutDirty = true; } } }

    public bool LayoutDirty { get; set; }

    public void Relayout()
    {
        if (Node.Rect is not { } rect)
            return;
        // Width first: a text's height follows it.
        if (_horizontal == FitMode.PreferredSize)
        {
            LayoutSizes.Get(Node, 0, -1, out _, out float width, out _);
            if (width >= 0 && width != rect.Width)
                rect.SetSize(width, rect.Height);
        }
        if (_vertical == FitMode.PreferredSize)
        {
            LayoutSizes.Get(Node, 1, -1, out _, out float height, out _);
            if (height >= 0 && height != rect.Height)
                rect.SetSize(rect.Width, height);
        }
    }
}
