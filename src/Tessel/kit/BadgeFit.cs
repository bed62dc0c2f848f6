namespace Tessel;

/// <summary>Widens a count badge to its number, so that "12" and "123" keep their outline inside the pill.</summary>
public sealed class BadgeFit : Component
{
    private string? _fitted;

    public Text Label { get; set; } = null!;

    public float MinWidth { get; set; } = 46;

    protected override void LateUpdate()
    {
        if (Label is null || ReferenceEquals(_fitted, Label.Value))
            return;
        _fitted = Label.Value;
        var rect = RectTransform;
        rect.SizeDelta = rect.SizeDelta with { X = MathF.Max(MinWidth, Label.PreferredSize.X + MinWidth * 0.5f) };
    }
}
