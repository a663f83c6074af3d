using Orvenda.Engine.Rendering;
using SkiaSharp;

namespace Orvenda.Engine.Tests;

public sealed class PictureFileTests
{
    /// <summary>
    /// A 40×20 picture, red in its stored top-left corner, with the camera's note of how it is turned. Each note turns the
    /// picture so that the red corner lands where the viewer of the photograph would see it.
    /// </summary>
    [Theory]
    [InlineData(1, 40, 20, 5, 5)]
    [InlineData(2, 40, 20, 34, 5)]
    [InlineData(3, 40, 20, 34, 14)]
    [InlineData(4, 40, 20, 5, 14)]
    [InlineData(5, 20, 40, 5, 5)]
    [InlineData(6, 20, 40, 14, 5)]
    [InlineData(7, 20, 40, 14, 34)]
    [InlineData(8, 20, 40, 5, 34)]
    public void A_photo_stands_the_way_its_camera_says(int orientation, int width, int height, int redX, int redY)
    {
        using var picture = Texture2D.Decode(Jpeg(orientation))!;
        using var pixels = SKBitmap.FromImage(picture.Image!);

        Assert.Equal((width, height), (pixels.Width, pixels.Height));
        var red = pixels.GetPixel(redX, redY);
        Assert.True(red.Red > 200 && red.Green < 80 && red.Blue < 80, $"{red} at ({redX}, {redY})");
    }

    private static byte[] Jpeg(int orientation)
    {
        using var bitmap = new SKBitmap(40, 20);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.White);
            using var red = new SKPaint { Color = SKColors.Red };
            canvas.DrawRect(0, 0, 10, 10, red);
        }
        using var encoded = bitmap.Encode(SKEncodedImageFormat.Jpeg, 100);
        var jpeg = encoded.ToArray();

        // An APP1 segment holding one big-endian TIFF entry: the orientation tag (0x0112), a short, with the value given.
        byte[] exif =
        [
            0xFF, 0xE1, 0x00, 0x22, (byte)'E', (byte)'x', (byte)'i', (byte)'f', 0, 0,
            (byte)'M', (byte)'M', 0x00, 0x2A, 0x00, 0x00, 0x00, 0x08,
            0x00, 0x01, 0x01, 0x12, 0x00, 0x03, 0x00, 0x00, 0x00, 0x01, 0x00, (byte)orientation, 0x00, 0x00,
            0x00, 0x00, 0x00, 0x00,
        ];
        return [.. jpeg[..2], .. exif, .. jpeg[2..]];
    }
}
