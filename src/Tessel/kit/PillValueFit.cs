namespace Tessel;

/// <summary>Centres a counter's value on its pill, moving it towards the end only as far as keeps it clear of the
/// icon that overlaps the pill's start.</summary>
public sealed class PillValueFit : Component
{
    private string? _fitted;
    private float _fittedWidth = -1;

    public Text Label { get; set; } = null!;

    /// <summary>How far the icon reaches into the pill from its start.</summary>
    public float IconEdge { get; set; }

    /// <summary>The room kept free at the pill's end.</summary>
    public float EndPadding { get; set; }

    protected override void LateUpdate()
    {
        float width = RectTransform.Width;
        if (Label is null || (ReferenceEquals(_fitted, Label.Value) && _fittedWidth == width))
            return;
        _fitted = Label.Value;
        _fittedWidth = width;
        float free = MathF.Max(1, width - IconEdge - EndPadding);
        float text = MathF.Min(Label.PreferredSize.X, free);
        float centre = Math.Clamp(width / 2, IconEdge + text / 2, width - EndPadding - text / 2);
        var rect = Label.RectTransform;
        rect.Set(new(0, 0), new(0, 1), new(0.5f, 0.5f), new(centre, 0),
            new(2 * MathF.Min(centre - IconEdge, width - EndPadding - centre), rect.SizeDelta.Y));
    }
}
