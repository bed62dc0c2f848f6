namespace Tessel.Tools.Monkey;

/// <summary>The buttons a random player may tap: live, usable, on the screen, and not under anything else.</summary>
internal static class ReachableButtons
{
    /// <summary>Whether a tap at the button's middle, which it gives, would reach it.</summary>
    public static bool IsReachable(World world, Button button, out Vector2 center)
    {
        center = default;
        if (!button.IsUsable || button.Node.Rect is not { } rect)
            return false;
        center = rect.WorldBounds.Center;
        if (center.X < 0 || center.Y < 0 || center.X > world.Screen.Width || center.Y > world.Screen.Height)
            return false;
        var hit = world.Input.Raycast(center);
        return hit is not null && hit.Node.IsChildOf(button.Node);
    }
}
