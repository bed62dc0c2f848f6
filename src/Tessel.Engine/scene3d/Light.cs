namespace Tessel.Engine;

/// <summary>
/// The scene's sun: light travels along its node's forward axis. The first enabled light lights every camera's view;
/// without one the views keep their default light.
/// </summary>
public sealed class Light : Component
{
    private static readonly SceneView s_defaults = new();

    public Color Color { get; set; } = s_defaults.LightColor;

    /// <summary>Multiplies <see cref="Color"/>.</summary>
    public float Intensity { get; set; } = 1;

    /// <summary>Light that reaches every side alike.</summary>
    public Color Ambient { get; set; } = s_defaults.Ambient;

    /// <summary>The direction the light travels in, in world space.</summary>
    public Vector3 Direction => Node.Forward;

    protected override void OnEnable() => World.Lights.Add(this);

    protected override void OnDisable() => World.Lights.Remove(this);

    /// <summary>Gives a view the light of the first of the lights, or the default one when there is none.</summary>
    internal static void Apply(List<Light> lights, SceneView view)
    {
        if (lights.Count == 0)
        {
            view.LightDirection = s_defaults.LightDirection;
            view.LightColor = s_defaults.LightColor;
            view.Ambient = s_defaults.Ambient;
            return;
        }
        var light = lights[0];
        view.LightDirection = light.Direction;
        var c = light.Color;
        view.LightColor = new Color(c.R * light.Intensity, c.G * light.Intensity, c.B * light.Intensity, c.A);
        view.Ambient = light.Ambient;
    }
}
