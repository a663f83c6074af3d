using OpenCvSharp;
using SkiaSharp;

namespace Orvenda.Engine.Tracking;

/// <summary>The brightness of a picture, a byte to a pixel, top row first. It owns the matrix that it is given.</summary>
public sealed class GreyImage(Mat pixels) : IDisposable
{
    public Mat Pixels => pixels;

    public int Width { get; } = pixels.Width;

    public int Height { get; } = pixels.Height;

    /// <summary>Reads a picture as it would look printed on white paper.</summary>
    public static GreyImage From(SKImage image)
    {
        using var colour = new Mat(image.Height, image.Width, MatType.CV_8UC4);
        var format = new SKImageInfo(image.Width, image.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        if (!image.ReadPixels(format, colour.Data))
            throw new InvalidOperationException("The picture's pixels cannot be read.");

        var grey = colour.CvtColor(ColorConversionCodes.RGBA2GRAY);
        if (image.AlphaType != SKAlphaType.Opaque)
        {
            using var paper = colour.ExtractChannel(3);
            Cv2.BitwiseNot(paper, paper);
            Cv2.Add(grey, paper, grey);
        }
        return new GreyImage(grey);
    }

    /// <summary>Reads opaque pixels of four bytes each. OpenGL gives its rows <paramref name="bottomUp"/>.</summary>
    public static unsafe GreyImage FromRgba(ReadOnlySpan<byte> rgba, int width, int height, bool bottomUp = false)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(rgba.Length, width * height * 4);
        fixed (byte* first = rgba)
        {
            using var colour = Mat.FromPixelData(height, width, MatType.CV_8UC4, (nint)first);
            var grey = colour.CvtColor(ColorConversionCodes.RGBA2GRAY);
            if (bottomUp)
                Cv2.Flip(grey, grey, FlipMode.X);
            return new GreyImage(grey);
        }
    }

    public void Dispose() => pixels.Dispose();
}
