using Tessel.Engine;

/// <summary>A body that moves its node by its velocity each fixed step, for trying movement by hand.</summary>
public sealed class DebugBody : Component
{
    public Vector3 velocity;

    protected override void FixedUpdate() => Node.LocalPosition += velocity * Tessel.Engine.Time.FixedDeltaTime;
}
