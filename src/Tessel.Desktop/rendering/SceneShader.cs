/*
 * Builds the GLSL source of the 3D pass as text. A header of #define lines picked by the feature
 * flags goes in front of a constant vertex or fragment body, whose #ifdef blocks then keep or drop
 * code at compile time. SceneVariant passes the same flags to both stages and looks up the
 * uniforms by the names declared here, so a renamed uniform must change there too.
 */
namespace Tessel.Desktop.Rendering;

/// <summary>
/// The GLSL of the 3D pass, compiled once for each mix of features an item needs, so that a pixel pays only for the
/// lighting, texture and clip it uses. A software renderer runs both sides of every branch, and a shader that may
/// discard loses the early depth test, so neither is left to a uniform.
/// </summary>
internal static class SceneShader
{
    [Flags]
    public enum Features
    {
        None = 0,
        Lit = 1,
        Textured = 2,
        Clipped = 4,
        /// <summary>The hull of an outline: one flat colour; only <see cref="Clipped"/> goes with it.</summary>
        Outline = 8,
    }

    /// <summary>
    /// Four flag bits give the values 0 to 15, so a fifth flag would double this. Some values share
    /// one source: Outline with Lit (9) yields the same text as Outline alone (8).
    /// </summary>
    public const int VariantCount = 16;

    public static string Vertex(Features features) => Header(features) + VertexBody;

    public static string Fragment(Features features) => Header(features) + FragmentBody;

    private static string Header(Features features)
    {
        // GLSL wants #version ahead of all other code, and each line added here ends in a newline
        // because the body follows directly.
        var header = "#version 330 core\n";
        // Returns early so that Lit and Textured are ignored for an outline: 13 (Outline, Clipped,
        // Lit) defines only OUTLINE and CLIPPED.
        if ((features & Features.Outline) != 0)
            return header + "#define OUTLINE\n" + ((features & Features.Clipped) != 0 ? "#define CLIPPED\n" : "");
        if ((features & Features.Lit) != 0)
            header += "#define LIT\n";
        if ((features & Features.Textured) != 0)
            header += "#define TEXTURED\n";
        if ((features & Features.Clipped) != 0)
            header += "#define CLIPPED\n";
        return header;
    }

    /// <summary>
    /// A normal too short to normalise becomes zero, which avoids a division by zero and leaves
    /// that outline vertex unpushed. The push by u_expand is in world units and comes before
    /// v_world is set, so clipping tests the enlarged hull.
    /// </summary>
    private const string VertexBody = """
        layout(location = 0) in vec3 a_position;
        layout(location = 1) in vec3 a_normal;
        layout(location = 2) in vec2 a_uv;
        layout(location = 3) in vec4 a_color;
        uniform mat4 u_world;
        uniform mat3 u_normalMatrix;
        uniform mat4 u_viewProjection;
        uniform float u_expand;
        out vec3 v_world;
        out vec3 v_normal;
        out vec2 v_uv;
        out vec4 v_color;
        void main() {
            vec4 world = u_world * vec4(a_position, 1.0);
            vec3 normal = u_normalMatrix * a_normal;
            float length2 = dot(normal, normal);
            normal = length2 > 1e-12 ? normal * inversesqrt(length2) : vec3(0.0);
        #ifdef OUTLINE
            world.xyz += normal * u_expand;
        #endif
            v_world = world.xyz;
            v_normal = normal;
            v_uv = a_uv;
            v_color = a_color;
            gl_Position = u_viewProjection * world;
        }
        """;

    /// <summary>
    /// Texels arrive premultiplied, so they are divided by alpha before tinting and lighting, and
    /// the result is multiplied by the final alpha at the end. Unlit, with white tints and no
    /// emission, a texel (0.25, 0, 0, 0.5) becomes red 0.5 and leaves as (0.25, 0, 0, 0.5).
    /// </summary>
    private const string FragmentBody = """
        in vec3 v_world;
        in vec3 v_normal;
        in vec2 v_uv;
        in vec4 v_color;
        uniform vec4 u_color;
        uniform bool u_opaque;
        uniform sampler2D u_texture;
        uniform vec3 u_emission;
        uniform float u_gloss;
        uniform vec3 u_lightDirection;
        uniform vec3 u_lightColor;
        uniform vec3 u_ambient;
        uniform vec3 u_eye;
        uniform vec3 u_clipMin;
        uniform vec3 u_clipMax;
        out vec4 o_color;
        void main() {
        #ifdef CLIPPED
            if (any(lessThan(v_world, u_clipMin)) || any(greaterThan(v_world, u_clipMax)))
                discard;
        #endif
        #ifdef OUTLINE
            o_color = vec4(u_color.rgb * u_color.a, u_color.a);
        #else
            vec4 base = u_color * v_color;
        #ifdef TEXTURED
            vec4 texel = texture(u_texture, v_uv);
            base *= vec4(texel.a > 0.0 ? texel.rgb / texel.a : vec3(0.0), texel.a);
        #endif
            vec3 rgb = base.rgb;
        #ifdef LIT
            vec3 toEye = normalize(u_eye - v_world);
            vec3 n = dot(v_normal, v_normal) > 1e-12 ? normalize(v_normal) : toEye;
            if (!gl_FrontFacing)
                n = -n;
            vec3 toLight = -normalize(u_lightDirection);
            float diffuse = max(dot(n, toLight), 0.0);
            vec3 halfway = normalize(toLight + toEye);
            float specular = diffuse > 0.0 ? pow(max(dot(n, halfway), 0.0), 48.0) * u_gloss : 0.0;
            rgb = rgb * (u_ambient + u_lightColor * diffuse) + u_lightColor * specular;
        #endif
            rgb += u_emission;
            float alpha = u_opaque ? 1.0 : base.a;
            o_color = vec4(rgb * alpha, alpha);
        #endif
        }
        """;
}
