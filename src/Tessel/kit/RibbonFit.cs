namespace Tessel;

/// <summary>Widens a title ribbon for a longer title, between its own width and a widest one, so that the title keeps its size.</summary>
public sealed class RibbonFit : Component
{
    public Text? _title;
    public float _minWidth = 360;
    public float _maxWidth = 480;

    /// <summary>The ribbon's width that the title's box does not use: its ends and the label's insets.</summary>
    public float _margin = 128;

    private string? _fitted;

    protected override void LateUpdate()
    {
        if (_title is null || ReferenceEquals(_title.Value, _fitted) || Node.Rect is not { } rect)
            return;
        _fitted = _title.Value;
        float width = Math.Clamp(_title.PreferredSize.X + _margin, _minWidth, _maxWidth);
        if (width != rect.SizeDelta.X)
            rect.SizeDelta = rect.SizeDelta with { X = width };
    }
}
