namespace Tessel;

/// <summary>Hops an icon up to y 20 and back four times, rests, and again without end.</summary>
public sealed class IconAnim1 : Component
{
    public float _delay;
    public float _waitTime = 2;
    public RectTransform _rt = null!;

    protected override void Start()
    {
        _rt ??= RectTransform;
        if (_delay > 0)
            this.DelayRun(_delay, Begin);
        else
            Begin();
    }

    private void Begin() => World.Tweens.Sequence(this)
        .Append(_rt.TweenAnchorPosY(20, 0.5f).SetLoops(4, LoopType.Yoyo))
        .AppendInterval(_waitTime)
        .SetLoops(-1);
}
