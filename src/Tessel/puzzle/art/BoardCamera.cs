namespace Tessel;

/// <summary>
/// The board camera: tilted back a little from looking straight down, so that the blocks' front sides show, and
/// moved along its view until the board fits the screen's shape.
/// </summary>
public static class BoardCamera
{
    /// <summary>Degrees below the horizon that the camera looks.</summary>
    public const float Pitch = 64;

    public const float FieldOfView = 30;

    /// <summary>Turns a camera to the board's tilt and sets its lens; <see cref="Fit"/> then places it.</summary>
    public static void Setup(Camera camera)
    {
        camera.FieldOfView = FieldOfView;
        camera.Near = 0.5f;
        camera.Far = 120;
        camera.Node.EulerAngles = new Vector3(Pitch, 0, 0);
    }

    /// <summary>
    /// Moves the camera back along its view from the board's centre until a board of width by height cells fits
    /// the screen; on screens wider than 0.45 the view keeps room for the panels above and below.
    /// </summary>
    public static void Fit(Camera camera, int width, int height)
    {
        var screen = camera.World.Screen.Size;
        float r = screen.X / MathF.Max(1, screen.Y);
        float k = Math.Clamp((r / 0.45f - 1) * 4, 0, 1);
        float fitH = height + 6 * k;
        float fitW = MathF.Max(width + 0.5f, 5);
        float t = MathF.Tan(camera.FieldOfView * 0.017453292f / 2);
        float a = camera.Aspect;
        float dist = MathF.Max(fitH * 0.5f / t, fitW * 0.5f / (a * t));
        var f = camera.Node.Forward;
        camera.Node.Position = new Vector3(width * 0.5f, 0, height * 0.5f - 0.6f * k) - f * dist * (1 + 1 / fitW) * (1 + 0.012f * fitH);
    }
}
