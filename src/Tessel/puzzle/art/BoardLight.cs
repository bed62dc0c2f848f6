namespace Tessel;

/// <summary>The board's sun: from high up at the back left, so that tops shine, left and far sides catch light and the sides facing the player stay a shade darker.</summary>
public static class BoardLight
{
    public static readonly Vector3 Direction = Vector3.Normalize(new Vector3(0.42f, -1f, 0.32f));

    public static Light Create(Node parent)
    {
        var node = new Node("board light");
        parent.Add(node);
        var light = node.AddComponent<Light>();
        node.Rotation = LookRotation(Direction);
        light.Color = new Color(0.62f, 0.6f, 0.58f);
        light.Ambient = new Color(0.5f, 0.48f, 0.56f);
        return light;
    }

    /// <summary>The rotation that turns +z to a direction.</summary>
    public static Quaternion LookRotation(Vector3 direction)
    {
        var d = Vector3.Normalize(direction);
        float yaw = MathF.Atan2(d.X, d.Z) * MathX.Rad2Deg;
        float pitch = -MathF.Asin(Math.Clamp(d.Y, -1, 1)) * MathX.Rad2Deg;
        return MathX.FromEuler(pitch, yaw, 0);
    }
}
