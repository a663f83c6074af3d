using System.Diagnostics.CodeAnalysis;
using Orvenda.Engine.UI;
using SkiaSharp;

namespace Orvenda.Engine.Rendering;

/// <summary>
/// Draws the frames of the running loop: first the cameras, then the user interface over them. There is one at a time,
/// used on the thread that made it.
/// </summary>
public abstract class Display : IDisposable
{
    /// <summary>How long a scene takes to set itself up: its pictures, meshes and items, and the garbage they leave.</summary>
    private const double SettlingSeconds = 3;

    private FrameBuffer? _frame;
    private int _scene = -1;
    private double _loadedAt;
    private bool _settled;
    private Task _trim = Task.CompletedTask;

    /// <exception cref="DisplayException">There is no desktop, or no OpenGL.</exception>
    private protected Display(string title, bool offscreen)
    {
        if (Current is not null)
            throw new InvalidOperationException("A display is already open.");

        NativeHeap.KeepLargeBlocksApart();
        Surface = new SdlSurface(title, offscreen);
        Device = new GraphicsDevice(SdlSurface.FindFunction);
        Current = this;
    }

    public static Display? Current { get; private set; }

    /// <summary>When the first picture was shown, by the system's clock; none before it.</summary>
    public DateTimeOffset? FirstShown { get; private set; }

    internal GraphicsDevice Device { get; }

    internal bool IsDrawing { get; private set; }

    /// <summary>The render textures that the latest picture shows; when one of them changes, so does the picture.</summary>
    internal HashSet<RenderTexture> Shown { get; } = [];

    private protected SdlSurface Surface { get; }

    /// <summary>Follows each step of the loop. Draws unless the last picture still holds, and says whether it did.</summary>
    public bool Draw()
    {
        Device.Sweep();
        ReleaseFreedMemory();
        UiSystem.Current.Layout();
        var cameras = Camera.DrawingInto(null);
        if (cameras.Count == 0)
            Shown.ToList().ForEach(texture => texture.Refresh());
        if (cameras.Count == 0 && !Screen.NeedsRedraw && _frame is not null)
            return false;

        FitFrame();
        Screen.NeedsRedraw = false;
        Shown.Clear();
        IsDrawing = true;
        Log.Guard(_frame, frame => DrawWorld(cameras, frame));
        Log.Guard(_frame.Canvas, UiSystem.Current.Paint);
        IsDrawing = false;

        _frame.Canvas.RestoreToCount(1);
        Device.Skia.Flush();
        Show(_frame);
        return true;
    }

    /// <summary>
    /// Draws one picture in screen pixels and shows it, outside the loop: what the window shows while the app is still
    /// being made. The loop's first frame draws over it. It is drawn in memory, because the first drawing on the graphics
    /// device readies its shaders, which takes longer than the picture.
    /// </summary>
    public void DrawAlone(Action<SKCanvas> draw)
    {
        FitFrame();
        using var picture = new SKBitmap(_frame.Width, _frame.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(picture))
            Log.Guard(canvas, draw);
        _frame.Write(picture.GetPixelSpan());
        Show(_frame);
    }

    /// <summary>The picture as it is now, drawn afresh.</summary>
    public SKBitmap Screenshot()
    {
        Draw();
        return Shows();
    }

    /// <summary>The picture last shown, without drawing another.</summary>
    public SKBitmap Shows()
    {
        if (_frame is null)
            throw new InvalidOperationException("Nothing has been shown yet.");
        var picture = new SKBitmap(_frame.Width, _frame.Height, SKColorType.Rgba8888, SKAlphaType.Opaque);
        _frame.Read(picture.GetPixelSpan());
        return picture;
    }

    public void Dispose()
    {
        if (Current != this)
            return;
        Current = null;
        _frame?.Dispose();
        Device.Dispose();
        Surface.Dispose();
    }

    private protected abstract void Present(FrameBuffer frame);

    private void Show(FrameBuffer frame)
    {
        Present(frame);
        FirstShown ??= TimeProvider.System.GetUtcNow();
    }

    /// <summary>
    /// Once a scene has gone, Skia lets go of its pictures and the heap gives their pages back; once the new one has set
    /// itself up, its garbage goes too, off the loop. Without that, the pictures of every scene seen so far would stay in
    /// the process's memory. The heap is not trimmed more often: meanwhile a trim holds up the loop's own allocations.
    /// </summary>
    private void ReleaseFreedMemory()
    {
        var now = Time.Elapsed;
        if (FrameLoop.Current.Scenes.LoadCount != _scene)
        {
            _scene = FrameLoop.Current.Scenes.LoadCount;
            Device.PurgeUnused();
            NativeHeap.Trim();
            (_loadedAt, _settled) = (now, false);
        }
        else if (!_settled && now - _loadedAt >= SettlingSeconds && _trim.IsCompleted)
        {
            _settled = true;
            _trim = Task.Run(static () =>
            {
                GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
                GC.WaitForPendingFinalizers();
                NativeHeap.Trim();
            });
        }
    }

    [MemberNotNull(nameof(_frame))]
    private void FitFrame()
    {
        if (_frame is null || (_frame.Width, _frame.Height) != (Screen.Width, Screen.Height))
        {
            _frame?.Dispose();
            _frame = Device.NewFrameBuffer(Screen.Width, Screen.Height, smooth: true);
        }
    }

    private void DrawWorld(List<Camera> cameras, FrameBuffer frame)
    {
        if (cameras.Count == 0)
            frame.Canvas.Clear(SKColors.Black);
        else
            Device.Draw(cameras.ConvertAll(camera => new Shot(camera)), frame);
    }
}
