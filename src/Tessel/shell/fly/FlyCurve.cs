namespace Tessel;

/// <summary>The curve a reward flies along: a cubic from its start to its target that bows out to the left of its way.</summary>
public readonly record struct FlyCurve(Vector2 Begin, Vector2 Control1, Vector2 Control2, Vector2 End)
{
    public static FlyCurve Make(Vector2 begin, Vector2 end, float beginHandle, float endHandle)
    {
        var delta = end - begin;
        float length = delta.Length();
        var direction = length > 0.00001f ? delta / length : Vector2.Zero;
        var normal = new Vector2(-direction.Y, direction.X);
        return new FlyCurve(begin, begin + beginHandle * normal, end + endHandle * normal, end);
    }

    public Vector2 At(float t)
    {
        float u = 1 - t;
        return u * u * u * Begin + 3 * u * u * t * Control1 + 3 * u * t * t * Control2 + t * t * t * End;
    }
}
