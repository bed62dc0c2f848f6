namespace Tessel;

/// <summary>Where a reward's count stands: where its slot put it, or at the lower left, shrunk to the room beside the
/// ∞ badge that the unlimited kinds' art wears at the lower right, so that the badge shows beside the duration.</summary>
public sealed class CountPlace : Component
{
    // The badge's ∞ begins at this share of the slot's width, wherever the slot places its icon.
    private const float RoomBesideBadge = 0.6f;

    private bool _besideBadge;
    private Vector2 _offsetMin;
    private Vector2 _offsetMax;
    private TextAnchor _alignment;
    private float _minFontSize;

    /// <summary>Places a count whose parent is its slot.</summary>
    public static void Set(Text count, bool besideBadge)
    {
        var place = count.Node.GetComponent<CountPlace>();
        if (place is null)
        {
            if (!besideBadge)
                return;
            place = count.Node.AddComponent<CountPlace>();
        }
        place.Apply(count, count.Node.Parent?.Rect?.Width ?? 0, besideBadge);
    }

    private void Apply(Text count, float slotWidth, bool besideBadge)
    {
        if (besideBadge == _besideBadge)
            return;
        var rect = count.RectTransform;
        if (besideBadge)
        {
            _offsetMin = rect.OffsetMin;
            _offsetMax = rect.OffsetMax;
            _alignment = count.Alignment;
            _minFontSize = count.MinFontSize;
            rect.OffsetMin = _offsetMin with { X = -rect.AnchorMin.X * slotWidth };
            rect.OffsetMax = _offsetMax with { X = (RoomBesideBadge - rect.AnchorMax.X) * slotWidth };
            count.Alignment = TextAnchor.LowerLeft;
            count.MinFontSize = count.FontSize * 0.5f;
        }
        else
        {
            rect.OffsetMin = _offsetMin;
            rect.OffsetMax = _offsetMax;
            count.Alignment = _alignment;
            count.MinFontSize = _minFontSize;
        }
        _besideBadge = besideBadge;
    }
}
