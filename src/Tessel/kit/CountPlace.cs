namespace Tessel;

/// <summary>
/// Where a reward's count stands. A count keeps the place its slot gave it; a duration of the unlimited kinds, whose
/// art wears an ∞ badge at the lower right, stands at the lower left beside the badge, or, when it is too long for that
/// room, on top of the badge, so that the badge always shows.
/// </summary>
public sealed class CountPlace : Component
{
    // Where the badge's ∞ begins and where the badge's top lies, as shares of the slot's size, wherever the slot
    // places its icon.
    private const float BadgeLeft = 0.56f;
    private const float BadgeTop = 0.45f;
    // A duration that would shrink below this share of its size beside the badge goes on top of it instead.
    private const float LeastShrink = 0.8f;

    private Text _count = null!;
    private bool _duration;
    private bool _dirty;
    private string? _placed;
    private Vector2 _offsetMin;
    private Vector2 _offsetMax;
    private TextAnchor _alignment;
    private float _minFontSize;

    /// <summary>Places a count whose parent is its slot; a later change of its text is placed again.</summary>
    public static void Set(Text count, bool duration)
    {
        var place = count.Node.GetComponent<CountPlace>();
        if (place is null)
        {
            if (!duration)
                return;
            place = count.Node.AddComponent<CountPlace>();
            place._count = count;
            var rect = count.RectTransform;
            place._offsetMin = rect.OffsetMin;
            place._offsetMax = rect.OffsetMax;
            place._alignment = count.Alignment;
            place._minFontSize = count.MinFontSize;
        }
        place._duration = duration;
        place._dirty = true;
        place.Place();
    }

    protected override void LateUpdate()
    {
        if (_dirty || !ReferenceEquals(_placed, _count.Value))
            Place();
    }

    private void Place()
    {
        _dirty = false;
        _placed = _count.Value;
        var rect = _count.RectTransform;
        rect.OffsetMin = _offsetMin;
        rect.OffsetMax = _offsetMax;
        _count.Alignment = _alignment;
        _count.MinFontSize = _minFontSize;
        if (!_duration || Node.Parent?.Rect is not { } slot)
            return;
        _count.MinFontSize = _count.FontSize * LeastShrink;
        float room = BadgeLeft * slot.Width;
        if (_count.PreferredSize.X * LeastShrink <= room)
        {
            rect.OffsetMin = _offsetMin with { X = -rect.AnchorMin.X * slot.Width };
            rect.OffsetMax = _offsetMax with { X = (BadgeLeft - rect.AnchorMax.X) * slot.Width };
            _count.Alignment = TextAnchor.LowerLeft;
        }
        else
        {
            rect.OffsetMin = _offsetMin with { Y = (BadgeTop - rect.AnchorMin.Y) * slot.Height };
        }
    }
}
