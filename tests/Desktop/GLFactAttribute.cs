using Tessel.Desktop.Rendering;

namespace Tessel.Tests.Desktop;

/// <summary>A test that needs an OpenGL 3.3 context; skipped where none can be had.</summary>
public sealed class GLFactAttribute : FactAttribute
{
    private static readonly Lazy<string?> s_missing = new(Probe);

    public GLFactAttribute()
    {
        if (s_missing.Value is { } reason)
            Skip = reason;
    }

    private static string? Probe()
    {
        try
        {
            using var renderer = OffscreenRenderer.Create();
            return null;
        }
        catch (Exception error)
        {
            return "No OpenGL 3.3 context: " + error.Message;
        }
    }
}
