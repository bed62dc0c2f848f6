namespace Tessel.Engine;

/// <summary>Where rays from the screen meet the board and the things on it.</summary>
public static class Raycast
{
    /// <summary>Where the ray through a screen point meets the level plane y = <paramref name="height"/>.</summary>
    public static bool ScreenPointToBoard(this Camera camera, Vector2 screen, out Vector3 point, float height = 0) =>
        camera.ScreenPointToPlane(screen, new Plane(Vector3.UnitY, -height), out point);

    /// <summary>The board cell under a screen point, with cell (x, y) covering x..x+1 and y..y+1 of the plane's x and z.</summary>
    public static bool ScreenPointToCell(this Camera camera, Vector2 screen, out (int X, int Y) cell, float height = 0)
    {
        bool hit = camera.ScreenPointToBoard(screen, out var point, height);
        cell = ((int)MathF.Floor(point.X), (int)MathF.Floor(point.Z));
        return hit;
    }

    /// <summary>Where a ray enters an axis-aligned box, as a distance along it; zero when it starts inside.</summary>
    public static bool Box(Ray ray, Vector3 min, Vector3 max, out float distance)
    {
        float enter = 0, leave = float.PositiveInfinity;
        distance = 0;
        for (int axis = 0; axis < 3; axis++)
        {
            float origin = ray.Origin[axis], direction = ray.Direction[axis], lo = min[axis], hi = max[axis];
            if (MathF.Abs(direction) < 1e-12f)
            {
                if (origin < lo || origin > hi)
                    return false;
                continue;
            }
            float t0 = (lo - origin) / direction, t1 = (hi - origin) / direction;
            if (t0 > t1)
                (t0, t1) = (t1, t0);
            enter = MathF.Max(enter, t0);
            leave = MathF.Min(leave, t1);
            if (enter > leave)
                return false;
        }
        distance = enter;
        return true;
    }

    /// <summary>Where a world ray meets the box round a renderer's mesh, turned and scaled with its node; the
    /// distance is in world units along the ray.</summary>
    public static bool Bounds(Ray ray, MeshRenderer renderer, out float distance)
    {
        distance = 0;
        if (renderer.Mesh is null || !Matrix4x4.Invert(renderer.Node.WorldMatrix, out var toLocal))
            return false;
        var origin = Vector3.Transform(ray.Origin, toLocal);
        var direction = Vector3.TransformNormal(ray.Direction, toLocal);
        var (min, max) = renderer.LocalBounds;
        if (!Box(new Ray(origin, direction), min, max, out float t))
            return false;
        // The local direction is not of unit length, so t counts in world units already.
        distance = t;
        return true;
    }

    /// <summary>The nearest of some renderers whose bounds the ray meets, or null.</summary>
    public static MeshRenderer? Nearest(Ray ray, IReadOnlyList<MeshRenderer> renderers, out float distance)
    {
        MeshRenderer? nearest = null;
        distance = float.PositiveInfinity;
        for (int i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if (renderer.IsActiveAndEnabled && Bounds(ray, renderer, out float d) && d < distance)
            {
                nearest = renderer;
                distance = d;
            }
        }
        if (nearest is null)
            distance = 0;
        return nearest;
    }
}
