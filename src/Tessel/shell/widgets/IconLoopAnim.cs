namespace Tessel;

/// <summary>Plays a short move on an icon there and back four times, rests, and again without end, after a delay if set.</summary>
public abstract class IconLoopAnim : Component
{
    public float _delay;
    public float _waitTime = 2;
    public RectTransform _rt = null!;

    /// <summary>The move, played there and back.</summary>
    protected abstract Tween Move();

    protected override void Start()
    {
        _rt ??= RectTransform;
        if (_delay > 0)
            this.DelayRun(_delay, Begin);
        else
            Begin();
    }

    private void Begin() => World.Tweens.Sequence(this)
        .Append(Move().SetLoops(4, LoopType.Yoyo))
        .AppendInterval(_waitTime)
        .SetLoops(-1);
}
