using SkiaSharp;

namespace Orvenda.Engine.Rendering;

/// <summary>
/// A picture that cameras draw into, kept on the graphics device until it is disposed or its camera is destroyed.
/// It is only drawn when something shows or reads it, and only when what its cameras see has changed.
/// </summary>
public sealed class RenderTexture(int width, int height) : Texture
{
    private List<Shot> _shots = [];
    private long _refreshedIn = -1;
    private long _version;
    private bool _disposed;

    public override int Width => width;

    public override int Height => height;

    /// <summary>Asks for smooth edges, as the screen has, even where there is no graphics card to make them cheap.</summary>
    public bool IsSmooth { get; init; }

    public override SKImage? Image => Use() > 0 ? Buffer?.Image : null;

    internal FrameBuffer? Buffer => Display.Current?.Device.Find<FrameBuffer>(this);

    /// <summary>Gives the picture another size; it is empty until it is next drawn.</summary>
    public void Resize(int newWidth, int newHeight)
    {
        if ((newWidth, newHeight) == (width, height))
            return;
        (width, height) = (newWidth, newHeight);
        Release();
    }

    /// <summary>Copies this frame's picture: four bytes to a pixel, red first, in rows from the top.</summary>
    public void ReadPixels(Span<byte> pixels)
    {
        Refresh();
        (Buffer ?? throw new InvalidOperationException("No camera has drawn into the texture.")).Read(pixels);
    }

    public override void Dispose()
    {
        _disposed = true;
        Release();
    }

    /// <summary>Called before the picture is shown. Returns a number that changes with it; zero when there is none.</summary>
    internal long Use()
    {
        if (Display.Current is { IsDrawing: true } display)
        {
            display.Shown.Add(this);
            Refresh();
        }
        return Buffer is null ? 0 : _version;
    }

    internal void Refresh()
    {
        if (_refreshedIn != Time.Frame && Camera.DrawingInto(this) is [_, ..] cameras)
            Draw(cameras);
    }

    internal void Draw(List<Camera> cameras)
    {
        var device = Display.Current?.Device ?? throw new InvalidOperationException("There is no display to draw with.");
        if (_disposed)
            return;

        // Set first, so that a camera which sees its own picture does not start again.
        _refreshedIn = Time.Frame;
        var shots = cameras.ConvertAll(camera => new Shot(camera));
        if (Buffer is not null && shots.Count == _shots.Count && shots.Zip(_shots).All(pair => pair.First.LooksLike(pair.Second)))
            return;

        device.Draw(shots, device.TargetFor(this, cameras[0]));
        _shots = shots;
        _version++;
        Screen.NeedsRedraw = true;
    }

    private void Release()
    {
        Display.Current?.Device.Free(this);
        (_shots, _refreshedIn) = ([], -1);
    }
}
