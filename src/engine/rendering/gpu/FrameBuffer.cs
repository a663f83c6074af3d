using Silk.NET.OpenGL;
using SkiaSharp;

namespace Orvenda.Engine.Rendering;

/// <summary>
/// A colour texture with depth and stencil, which both OpenGL and Skia can draw into and show. Like every picture of ours
/// it is stored from the top row down, so nothing is flipped until it reaches the window.
/// </summary>
internal sealed class FrameBuffer : IDisposable
{
    private const int Samples = 4;

    private readonly GL _gl;
    private readonly GRContext _skia;
    private readonly List<uint> _storage = [];
    private readonly uint _handle;

    /// <summary>Where the 3D pass draws; with several samples to a pixel, a buffer of its own.</summary>
    private readonly uint _sceneHandle;

    private SKImage? _image;
    private SKSurface? _surface;

    public unsafe FrameBuffer(GL gl, GRContext skia, int width, int height, bool multisampled)
    {
        (_gl, _skia, Width, Height) = (gl, skia, Math.Max(width, 1), Math.Max(height, 1));

        gl.BindTexture(GLEnum.Texture2D, ColorTexture = gl.GenTexture());
        gl.TexImage2D(GLEnum.Texture2D, 0, InternalFormat.Rgba8, (uint)Width, (uint)Height, 0,
            GLEnum.Rgba, GLEnum.UnsignedByte, null);
        gl.BindFramebuffer(GLEnum.Framebuffer, _sceneHandle = _handle = gl.GenFramebuffer());
        gl.FramebufferTexture2D(GLEnum.Framebuffer, GLEnum.ColorAttachment0, GLEnum.Texture2D, ColorTexture, 0);
        Attach(GLEnum.DepthStencilAttachment, GLEnum.Depth24Stencil8, samples: 0);
        gl.ClearColor(0, 0, 0, 0);
        gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.StencilBufferBit);

        if (!multisampled)
            return;
        gl.BindFramebuffer(GLEnum.Framebuffer, _sceneHandle = gl.GenFramebuffer());
        Attach(GLEnum.ColorAttachment0, GLEnum.Rgba8, Samples);
        Attach(GLEnum.DepthAttachment, GLEnum.DepthComponent24, Samples);
    }

    public int Width { get; }

    public int Height { get; }

    public uint ColorTexture { get; }

    /// <summary>The picture for Skia to show. It is the buffer itself, not a copy.</summary>
    public SKImage Image => _image ??= WrapTexture();

    /// <summary>The buffer for Skia to draw on.</summary>
    public SKCanvas Canvas => (_surface ??= WrapBuffer()).Canvas;

    public void BeginScene()
    {
        _gl.BindFramebuffer(GLEnum.Framebuffer, _sceneHandle);
        _gl.Viewport(0, 0, (uint)Width, (uint)Height);
    }

    public void EndScene()
    {
        if (_sceneHandle != _handle)
            Copy(_sceneHandle, _handle, flip: false);
    }

    public void CopyToWindow() => Copy(_handle, 0, flip: true);

    public void Read(Span<byte> pixels)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(pixels.Length, Width * Height * 4);
        _gl.BindFramebuffer(GLEnum.ReadFramebuffer, _handle);
        _gl.PixelStore(GLEnum.PackRowLength, 0);
        _gl.ReadPixels(0, 0, (uint)Width, (uint)Height, GLEnum.Rgba, GLEnum.UnsignedByte, pixels);
        _skia.ResetContext();
    }

    /// <summary>Puts a picture of the buffer's size, its rows from the top, in place of what the buffer holds.</summary>
    public void Write(ReadOnlySpan<byte> pixels)
    {
        _gl.BindTexture(GLEnum.Texture2D, ColorTexture);
        _gl.PixelStore(GLEnum.UnpackRowLength, 0);
        _gl.PixelStore(GLEnum.UnpackAlignment, 4);
        _gl.TexSubImage2D(GLEnum.Texture2D, 0, 0, 0, (uint)Width, (uint)Height, GLEnum.Rgba, GLEnum.UnsignedByte, pixels);
        _skia.ResetContext();
    }

    public void Dispose()
    {
        _image?.Dispose();
        _surface?.Dispose();
        _gl.DeleteFramebuffers([_handle, _sceneHandle]);
        _gl.DeleteRenderbuffers([.. _storage]);
        _gl.DeleteTexture(ColorTexture);
    }

    private void Attach(GLEnum attachment, GLEnum format, uint samples)
    {
        _storage.Add(_gl.GenRenderbuffer());
        _gl.BindRenderbuffer(GLEnum.Renderbuffer, _storage[^1]);
        _gl.RenderbufferStorageMultisample(GLEnum.Renderbuffer, samples, format, (uint)Width, (uint)Height);
        _gl.FramebufferRenderbuffer(GLEnum.Framebuffer, attachment, GLEnum.Renderbuffer, _storage[^1]);
    }

    private void Copy(uint from, uint to, bool flip)
    {
        _gl.Disable(GLEnum.ScissorTest);
        _gl.BindFramebuffer(GLEnum.ReadFramebuffer, from);
        _gl.BindFramebuffer(GLEnum.DrawFramebuffer, to);
        _gl.BlitFramebuffer(0, 0, Width, Height, 0, flip ? Height : 0, Width, flip ? 0 : Height,
            ClearBufferMask.ColorBufferBit, GLEnum.Nearest);
        _skia.ResetContext();
    }

    private SKImage WrapTexture()
    {
        var info = new GRGlTextureInfo((uint)GLEnum.Texture2D, ColorTexture, (uint)GLEnum.Rgba8);
        using var texture = new GRBackendTexture(Width, Height, mipmapped: false, info);
        return SKImage.FromTexture(_skia, texture, GRSurfaceOrigin.TopLeft, SKColorType.Rgba8888, SKAlphaType.Premul);
    }

    private SKSurface WrapBuffer()
    {
        using var target = new GRBackendRenderTarget(Width, Height, 0, 8, new GRGlFramebufferInfo(_handle, (uint)GLEnum.Rgba8));
        return SKSurface.Create(_skia, target, GRSurfaceOrigin.TopLeft, SKColorType.Rgba8888);
    }
}
