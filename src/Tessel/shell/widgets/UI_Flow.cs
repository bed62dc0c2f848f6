/*
 * Start builds one endless tween sequence that carries the shine along a single axis, picked by
 * _bIsHor, and no per-frame code is needed.
 */
namespace Tessel;

/// <summary>A shine that sweeps from one mark to another: a sweep every 5 s after a 1 s pause, without end.</summary>
public sealed class UI_Flow : Component
{
    public const float kTurnTime = 5;

    public RectTransform _rtFlow = null!;
    public RectTransform _rtBegin = null!;
    public RectTransform _rtEnd = null!;
    public bool _bIsHor = true;
    public float _time = 1;

    protected override void Start()
    {
        PlaceAtBegin();
        // Read once, so a later move of the end mark goes unnoticed; the begin mark is read afresh
        // on each pass.
        float end = _bIsHor ? _rtEnd.AnchoredPosition.X : _rtEnd.AnchoredPosition.Y;
        var sweep = _bIsHor ? _rtFlow.TweenAnchorPosX(end, _time) : _rtFlow.TweenAnchorPosY(end, _time);
        // With _time at 1, a pass is 1 s waiting, 1 s sweeping and 4 s resting.
        World.Tweens.Sequence(this)
            .InsertCallback(0, PlaceAtBegin)
            .AppendInterval(1)
            .Append(sweep.SetEase(Ease.Linear))
            .AppendInterval(kTurnTime - _time)
            .SetLoops(-1);
    }

    private void PlaceAtBegin()
    {
        var at = _rtFlow.AnchoredPosition;
        _rtFlow.AnchoredPosition = _bIsHor ? at with { X = _rtBegin.AnchoredPosition.X } : at with { Y = _rtBegin.AnchoredPosition.Y };
    }
}
