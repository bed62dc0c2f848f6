/*
 * Compiles two GLSL sources and links them into one GL program, throwing with the driver's log if
 * either step fails. Uniform locations are fetched on first request and then served from a
 * dictionary. The calls go to the GL instance given at construction, whose context must be
 * current, and Use must come before uniforms are set with glUniform calls.
 */
using Silk.NET.OpenGL;

namespace Tessel.Desktop.Rendering;

/// <summary>A linked vertex and fragment shader with its uniforms looked up once by name.</summary>
internal sealed class ShaderProgram : IDisposable
{
    private readonly GL _gl;
    private readonly Dictionary<string, int> _uniforms = [];

    public ShaderProgram(GL gl, string name, string vertexSource, string fragmentSource)
    {
        _gl = gl;
        uint vertex = Compile(ShaderType.VertexShader, name, vertexSource);
        uint fragment = Compile(ShaderType.FragmentShader, name, fragmentSource);
        Handle = gl.CreateProgram();
        gl.AttachShader(Handle, vertex);
        gl.AttachShader(Handle, fragment);
        gl.LinkProgram(Handle);
        // Once linked, the program no longer needs the shader objects. GL keeps a deleted shader
        // alive while it is attached, so detaching lets the deletes below free them.
        gl.DetachShader(Handle, vertex);
        gl.DetachShader(Handle, fragment);
        gl.DeleteShader(vertex);
        gl.DeleteShader(fragment);
        gl.GetProgram(Handle, ProgramPropertyARB.LinkStatus, out int linked);
        if (linked == 0)
            throw new InvalidOperationException($"The {name} shader did not link: {gl.GetProgramInfoLog(Handle)}");
    }

    public uint Handle { get; }

    /// <summary>The location of a uniform, or -1 when the compiler dropped it.</summary>
    public int this[string uniform]
    {
        get
        {
            // A location of -1 is cached as well, so a dropped uniform is not queried again.
            if (!_uniforms.TryGetValue(uniform, out int location))
                _uniforms[uniform] = location = _gl.GetUniformLocation(Handle, uniform);
            return location;
        }
    }

    public void Use() => _gl.UseProgram(Handle);

    private uint Compile(ShaderType type, string name, string source)
    {
        uint shader = _gl.CreateShader(type);
        _gl.ShaderSource(shader, source);
        _gl.CompileShader(shader);
        _gl.GetShader(shader, ShaderParameterName.CompileStatus, out int compiled);
        if (compiled == 0)
        {
            // The log has to be read before the shader is deleted.
            var log = _gl.GetShaderInfoLog(shader);
            _gl.DeleteShader(shader);
            throw new InvalidOperationException($"The {name} {type} did not compile: {log}");
        }
        return shader;
    }

    public void Dispose() => _gl.DeleteProgram(Handle);
}
