namespace Tessel;

/// <summary>
/// The board's camera: fits the board into the view for the screen's shape, and shakes on blasts. The camera's turn
/// and field of view are the scene's; only its position is set here.
/// </summary>
public sealed class TesselGameScene : Component
{
    public Camera? _camera;

    /// <summary>Where the UI scaler's match factor goes; the board asks for more height on wide screens.</summary>
    public Action<float>? SetScaler;

    public Cell LevelSize { get; private set; }

    public void Init(TesselGameData data)
    {
        LevelSize = data.LevelSize;
        InitCamera();
    }

    public void InitCamera()
    {
        if (_camera is null)
            return;
        var screen = World.Screen.Size;
        float r = screen.X / screen.Y;
        if (r > 0.5625f)
            SetScaler?.Invoke((r - 0.5625f) / 0.2375f);
        _camera.Node.Position = FitPosition(LevelSize, r, _camera.FieldOfView, _camera.Aspect, _camera.Node.Forward);
    }

    /// <summary>The camera position that shows a board of this size whole, for a screen ratio (width / height).</summary>
    public static Vector3 FitPosition(Cell levelSize, float ratio, float fieldOfView, float aspect, Vector3 forward)
    {
        float w = levelSize.X, h = levelSize.Y;
        float k = Math.Clamp((ratio / 0.45f - 1) * 4, 0, 1);
        float fitH = h + 6 * k;
        float fitW = MathF.Max(w + 0.5f, 5);
        float t = MathF.Tan(fieldOfView * 0.017453292f / 2);
        float dist = MathF.Max(fitH * 0.5f / t, fitW * 0.5f / (aspect * t));
        return new Vector3(w * 0.5f, 0, h * 0.5f - 0.6f * k) - forward * dist * (1 + 1 / fitW) * (1 + 0.012f * fitH);
    }

    public void CameraShake(int intensity)
    {
        if (_camera is null)
            return;
        var (duration, strength, vibrato) = intensity switch
        {
            3 => (0.7f, 0.2f, 16),
            2 => (0.5f, 0.15f, 12),
            _ => (0.3f, 0.1f, 8),
        };
        _camera.Node.TweenShakePosition(duration, new Vector3(strength, 0, strength), vibrato, 90, true);
    }

    protected override void OnDestroy() => SetScaler?.Invoke(0);
}
