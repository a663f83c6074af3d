using Orvenda.Engine.Rendering;
using SkiaSharp;

namespace Orvenda.Engine.Media;

/// <summary>The current frame of a video, or its first one while it is stopped. It owns the frames it is given.</summary>
internal sealed class VideoTexture(SKImage firstFrame) : Texture
{
    private SKImage? _first = firstFrame;
    private SKImage? _current;

    public override int Width { get; } = firstFrame.Width;

    public override int Height { get; } = firstFrame.Height;

    public override SKImage? Image => _first is null ? null : _current ?? _first;

    /// <summary>Shows a frame; given none, goes back to the first.</summary>
    public void Show(SKImage? frame)
    {
        _current?.Dispose();
        _current = frame;
        Screen.NeedsRedraw = true;
    }

    public override void Dispose()
    {
        Show(null);
        _first?.Dispose();
        _first = null;
    }
}
