using Silk.NET.OpenGL;
using SkiaSharp;

namespace Orvenda.Engine.Rendering;

/// <summary>The OpenGL context that the 3D pass and Skia share, and the copies of meshes and pictures that live in it.</summary>
internal sealed partial class GraphicsDevice : IDisposable
{
    /// <summary>A copy that has not been drawn for this many frames is dropped; it can always be made again.</summary>
    private const int IdleFrames = 1200;

    /// <summary>How many multisampled pixels one core of a software renderer fills in about a third of a frame.</summary>
    private const int SmoothPixelsPerCore = 90_000;

    private readonly GL _gl;
    private readonly GRGlInterface _functions;
    private readonly Dictionary<object, Resident> _residents = [];
    private readonly bool _isSoftware;
    private long _frame;

    public GraphicsDevice(Func<string, nint> findFunction)
    {
        _gl = GL.GetApi(findFunction);
        var driver = _gl.GetStringS(GLEnum.Renderer);
        _isSoftware = driver.Contains("llvmpipe") || driver.Contains("softpipe");

        // Under X11 the loader has an address for any name, and Skia would call EGL functions that are not there.
        _functions = GRGlInterface.Create(name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : findFunction(name));
        Skia = GRContext.CreateGl(_functions) ?? throw new DisplayException("This OpenGL driver cannot draw the user interface.");
    }

    public GRContext Skia { get; }

    /// <summary>How many meshes, pictures and render textures are held.</summary>
    public int ResidentCount => _residents.Count;

    /// <param name="smooth">Whether smooth edges are worth it even on software GL, where they double the cost of a pass.</param>
    public FrameBuffer NewFrameBuffer(int width, int height, bool smooth)
    {
        var affordable = Environment.ProcessorCount * SmoothPixelsPerCore >= width * height;
        ResetState();
        var buffer = new FrameBuffer(_gl, Skia, width, height, multisampled: !_isSoftware || (smooth && affordable));
        Skia.ResetContext();
        return buffer;
    }

    public FrameBuffer TargetFor(RenderTexture texture, Camera user) =>
        Hold(texture, user, static (device, texture) => device.NewFrameBuffer(texture.Width, texture.Height, texture.IsSmooth));

    public T? Find<T>(object source) where T : class => _residents.GetValueOrDefault(source)?.Copy as T;

    public void Free(object source)
    {
        if (!_residents.Remove(source, out var resident))
            return;

        // Skia may still have the picture in its queue.
        Skia.Flush();
        resident.Copy.Dispose();
        Skia.ResetContext();
    }

    /// <summary>Frees, once a frame, what was disposed, has lost its user or has long been out of sight.</summary>
    public void Sweep()
    {
        _frame++;
        foreach (var (source, resident) in _residents)
        {
            var idle = source is not RenderTexture && _frame - resident.UsedIn > IdleFrames;
            if (idle || resident.User.IsDestroyed || source is not RenderTexture and Texture { Image: null })
                Free(source);
        }
    }

    /// <summary>Drops what Skia keeps of pictures that nothing draws now, such as those of a scene that has gone.</summary>
    public void PurgeUnused() => Skia.PurgeUnlockedResources(scratchResourcesOnly: false);

    /// <summary>Waits until everything asked for has been drawn.</summary>
    public void Finish() => _gl.Finish();

    public void Dispose()
    {
        foreach (var source in _residents.Keys)
            Free(source);
        Skia.AbandonContext(releaseResources: true);
        Skia.Dispose();
        _functions.Dispose();
        _gl.Dispose();
    }

    private T Hold<TSource, T>(TSource source, Component user, Func<GraphicsDevice, TSource, T> copy)
        where TSource : class where T : IDisposable
    {
        if (!_residents.TryGetValue(source, out var resident))
            _residents[source] = resident = new Resident(copy(this, source), user);
        (resident.User, resident.UsedIn) = (user, _frame);
        return (T)resident.Copy;
    }

    private sealed class Resident(IDisposable copy, Component user)
    {
        public IDisposable Copy => copy;

        public Component User { get; set; } = user;

        public long UsedIn { get; set; }
    }
}
