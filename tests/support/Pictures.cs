using Orvenda.Engine.Rendering;
using SkiaSharp;

namespace Orvenda.Testing;

public static class Pictures
{
    /// <summary>A plain PNG file, which a test can tell from others by its width.</summary>
    public static byte[] Png(int width)
    {
        using var picture = Texture2D.Paint(width, 4, canvas => canvas.Clear(SKColors.Teal));
        using var file = picture.Image!.Encode();
        return file.ToArray();
    }
}
