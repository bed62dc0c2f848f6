namespace Tessel;

/// <summary>Hops an icon up to y 20 and back four times, rests, and again without end.</summary>
public sealed class IconAnim1 : IconLoopAnim
{
    protected override Tween Move() => _rt.TweenAnchorPosY(20, 0.5f);
}
