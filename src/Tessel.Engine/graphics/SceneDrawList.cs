using System.Runtime.InteropServices;

namespace Tessel.Engine;

/// <summary>A box in world space outside which nothing of an item is drawn; empty for none.</summary>
public readonly record struct ClipBox(Vector3 Min, Vector3 Max)
{
    public bool IsEmpty => Min.X >= Max.X || Min.Y >= Max.Y || Min.Z >= Max.Z;
}

/// <summary>One mesh to draw with one material at one place.</summary>
/// <param name="Tint">Multiplied into the material's colour.</param>
/// <param name="Outline">Width in world units of an outline drawn round the silhouette; zero for none.</param>
public readonly record struct SceneDrawItem(Mesh Mesh, Material Material, Matrix4x4 World, Color Tint, ClipBox Clip,
    float Outline = 0, Color OutlineColor = default);

/// <summary>What one camera sees in one frame.</summary>
public sealed class SceneView
{
    private readonly List<SceneDrawItem> _items = new(1024);

    public Matrix4x4 View { get; set; } = Matrix4x4.Identity;
    public Matrix4x4 Projection { get; set; } = Matrix4x4.Identity;
    public Vector3 Eye { get; set; }

    /// <summary>The part of the screen it draws into, in screen units with y up.</summary>
    public Rect Viewport { get; set; }

    /// <summary>Cleared to this colour first, or drawn over what is there when transparent.</summary>
    public Color Clear { get; set; } = Color.Clear;

    /// <summary>The direction light travels in, in world space.</summary>
    public Vector3 LightDirection { get; set; } = Vector3.Normalize(new Vector3(0.35f, -1f, 0.45f));

    public Color LightColor { get; set; } = new(1, 0.98f, 0.94f);
    public Color Ambient { get; set; } = new(0.52f, 0.52f, 0.6f);

    public ReadOnlySpan<SceneDrawItem> Items => CollectionsMarshal.AsSpan(_items);

    public void Add(in SceneDrawItem item) => _items.Add(item);

    public void ClearItems() => _items.Clear();
}

/// <summary>Everything of one frame that a renderer draws: the cameras' views first, then the UI over them.</summary>
public sealed class FrameOutput
{
    public List<SceneView> Views { get; } = [];
    public UIDrawList UI { get; } = new();

    /// <summary>The colour of the whole screen before anything is drawn.</summary>
    public Color Background { get; set; } = Color.Rgb(0x2B1F5C);

    /// <summary>The screen in units; a renderer fits it into its window with bars.</summary>
    public Vector2 ScreenSize { get; set; }
}

/// <summary>Draws frames; the window implements it with OpenGL.</summary>
public interface IRenderer
{
    void Render(FrameOutput frame);
}
