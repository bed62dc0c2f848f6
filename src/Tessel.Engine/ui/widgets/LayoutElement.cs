namespace Tessel.Engine;

/// <summary>
/// Overrides what a rectangle wishes to be in a layout group: its minimum, preferred and flexible size per axis
/// (negative for no override), or that groups leave it alone altogether.
/// </summary>
public sealed class LayoutElement : Component, ILayoutElement
{
    private float _minWidth = -1, _minHeight = -1;
    private float _preferredWidth = -1, _preferredHeight = -1;
    private float _flexibleWidth = -1, _flexibleHeight = -1;
    private bool _ignoreLayout;

    public float MinWidth { get => _minWidth; set => Set(ref _minWidth, value); }
    public float MinHeight { get => _minHeight; set => Set(ref _minHeight, value); }
    public float PreferredWidth { get => _preferredWidth; set => Set(ref _preferredWidth, value); }
    public float PreferredHeight { get => _preferredHeight; set => Set(ref _preferredHeight, value); }

    /// <summary>The share of a group's spare space this rectangle takes, relative to its siblings'.</summary>
    public float FlexibleWidth { get => _flexibleWidth; set => Set(ref _flexibleWidth, value); }

    public float FlexibleHeight { get => _flexibleHeight; set => Set(ref _flexibleHeight, value); }

    /// <summary>Groups neither place nor size this rectangle, nor count it.</summary>
    public bool IgnoreLayout
    {
        get => _ignoreLayout;
        set
        {
            if (_ignoreLayout == value)
                return;
            _ignoreLayout = value;
            MarkDirty();
        }
    }

    Vector2 ILayoutElement.PreferredSize => new(_preferredWidth, _preferredHeight);

    protected override void OnEnable() => MarkDirty();

    protected override void OnDisable() => MarkDirty();

    private void Set(ref float field, float value)
    {
        if (field == value)
            return;
        field = value;
        MarkDirty();
    }

    private void MarkDirty()
    {
        if (Node is not null)
            Layout.MarkDirty(Node);
    }
}
