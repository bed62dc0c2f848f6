/*
 * Draws a list of UI quads with OpenGL, four vertices to a quad. The constructor builds four
 * shader variants (plain or shaped, coloured or grey), a sampler, and an index buffer that later
 * draws reuse. Draw uploads the vertices, sends each variant the values that hold for the whole
 * list, then walks the batches in list order so that later ones blend over earlier ones. Each
 * visible batch gets its own scissor box, texture and variant, and a shaped one also has its clip
 * sent by SetShape.
 */
using System.Runtime.CompilerServices;
using Silk.NET.OpenGL;

namespace Tessel.Desktop.Rendering;

/// <summary>Draws a UI draw list: premultiplied quads, batch by batch, with scissored bounds and rounded clips.</summary>
internal sealed class UIPass : IDisposable
{
    /// <summary>
    /// Maps screen units to clip space without flipping y, so y grows upwards: on a screen 800
    /// wide, x = 200 becomes 200 / 800 * 2 - 1 = -0.5. The unmapped position is passed on too,
    /// because the fragment shader measures the distance to the shape in screen units.
    /// </summary>
    private const string VertexSource = """
        layout(location = 0) in vec2 a_position;
        layout(location = 1) in vec2 a_uv;
        layout(location = 2) in vec4 a_color;
        uniform vec2 u_screen;
        out vec2 v_position;
        out vec2 v_uv;
        out vec4 v_color;
        void main() {
            v_position = a_position;
            v_uv = a_uv;
            v_color = a_color;
            gl_Position = vec4(a_position / u_screen * 2.0 - 1.0, 0.0, 1.0);
        }
        """;

    // The shape is a rounded rectangle given by its centre and half size; its edge fades over one pixel. Quads
    // without one take a program without it, and only grey ones a program that greys, as a software renderer works
    // out both sides of every branch.
    private const string FragmentSource = """
        in vec2 v_position;
        in vec2 v_uv;
        in vec4 v_color;
        uniform sampler2D u_texture;
        uniform vec4 u_shape;
        uniform float u_radius;
        uniform int u_shapeMode;
        uniform float u_unitsPerPixel;
        out vec4 o_color;
        void main() {
            vec4 color = texture(u_texture, v_uv) * v_color;
        #ifdef GRAY
            color.rgb = vec3(dot(color.rgb, vec3(0.299, 0.587, 0.114)));
        #endif
        #ifdef SHAPED
            {
                vec2 q = abs(v_position - u_shape.xy) - (u_shape.zw - vec2(u_radius));
                float distance = length(max(q, 0.0)) + min(max(q.x, q.y), 0.0) - u_radius;
                float inside = clamp(0.5 - distance / u_unitsPerPixel, 0.0, 1.0);
                color *= u_shapeMode > 0 ? inside : 1.0 - inside;
            }
        #endif
            o_color = color;
        }
        """;

    private readonly GL _gl;
    private readonly Program _plain, _shaped, _plainGray, _shapedGray;
    private readonly uint _vao, _vbo, _ebo, _sampler;
    /// <summary>
    /// Size of the vertex store, which only grows; _quadCapacity likewise counts the quads the
    /// index buffer covers.
    /// </summary>
    private nuint _vboBytes;
    private int _quadCapacity;

