namespace Tessel.Engine;

/// <summary>A ray in world space.</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 GetPoint(float distance) => Origin + Direction * distance;

    /// <summary>Where the ray meets a plane, if it does in front of its origin.</summary>
    public bool Intersect(Plane plane, out float distance)
    {
        float denominator = Vector3.Dot(plane.Normal, Direction);
        distance = 0;
        if (MathF.Abs(denominator) < 1e-6f)
            return false;
        distance = -(Vector3.Dot(plane.Normal, Origin) + plane.D) / denominator;
        return distance >= 0;
    }
}

/// <summary>
/// Looks along its node's forward axis (+z) and draws what lies before it. Cameras draw in order of <see cref="Depth"/>,
/// each over the last; the UI draws over them all.
/// </summary>
public sealed class Camera : Component
{
    public float FieldOfView { get; set; } = 40;
    public float Near { get; set; } = 0.1f;
    public float Far { get; set; } = 200;
    public bool Orthographic { get; set; }

    /// <summary>Half the height seen by an orthographic camera, in world units.</summary>
    public float OrthographicSize { get; set; } = 5;

    public int Depth { get; set; }

    /// <summary>The part of the screen it draws into, 0 to 1 of each side.</summary>
    public Rect Viewport { get; set; } = Rect.Unit;

    public Color Clear { get; set; } = Color.Clear;

    /// <summary>Layers it draws, one bit each.</summary>
    public int CullingMask { get; set; } = ~0;

    /// <summary>The camera that the game treats as its main one.</summary>
    public static Camera? Main(World world)
    {
        Camera? best = null;
        foreach (var camera in world.Cameras)
            if (camera.IsActiveAndEnabled && (best is null || camera.Depth < best.Depth))
                best = camera;
        return best;
    }

    protected override void OnEnable() => World.Cameras.Add(this);

    protected override void OnDisable() => World.Cameras.Remove(this);

    public Rect ScreenViewport
    {
        get
        {
            var size = World.Screen.Size;
            return new Rect(Viewport.X * size.X, Viewport.Y * size.Y, Viewport.Width * size.X, Viewport.Height * size.Y);
        }
    }

    public float Aspect => ScreenViewport.Width / MathF.Max(1, ScreenViewport.Height);

    /// <summary>World to view: a left-handed view whose z points forward.</summary>
    public Matrix4x4 ViewMatrix
    {
        get
        {
            Matrix4x4.Invert(Matrix4x4.CreateFromQuaternion(Node.Rotation) * Matrix4x4.CreateTranslation(Node.Position), out var view);
            return view;
        }
    }

    /// <summary>View to clip space, with depth from 0 at the near plane to 1 at the far one.</summary>
    public Matrix4x4 ProjectionMatrix
    {
        get
        {
            if (Orthographic)
            {
                float h = OrthographicSize, w = h * Aspect;
                return new Matrix4x4(1 / w, 0, 0, 0, 0, 1 / h, 0, 0, 0, 0, 1 / (Far - Near), 0, 0, 0, -Near / (Far - Near), 1);
            }
            float f = 1 / MathF.Tan(FieldOfView * MathX.Deg2Rad / 2);
            float range = Far / (Far - Near);
            return new Matrix4x4(f / Aspect, 0, 0, 0, 0, f, 0, 0, 0, 0, range, 1, 0, 0, -Near * range, 0);
        }
    }

    /// <summary>A world point on the screen, in screen units with y up; z is the distance along the view.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var view = Vector3.Transform(world, ViewMatrix);
        var clip = Vector4.Transform(new Vector4(view, 1), ProjectionMatrix);
        var ndc = clip.W != 0 ? new Vector2(clip.X, clip.Y) / clip.W : Vector2.Zero;
        var viewport = ScreenViewport;
        return new Vector3(viewport.X + (ndc.X + 1) / 2 * viewport.Width, viewport.Y + (ndc.Y + 1) / 2 * viewport.Height, view.Z);
    }

    /// <summary>The ray from the camera through a screen point.</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        var viewport = ScreenViewport;
        var ndc = new Vector2((screen.X - viewport.X) / viewport.Width * 2 - 1, (screen.Y - viewport.Y) / viewport.Height * 2 - 1);
        Matrix4x4.Invert(ViewMatrix * ProjectionMatrix, out var inverse);
        var near = Unproject(new Vector3(ndc, 0), inverse);
        var far = Unproject(new Vector3(ndc, 1), inverse);
        return new Ray(near, Vector3.Normalize(far - near));
    }

    /// <summary>Where the ray through a screen point meets a plane, such as the board's.</summary>
    public bool ScreenPointToPlane(Vector2 screen, Plane plane, out Vector3 point)
    {
        var ray = ScreenPointToRay(screen);
        bool hit = ray.Intersect(plane, out float distance);
        point = ray.GetPoint(distance);
        return hit;
    }

    private static Vector3 Unproject(Vector3 ndc, Matrix4x4 inverse)
    {
        var v = Vector4.Transform(new Vector4(ndc, 1), inverse);
        return new Vector3(v.X, v.Y, v.Z) / v.W;
    }
}
