/*
 * Turns a drag into a fling velocity and supplies the elastic maths. While content is dragged,
 * AddSample stores its time and position in a ring, and EstimateVelocity divides the distance
 * across the recent samples by their time. OnBeginDrag empties the ring by resetting only the
 * count, so reading must start at the newest sample and go backwards.
 */
namespace Tessel.Engine;

public partial class ScrollRect
{
    private void AddSample()
    {
        if (Content is null)
            return;
        _sampleTimes[_sampleNext] = Time.RealNow;
        _samplePositions[_sampleNext] = Content.AnchoredPosition;
        _sampleNext = (_sampleNext + 1) % SampleCount;
        _sampleCount = Math.Min(_sampleCount + 1, SampleCount);
    }

    /// <summary>The content's velocity over the last tenth of a second of the drag: zero when the finger rested.</summary>
    private Vector2 EstimateVelocity()
    {
        if (_sampleCount < 2)
            return Vector2.Zero;
        // _sampleNext is the slot to write next, so the newest sample sits one before it; adding
        // SampleCount keeps the remainder from going negative at slot 0.
        int newest = (_sampleNext - 1 + SampleCount) % SampleCount;
        double endTime = _sampleTimes[newest];
        // The sample before the newest is used whatever its age, so a long rest gives a long
        // elapsed time and a low speed.
        int oldest = (newest - 1 + SampleCount) % SampleCount;
        for (int i = 2; i < _sampleCount; i++)
        {
            int index = (newest - i + SampleCount) % SampleCount;
            if (endTime - _sampleTimes[index] > SampleWindow)
                break;
            oldest = index;
        }
        double elapsed = endTime - _sampleTimes[oldest];
        // Samples taken at nearly the same moment would divide by almost zero.
        if (elapsed < 1e-4)
            return Vector2.Zero;
        var velocity = (_samplePositions[newest] - _samplePositions[oldest]) / (float)elapsed;
        if (!Horizontal) velocity.X = 0;
        if (!Vertical) velocity.Y = 0;
        return velocity;
    }

    /// <summary>How far content pulled <paramref name="overStretching"/> past an end actually goes: less and less.</summary>
    private static float RubberDelta(float overStretching, float viewSize) =>
        (1 - 1 / (MathF.Abs(overStretching) * 0.55f / MathF.Max(1, viewSize) + 1)) * viewSize * MathF.Sign(overStretching);

    /// <summary>A critically damped spring towards a target, which never overshoots it.</summary>
    private static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        // Keeps omega finite when Elasticity is zero.
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2 / smoothTime;
        float x = omega * dt;
        // Approximates e^-x without an exponential: x = 1 gives 1 / 2.715, about 0.368.
        float decay = 1 / (1 + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * decay;
        float output = target + (change + temp) * decay;
        // Reaching or crossing the target from above, or passing it from below, lands exactly on
        // it and ends the motion.
        if (target - current > 0 == output > target)
        {
            output = target;
            velocity = 0;
        }
        return output;
    }

    private static float Get(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    private static Vector2 With(Vector2 v, int axis, float value) => axis == 0 ? v with { X = value } : v with { Y = value };
}
