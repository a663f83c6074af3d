/*
 * Tests encoding, resizing, turning, cropping and pixel extraction on one picture of four coloured
 * quarters. Quarters paints it and Read turns a texture back into four letters, row by row from
 * the top. An unchanged picture reads "RGBW", so the order of the letters shows where the quarters
 * went.
 */
using Orvenda.Engine.Rendering;
using SkiaSharp;
using static Orvenda.Collections.TextureUtility;

namespace Orvenda.Collections.Tests;

public class TextureUtilityTests
{
    /// <summary>Red and green above, blue and white below.</summary>
    private static Texture2D Quarters(int side) => Texture2D.Paint(side, side, canvas =>
    {
        // The remainder of i picks the column and the quotient the row: with a side of 16, white
        // has i = 3 and starts at (8, 8). Lime is used because its green is the full 255.
        // SKColors.Green has 128 and would fail the limit of 200 in Read.
        foreach (var (i, color) in new[] { SKColors.Red, SKColors.Lime, SKColors.Blue, SKColors.White }.Index())
            canvas.DrawRect(i % 2 * side / 2, i / 2 * side / 2, side / 2, side / 2, new SKPaint { Color = color });
    });

    /// <summary>The initials of the colours in the middle of each quarter, in reading order.</summary>
    private static string Read(Texture texture)
    {
        using var bitmap = SKBitmap.FromImage(texture.Image);
        // Samples at one and three quarters of the width and height: a picture of 32 by 8 is read
        // at x 8 and 24, y 2 and 6. Staying away from the borders and allowing values down to 201
        // leaves room for blur and JPEG loss. White is matched first, since the other patterns
        // would also accept it.
        return string.Concat(Enumerable.Range(0, 4)
            .Select(i => bitmap.GetPixel((i % 2 * 2 + 1) * bitmap.Width / 4, (i / 2 * 2 + 1) * bitmap.Height / 4))
            .Select(c => (c.Red > 200, c.Green > 200, c.Blue > 200) switch
            {
                (true, true, true) => 'W',
                (true, _, _) => 'R',
                (_, true, _) => 'G',
                (_, _, true) => 'B',
                _ => '-',
            }));
    }

    /// <summary>
    /// A PNG file begins with the byte 0x89 and a JPEG file with 0xFF, so the first byte tells
    /// which encoder ran.
    /// </summary>
    [Theory]
    [InlineData(true, 0x89)]
    [InlineData(false, 0xFF)]
    public void A_texture_survives_encoding(bool asPng, byte signature)
    {
        var file = TextureToFile(Quarters(64), asPng)!;

        Assert.Equal((signature, "RGBW"), (file[0], Read(TextureFromFile(file)!)));
    }

    [Fact]
    public void Resizing_stretches_keeps_the_name_and_gives_nothing_for_no_size()
    {
        var source = Quarters(64);
        source.Name = "marker";
        var resized = Conversions.Resize(source, 32, 8)!;

        Assert.Equal((32, 8, "marker", "RGBW"), (resized.Width, resized.Height, resized.Name, Read(resized)));
        // When the size already fits, the source itself comes back and not a copy, so a caller
        // must not treat the result as a separate texture.
        Assert.Same(source, Conversions.Resize(source, 64, 64));
        Assert.Null(Conversions.Resize(source, 0, 8));
        Assert.Null(Conversions.Resize(null, 8, 8));
    }

    /// <summary>
    /// The source has RG above BW. Mirrored across it reads GR over WB, and mirrored down BW over
    /// RG. A turn of 90 goes counterclockwise: green moves from the upper right to the upper left,
    /// giving GW over RB. The target is twice as high as wide, so the picture is also stretched.
    /// </summary>
    [Theory]
    [InlineData(0, true, false, "GRWB")]
    [InlineData(0, false, true, "BWRG")]
    [InlineData(90, false, false, "GWRB")]
    public void Transforming_mirrors_and_turns(float angle, bool flipHorizontal, bool flipVertical, string expected)
    {
        using var target = new CanvasTexture(16, 32);
        Conversions.Transform(Quarters(16), target, angle, flipHorizontal, flipVertical);

        Assert.Equal(expected, Read(Conversions.ConvertToTexture2D(target)));
    }

    [Fact]
    public void A_crop_counts_from_the_lower_left_and_stops_at_the_edges()
    {
        using var target = new CanvasTexture(16, 16);
        // The rectangle runs from y = -50 to 8 and is clipped to the lower half of the picture,
        // which is blue and white. Stretched over the whole target, that half reads BW in both
        // rows.
        Conversions.CropResize(Quarters(16), target, new Rect(0, -50, 100, 58), 1, 1);

        Assert.Equal("BWBW", Read(target));
        Assert.Throws<ArgumentOutOfRangeException>(() => Conversions.CropResize(Quarters(16), target, default, 1, 0));
    }

    [Fact]
    public void Pixel_values_come_from_the_lower_left()
    {
        // With a side of 2 each quarter is one pixel. The order is blue, white, red, green: the
        // lower row first, from the left, then the upper one.
        Assert.Equal([0, 0, 1, 1, 1, 1, 1, 0, 0, 0, 1, 0],
            Conversions.ExtractData(Quarters(2), ConversionType.RGB).Select(Round));
        // The gray values are the usual luma weights: 0.114 for blue, 0.299 for red and 0.587 for
        // green, which add up to 1 for white.
        Assert.Equal([0.114, 1, 0.299, 0.587], Conversions.ExtractData(Quarters(2), ConversionType.Grayscale).Select(Round));

        static double Round(float value) => Math.Round(value, 4);
    }
}
