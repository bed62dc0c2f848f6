namespace Tessel.Engine;

/// <summary>Turning scene nodes to face things.</summary>
public static class Orientation
{
    /// <summary>The rotation that turns +z towards <paramref name="forward"/> with +y as near to <paramref name="up"/> as it can be.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3? up = null)
    {
        if (forward.LengthSquared() < 1e-12f)
            return Quaternion.Identity;
        forward = Vector3.Normalize(forward);
        var upHint = up ?? Vector3.UnitY;
        var right = Vector3.Cross(upHint, forward);
        if (right.LengthSquared() < 1e-10f)
            right = Vector3.Cross(MathF.Abs(forward.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitZ, forward);
        right = Vector3.Normalize(right);
        var trueUp = Vector3.Cross(forward, right);
        var m = new Matrix4x4(right.X, right.Y, right.Z, 0, trueUp.X, trueUp.Y, trueUp.Z, 0, forward.X, forward.Y, forward.Z, 0, 0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }

    /// <summary>Turns the node so that its forward axis points at a world point.</summary>
    public static Node LookAt(this Node node, Vector3 target, Vector3? up = null)
    {
        node.Rotation = LookRotation(target - node.Position, up);
        return node;
    }
}
