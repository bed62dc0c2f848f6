namespace Tessel;

/// <summary>Stretches an icon to 1.1 of its height and back four times, rests, and again without end.</summary>
public sealed class IconAnim2 : Component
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
        .Append(_rt.Node.TweenScaleY(1.1f, 0.5f).SetLoops(4, LoopType.Yoyo))
        .AppendInterval(_waitTime)
        .SetLoops(-1);
}
