namespace Tessel;

/// <summary>Stretches an icon to 1.1 of its height and back four times, rests, and again without end.</summary>
public sealed class IconAnim2 : IconLoopAnim
{
    protected override Tween Move() => _rt.Node.TweenScaleY(1.1f, 0.5f);
}
