namespace Tessel;

/// <summary>The journey road's scroll view: it can be pulled only a hair past either end.</summary>
public sealed class JourneyScrollView : ScrollRect
{
    public const float kMaxOverDrag = 0.01f;

    protected override void LateUpdate()
    {
        base.LateUpdate();
        float y = VerticalNormalizedPosition;
        if (y > 1 + kMaxOverDrag)
        {
            VerticalNormalizedPosition = 1 + kMaxOverDrag;
            Velocity = Vector2.Zero;
        }
        else if (y < -kMaxOverDrag)
        {
            VerticalNormalizedPosition = -kMaxOverDrag;
            Velocity = Vector2.Zero;
        }
    }
}