    public unsafe UIPass(GL gl)
    {
        _gl = gl;
        _plain = new Program(gl, "UI", "");
        _shaped = new Program(gl, "shaped UI", "#define SHAPED\n");
        _plainGray = new Program(gl, "grey UI", "#define GRAY\n");
        _shapedGray = new Program(gl, "shaped grey UI", "#define SHAPED\n#define GRAY\n");

        _vao = gl.GenVertexArray();
        _vbo = gl.GenBuffer();
        _ebo = gl.GenBuffer();
        gl.BindVertexArray(_vao);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, _vbo);
        uint stride = (uint)Unsafe.SizeOf<UIVertex>();
        gl.EnableVertexAttribArray(0);
        // The offsets 0, 8 and 16 must match the field layout of UIVertex: two floats, two floats,
        // then four bytes. The colour bytes are normalised, so 255 reaches the shader as 1.0.
        gl.VertexAttribPointer(0, 2, VertexAttribPointerType.Float, false, stride, (void*)0);
        gl.EnableVertexAttribArray(1);
        gl.VertexAttribPointer(1, 2, VertexAttribPointerType.Float, false, stride, (void*)8);
        gl.EnableVertexAttribArray(2);
        gl.VertexAttribPointer(2, 4, VertexAttribPointerType.UnsignedByte, true, stride, (void*)16);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, _ebo);
        gl.BindVertexArray(0);
        EnsureQuads(4096);

        // UI pictures are rasterised at the scale they are drawn, so they need no mipmaps, and a software renderer
        // pays dearly for filtering between them.
        _sampler = gl.GenSampler();
        gl.SamplerParameter(_sampler, SamplerParameterI.MinFilter, (int)TextureMinFilter.Linear);
        gl.SamplerParameter(_sampler, SamplerParameterI.MagFilter, (int)TextureMagFilter.Linear);
        // Clamping keeps linear filtering at a picture's edge from mixing in texels of the
        // opposite edge.
        gl.SamplerParameter(_sampler, SamplerParameterI.WrapS, (int)TextureWrapMode.ClampToEdge);
        gl.SamplerParameter(_sampler, SamplerParameterI.WrapT, (int)TextureWrapMode.ClampToEdge);
    }

    /// <summary>Draws the list over what is in the framebuffer; the viewport is already the screen's.</summary>
    public unsafe void Draw(UIDrawList list, in Letterbox box, TextureCache textures, double now)
    {
        var vertices = list.Vertices;
        var batches = list.Batches;
        if (batches.Length == 0 || vertices.Length < 4)
            return;
        // Has to come before the vertex array is bound below, since growing the index buffer ends
        // with no vertex array bound.
        EnsureQuads(vertices.Length / 4);

        _gl.BindVertexArray(_vao);
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _vbo);
        nuint bytes = (nuint)(vertices.Length * Unsafe.SizeOf<UIVertex>());
        fixed (UIVertex* data = vertices)
        {
            // Orphaning the old store lets the driver keep drawing from it while this frame's is filled.
            if (bytes > _vboBytes)
                _vboBytes = bytes * 3 / 2;
            // Allocates _vboBytes rather than bytes, so the size stays the same from draw to draw
            // until a list outgrows it. A list of 6000 bytes that does not fit makes a store of
            // 9000.
            _gl.BufferData(BufferTargetARB.ArrayBuffer, _vboBytes, null, BufferUsageARB.StreamDraw);
            _gl.BufferSubData(BufferTargetARB.ArrayBuffer, 0, bytes, data);
        }

        var screen = box.ScreenSize;
        // Uniform values belong to a program, so each variant needs its own copy. _plainGray must
        // stay last, to agree with the starting value of current. At a PixelScale of 2, one pixel
        // spans 0.5 units, the width over which a shape's edge fades.
        foreach (var program in (ReadOnlySpan<Program>)[_shaped, _plain, _shapedGray, _plainGray])
        {
            program.Shader.Use();
            _gl.Uniform2(program.Screen, screen.X, screen.Y);
            _gl.Uniform1(program.Texture, 0);
            _gl.Uniform1(program.UnitsPerPixel, 1 / MathF.Max(1e-4f, box.PixelScale));
        }
        // The loop above leaves the last one in use.
        var current = _plainGray;
        _gl.ActiveTexture(TextureUnit.Texture0);
        _gl.BindSampler(0, _sampler);

        _gl.Disable(EnableCap.DepthTest);
        _gl.Disable(EnableCap.CullFace);
        _gl.Disable(EnableCap.StencilTest);
        _gl.DepthMask(false);
        _gl.Enable(EnableCap.Blend);
        _gl.BlendEquation(BlendEquationModeEXT.FuncAdd);
        // Colours are already multiplied by their alpha, so the source factor is One.
        // Half-transparent white arrives as 0.5 in every channel and gives 0.5 over black; a
        // factor of SrcAlpha would darken it to 0.25.
        _gl.BlendFuncSeparate(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha, BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        _gl.Enable(EnableCap.ScissorTest);

        int quadsAvailable = vertices.Length / 4;
        for (int i = 0; i < batches.Length; i++)
        {
            ref readonly var batch = ref batches[i];
            // Keeps a batch within the uploaded vertices: with 10 quads, a batch of 5 starting at
            // quad 8 draws 2, and one starting at 12 gets -2 and is skipped.
            int count = Math.Min(batch.QuadCount, quadsAvailable - batch.FirstQuad);
            if (count <= 0)
                continue;
            var state = batch.State;
            var clip = box.ScreenToPixels(state.Clip.Bounds);
            if (clip.Width <= 0 || clip.Height <= 0)
                continue;
            // A batch wholly off the screen, such as a page beside the one shown, is not drawn, and its picture is
            // not rasterised before it shows.
            if (Bounds(vertices, batch.FirstQuad, count).Intersect(state.Clip.Bounds.Intersect(new Rect(0, 0, screen.X, screen.Y))).IsEmpty)
            {
                if (state.Texture is { } hidden)
                    textures.Touch(hidden, state.TextureScale, now, mipmaps: false);
                continue;
            }
            // The scissor cuts only to the clip's bounding box; rounded corners and holes are left
            // to the shaped programs. The sizes were checked above, as a negative one would wrap
            // to a huge uint.
            _gl.Scissor(clip.X, clip.Y, (uint)clip.Width, (uint)clip.Height);
            _gl.BindTexture(TextureTarget.Texture2D, state.Texture is { } texture ? textures.Get(texture, state.TextureScale, now, mipmaps: false) : textures.White);
            bool shaped = !state.Clip.Shape.IsEmpty;
            var program = state.IsGray ? (shaped ? _shapedGray : _plainGray) : (shaped ? _shaped : _plain);
            if (program != current)
            {
                program.Shader.Use();
                current = program;
            }
            // Sent for every shaped batch, even when the program stays the same, because the clip
            // can differ between batches.
            if (shaped)
                SetShape(program, state.Clip);
            // The last argument is an offset in bytes: quad 10 starts at 10 * 6 * 4 = 240, where
            // the indices begin with vertex 40.
            _gl.DrawElements(PrimitiveType.Triangles, (uint)(count * 6), DrawElementsType.UnsignedInt, (void*)(batch.FirstQuad * 6 * sizeof(uint)));
        }

        // Depth, culling, stencil and blend settings stay as set above, so whatever draws next has
        // to choose its own.
        _gl.Disable(EnableCap.ScissorTest);
        _gl.BindVertexArray(0);
        _gl.BindSampler(0, 0);
    }

    /// <summary>The box around a run of quads, in screen units.</summary>
    private static Rect Bounds(ReadOnlySpan<UIVertex> vertices, int firstQuad, int quads)
    {
        // Starting from an inverted box lets the first vertex replace both corners. The caller
        // passes at least one quad; with none, the box would stay inverted.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (ref readonly var vertex in vertices.Slice(firstQuad * 4, quads * 4))
        {
            min = Vector2.Min(min, vertex.Position);
            max = Vector2.Max(max, vertex.Position);
        }
        return Rect.FromCorners(min, max);
    }

    // An empty hole hides nothing, and an empty shape that is not a hole is no shape: both take the plain program.
    private void SetShape(Program program, in UIClip clip)
    {
        // Uniform calls write to the program in use, so the caller must have made this one
        // current.
        var shape = clip.Shape;
        var center = shape.Center;
        var half = shape.Size / 2;
        _gl.Uniform4(program.Shape, center.X, center.Y, half.X, half.Y);
        // A corner cannot be rounder than half the shorter side: a 100 by 20 shape with radius 30
        // gets 10.
        _gl.Uniform1(program.Radius, Math.Clamp(clip.Radius, 0, MathF.Min(half.X, half.Y)));
        // The shader only tests the sign: positive keeps what is inside the shape, otherwise what
        // is outside it.
        _gl.Uniform1(program.ShapeMode, clip.IsHole ? -1 : 1);
    }

    private unsafe void EnsureQuads(int quads)
    {
        if (quads <= _quadCapacity)
            return;
        // At least doubles, so that a slowly growing list seldom causes a rebuild: from 4096, a
        // need of 5000 gives 8192, and a need of 10000 gives 10000.
        int capacity = Math.Max(quads, _quadCapacity * 2);
        var indices = new uint[capacity * 6];
        for (int q = 0; q < capacity; q++)
        {
            // Two triangles share the diagonal from the first corner to the third, so a quad's
            // vertices must run around its outline. Quad 2 gets 8, 9, 10 and 8, 10, 11.
            uint v = (uint)(q * 4);
            int i = q * 6;
            indices[i] = v;
            indices[i + 1] = v + 1;
            indices[i + 2] = v + 2;
            indices[i + 3] = v;
            indices[i + 4] = v + 2;
            indices[i + 5] = v + 3;
        }
        // The index buffer binding is stored in the vertex array, so that is bound first;
        // otherwise the buffer would attach to whichever one was current.
        _gl.BindVertexArray(_vao);
        _gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, _ebo);
        fixed (uint* data = indices)
            _gl.BufferData(BufferTargetARB.ElementArrayBuffer, (nuint)(indices.Length * sizeof(uint)), data, BufferUsageARB.StaticDraw);
        _gl.BindVertexArray(0);
        _quadCapacity = capacity;
    }

    /// <summary>
    /// Needs the OpenGL context current, as the deletions are GL calls. The GL object came from the
    /// caller and is not disposed here.
    /// </summary>
    public void Dispose()
    {
        _gl.DeleteVertexArray(_vao);
        _gl.DeleteBuffer(_vbo);
        _gl.DeleteBuffer(_ebo);
        _gl.DeleteSampler(_sampler);
        _plain.Shader.Dispose();
        _shaped.Shader.Dispose();
        _plainGray.Shader.Dispose();
        _shapedGray.Shader.Dispose();
    }

    private sealed class Program
    {
        public readonly ShaderProgram Shader;
        public readonly int Screen, Texture, Shape, Radius, ShapeMode, UnitsPerPixel;

        public Program(GL gl, string name, string defines)
        {
            // GLSL wants the version line ahead of the code, so it is put before the defines, and
            // the shared sources carry none.
            Shader = new ShaderProgram(gl, name, "#version 330 core\n" + defines + VertexSource, "#version 330 core\n" + defines + FragmentSource);
            Screen = Shader["u_screen"];
            Texture = Shader["u_texture"];
            Shape = Shader["u_shape"];
            Radius = Shader["u_radius"];
            ShapeMode = Shader["u_shapeMode"];
            UnitsPerPixel = Shader["u_unitsPerPixel"];
        }
    }
}
