namespace Tessel;

/// <summary>Breathes its node's scale back and forth for as long as it is shown.</summary>
public sealed class ContinuePulse : Component
{
    private Tween? _tween;

    protected override void OnEnable()
    {
        Node.LocalScale = Vector3.One;
        _tween = Node.TweenScale(1.1f, 0.6f).SetLoops(-1, LoopType.Yoyo);
    }

    protected override void OnDisable()
    {
        _tween?.Kill();
        _tween = null;
    }
}
