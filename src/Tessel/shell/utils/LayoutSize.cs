namespace Tessel;

/// <summary>The sizes a rectangle asks of the layout groups it sits in; a negative value asks nothing.</summary>
public sealed class LayoutSize : Component, ILayoutElement
{
    private float _preferredWidth = -1;
    private float _preferredHeight = -1;

    public float MinWidth { get; set; } = -1;
    public float MinHeight { get; set; } = -1;
    public float FlexibleWidth { get; set; } = -1;
    public float FlexibleHeight { get; set; } = -1;

    public float PreferredWidth { get => _preferredWidth; set { _preferredWidth = value; MarkDirty(); } }
    public float PreferredHeight { get => _preferredHeight; set { _preferredHeight = value; MarkDirty(); } }

    public Vector2 PreferredSize => new(_preferredWidth, _preferredHeight);

    private void MarkDirty()
    {
        if (Node is not null)
            Layout.MarkDirty(Node);
    }
}
