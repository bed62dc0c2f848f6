using Silk.NET.OpenGL;
using static Tessel.Desktop.Rendering.SceneShader;

namespace Tessel.Desktop.Rendering;

/// <summary>One compiled mix of the 3D shader's features, with its uniforms looked up once.</summary>
internal sealed class SceneVariant : IDisposable
{
    public readonly ShaderProgram Program;
    public readonly int World, NormalMatrix, ViewProjection, Expand, Color, Opaque, Texture, Emission, Gloss,
        LightDirection, LightColor, Ambient, Eye, ClipMin, ClipMax;

    /// <summary>The view whose camera and light this program holds; it takes them again for a new one.</summary>
    public int ViewStamp = -1;

    public SceneVariant(GL gl, Features features)
    {
        Program = new ShaderProgram(gl, $"scene ({features})", Vertex(features), Fragment(features));
        World = Program["u_world"];
        NormalMatrix = Program["u_normalMatrix"];
        ViewProjection = Program["u_viewProjection"];
        Expand = Program["u_expand"];
        Color = Program["u_color"];
        Opaque = Program["u_opaque"];
        Texture = Program["u_texture"];
        Emission = Program["u_emission"];
        Gloss = Program["u_gloss"];
        LightDirection = Program["u_lightDirection"];
        LightColor = Program["u_lightColor"];
        Ambient = Program["u_ambient"];
        Eye = Program["u_eye"];
        ClipMin = Program["u_clipMin"];
        ClipMax = Program["u_clipMax"];
    }

    public void Dispose() => Program.Dispose();
}
