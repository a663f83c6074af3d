using SkiaSharp;

namespace Orvenda.Engine.Rendering;

/// <summary>A render target in main memory, drawn in 2D.</summary>
public sealed class CanvasTexture(int width, int height) : Texture
{
    private Texture2D _picture = Texture2D.Paint(width, height, _ => { });

    public override int Width => width;

    public override int Height => height;

    public override SKImage? Image => _picture.Image;

    /// <summary>Replaces the picture with what is drawn on a transparent canvas.</summary>
    public void Draw(Action<SKCanvas> paint)
    {
        using var previous = _picture;
        _picture = Texture2D.Paint(width, height, paint);
    }

    public override void Dispose() => _picture.Dispose();
}
