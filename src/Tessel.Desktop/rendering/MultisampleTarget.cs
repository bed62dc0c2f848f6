/*
 * Holds the framebuffer that a frame is drawn into before it is blitted to its destination. The
 * constructor only settles the sample count; EnsureSize creates the GL objects, so it must run
 * before Framebuffer is used and again whenever the size may have changed. A new size replaces
 * everything, losing the old contents.
 */
using Silk.NET.OpenGL;

namespace Tessel.Desktop.Rendering;

/// <summary>A framebuffer with several samples a pixel, depth and stencil, that frames are drawn into for smooth edges.</summary>
internal sealed class MultisampleTarget : IDisposable
{
    private readonly GL _gl;
    private uint _framebuffer, _color, _depthStencil;

    public MultisampleTarget(GL gl, int samples)
    {
        _gl = gl;
        // Asking for 4 where the GPU allows 2 gives 2, and a negative request gives 0. The inner
        // Max keeps the upper bound from falling below the lower, which Clamp would reject with an
        // exception.
        Samples = Math.Clamp(samples, 0, Math.Max(0, gl.GetInteger(GLEnum.MaxSamples)));
    }

    public int Samples { get; }
    public int Width { get; private set; }
    public int Height { get; private set; }
    public uint Framebuffer => _framebuffer;

    /// <summary>Makes the target the given size, keeping it when it already is.</summary>
    public void EnsureSize(int width, int height)
    {
        // Returning here leaves the framebuffer binding alone, while a rebuild leaves the new one
        // bound, so callers should bind it themselves.
        if (_framebuffer != 0 && width == Width && height == Height)
            return;
        Release();
        Width = width;
        Height = height;
        _framebuffer = _gl.GenFramebuffer();
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, _framebuffer);
        _color = _gl.GenRenderbuffer();
        _gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, _color);
        // Zero samples gives ordinary storage. Colour and depth must use the same count, or the
        // framebuffer is incomplete.
        _gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, (uint)Samples, InternalFormat.Rgba8, (uint)width, (uint)height);
        _gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, RenderbufferTarget.Renderbuffer, _color);
        _depthStencil = _gl.GenRenderbuffer();
        _gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, _depthStencil);
        _gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, (uint)Samples, InternalFormat.Depth24Stencil8, (uint)width, (uint)height);
        _gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthStencilAttachment, RenderbufferTarget.Renderbuffer, _depthStencil);
        var status = _gl.CheckFramebufferStatus(FramebufferTarget.Framebuffer);
        _gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, 0);
        if (status != GLEnum.FramebufferComplete)
            throw new InvalidOperationException($"The drawing framebuffer of {width}×{height} with {Samples} samples is incomplete: {status}.");
    }

    private void Release()
    {
        if (_framebuffer == 0)
            return;
        _gl.DeleteFramebuffer(_framebuffer);
        _gl.DeleteRenderbuffer(_color);
        _gl.DeleteRenderbuffer(_depthStencil);
        // Zeroed names make a second release do nothing and let EnsureSize build anew.
        _framebuffer = _color = _depthStencil = 0;
    }

    public void Dispose() => Release();
}
