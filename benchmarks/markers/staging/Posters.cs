using OpenCvSharp;

namespace Orvenda.Benchmarks;

/// <summary>Grey pictures made from a seed, to stand in for markers and for the rooms around them.</summary>
internal static class Posters
{
    /// <summary>Shapes and lettering of all sizes. The fewer the shapes, the plainer the picture.</summary>
    public static Mat Draw(int seed, int shapes = 260)
    {
        var random = new Random(seed);
        var picture = new Mat(random.Next(440, 800), 640, MatType.CV_8UC1, Scalar.All(random.Next(60, 220)));
        for (var i = 0; i < shapes; i++)
        {
            var size = (int)(170 * Math.Pow(0.06, Math.Sqrt((double)i / shapes)));
            var at = new Point(random.Next(picture.Width), random.Next(picture.Height));
            var shade = Scalar.All(random.Next(20, 236));
            switch (random.Next(4))
            {
                case 0:
                    picture.Ellipse(at, new Size(size, random.Next(size / 3, size)), random.Next(180), 0, 360, shade, -1);
                    break;
                case 1:
                    picture.PutText($"{random.Next(4096):X}", at, HersheyFonts.HersheyDuplex, size / 25.0, shade, 1 + size / 14);
                    break;
                default:
                    picture.FillConvexPoly([Near(), Near(), Near()], shade);
                    break;
            }

            Point Near() => at + new Point(random.Next(-2 * size, 2 * size), random.Next(-2 * size, 2 * size));
        }
        return picture;
    }

    /// <summary>The same design with another picture in its middle, as the posters of one series have.</summary>
    public static Mat LookAlike(Mat poster, int seed)
    {
        var copy = poster.Clone();
        var middle = new OpenCvSharp.Rect(copy.Width / 6, copy.Height / 6, copy.Width * 2 / 3, copy.Height * 2 / 3);
        using var other = Draw(seed);
        using var target = copy[middle];
        Cv2.Resize(other, target, middle.Size, interpolation: InterpolationFlags.Area);
        return copy;
    }

    /// <summary>The same picture saved again under another name: smaller, a little brighter and coarsely compressed.</summary>
    public static Mat SavedAgain(Mat picture)
    {
        var size = new Size(picture.Width * 3 / 4, picture.Height * 3 / 4);
        using var smaller = picture.Resize(size, interpolation: InterpolationFlags.Area);
        using var brighter = new Mat();
        smaller.ConvertTo(brighter, MatType.CV_8U, 0.95, 12);
        Cv2.ImEncode(".jpg", brighter, out var file, new ImageEncodingParam(ImwriteFlags.JpegQuality, 60));
        return Cv2.ImDecode(file, ImreadModes.Grayscale);
    }

    /// <summary>A board of black and white squares, every square like every other.</summary>
    public static Mat Chessboard(int seed)
    {
        var random = new Random(seed);
        var (columns, rows, side) = (random.Next(6, 10), random.Next(5, 8), random.Next(50, 70));
        var picture = new Mat((rows + 1) * side, (columns + 1) * side, MatType.CV_8UC1, Scalar.All(255));
        for (var row = 0; row < rows; row++)
        {
            for (var column = (row + seed) % 2; column < columns; column += 2)
            {
                var corner = new Point(side / 2 + column * side, side / 2 + row * side);
                picture.Rectangle(new OpenCvSharp.Rect(corner, new Size(side, side)), Scalar.All(0), -1);
            }
        }
        return picture;
    }

    /// <summary>
    /// One program's window, with a title, a menu, buttons and some lines of text. Shots of it differ only in their text,
    /// and with few lines most of it is blank.
    /// </summary>
    public static Mat Screenshot(int seed, int lines)
    {
        var random = new Random(seed);
        var window = new Mat(480, 640, MatType.CV_8UC1, Scalar.All(236));
        window.Rectangle(new OpenCvSharp.Rect(0, 0, 640, 30), Scalar.All(60), -1);
        window.PutText("Viewer", new Point(12, 21), HersheyFonts.HersheySimplex, 0.6, Scalar.All(230), 1);
        foreach (var (menu, x) in new[] { ("File", 12), ("Edit", 70), ("View", 128), ("Help", 190) })
            window.PutText(menu, new Point(x, 52), HersheyFonts.HersheySimplex, 0.5, Scalar.All(30), 1);
        window.Line(new Point(0, 62), new Point(640, 62), Scalar.All(180));
        for (var line = 0; line < lines; line++)
        {
            var words = string.Join(' ', Enumerable.Range(0, random.Next(3, 8)).Select(_ => $"{random.Next(1 << 20):x}"));
            window.PutText(words, new Point(20, 90 + 26 * line), HersheyFonts.HersheySimplex, 0.55, Scalar.All(40), 1);
        }
        foreach (var (button, x) in new[] { ("OK", 440), ("Cancel", 530) })
        {
            window.Rectangle(new OpenCvSharp.Rect(x, 430, 80, 32), Scalar.All(200), -1);
            window.PutText(button, new Point(x + 14, 452), HersheyFonts.HersheySimplex, 0.5, Scalar.All(20), 1);
        }
        return window;
    }
}
