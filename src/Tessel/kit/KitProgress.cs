namespace Tessel;

/// <summary>A progress bar's value: the sliced fill grows from the left, so its rounded ends keep their shape.</summary>
public sealed class KitProgress : Component
{
    private float _value;

    public RectTransform Fill { get; set; } = null!;

    /// <summary>From 0 to 1; a sliver below the fill's two rounded ends is hidden.</summary>
    public float Value
    {
        get => _value;
        set
        {
            _value = Math.Clamp(value, 0, 1);
            Fill.AnchorMax = Fill.AnchorMax with { X = _value };
            Fill.Node.SetActive(_value > 0.001f);
        }
    }
}
