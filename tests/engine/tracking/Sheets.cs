using OpenCvSharp;
using Orvenda.Engine.Tracking;

namespace Orvenda.Engine.Tests;

/// <summary>Pictures to put in a library, and frames of a camera that sees one of them on a grey wall.</summary>
internal static class Sheets
{
    public const int FrameWidth = 720;
    public const int FrameHeight = 1280;

    public static CameraIntrinsics Lens { get; } = CameraIntrinsics.FromFieldOfView(FrameWidth, FrameHeight, 50);

    /// <summary>Shapes of all sizes at random, with nothing repeated. With few shapes most of the poster is plain.</summary>
    public static Mat Poster(int seed, int shapes = 180)
    {
        var random = new Random(seed);
        var poster = new Mat(480, 360, MatType.CV_8UC1, Scalar.All(235));
        for (var i = 0; i < shapes; i++)
        {
            var (middle, size) = (new Point(random.Next(360), random.Next(480)), random.Next(3, 40));
            var shade = Scalar.All(random.Next(0, 200));
            if (i % 3 == 0)
                poster.Circle(middle, size, shade, random.Next(-1, 4));
            else if (i % 3 == 1)
                poster.Rectangle(new OpenCvSharp.Rect(middle, new Size(size, random.Next(3, 40))), shade, random.Next(-1, 4));
            else
                poster.PutText($"{random.Next(1000)}", middle, HersheyFonts.HersheySimplex, size / 20.0 + 0.3, shade, 2);
        }
        return poster;
    }

    /// <summary>The same poster saved again: smaller, brighter and coarsely compressed.</summary>
    public static Mat SavedAgain(Mat poster)
    {
        using var smaller = poster.Resize(new Size(poster.Width * 3 / 4, poster.Height * 3 / 4), interpolation: InterpolationFlags.Area);
        smaller.ConvertTo(smaller, MatType.CV_8U, 0.95, 12);
        Cv2.ImEncode(".jpg", smaller, out var file, new ImageEncodingParam(ImwriteFlags.JpegQuality, 60));
        return Cv2.ImDecode(file, ImreadModes.Grayscale);
    }

    public static Mat Plain()
    {
        var plain = new Mat(480, 360, MatType.CV_8UC1, Scalar.All(200));
        plain.Rectangle(new OpenCvSharp.Rect(100, 100, 120, 80), Scalar.All(60), -1);
        return plain;
    }

    /// <summary>A screenshot of a window: a title bar, a menu, some lines of text and two buttons.</summary>
    public static Mat Window(int seed, int lines)
    {
        var random = new Random(seed);
        var window = new Mat(480, 640, MatType.CV_8UC1, Scalar.All(236));
        window.Rectangle(new OpenCvSharp.Rect(0, 0, 640, 30), Scalar.All(60), -1);
        window.PutText("Viewer", new Point(12, 21), HersheyFonts.HersheySimplex, 0.6, Scalar.All(230), 1);
        window.PutText("File   Edit   View   Help", new Point(12, 52), HersheyFonts.HersheySimplex, 0.5, Scalar.All(30), 1);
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

    /// <summary>Noise of the given strength in grey levels, as a phone's sensor gives in a dim hall.</summary>
    public static void Grain(Mat frame, double levels)
    {
        using Mat light = new(), noise = new(frame.Size(), MatType.CV_32F);
        frame.ConvertTo(light, MatType.CV_32F);
        Cv2.Randn(noise, Scalar.All(0), Scalar.All(levels));
        Cv2.Add(light, noise, light);
        light.ConvertTo(frame, MatType.CV_8U);
    }

    /// <summary>The smear of a camera that moves sideways by so many pixels while the shutter is open.</summary>
    public static void Shake(Mat frame, int pixels) => Cv2.Blur(frame, frame, new Size(pixels, 1));

    /// <summary>Black and white squares, every one like the next.</summary>
    public static Mat Chessboard()
    {
        var board = new Mat(420, 540, MatType.CV_8UC1, Scalar.All(255));
        for (var row = 0; row < 6; row++)
        {
            for (var column = row % 2; column < 8; column += 2)
                board.Rectangle(new OpenCvSharp.Rect(30 + column * 60, 30 + row * 60, 60, 60), Scalar.All(0), -1);
        }
        return board;
    }

    /// <summary>
    /// A frame of a camera that looks straight at the picture, printed <paramref name="width"/> metres wide and hung
    /// <paramref name="distance"/> metres ahead, from <paramref name="aside"/> metres to the right of its middle.
    /// </summary>
    public static Mat OnWall(Mat picture, float width, float distance, float aside = 0)
    {
        var lens = Lens;
        var wall = new Mat(FrameHeight, FrameWidth, MatType.CV_8UC1, Scalar.All(128));
        var pixels = lens.Fx * width / distance / picture.Width;
        var (right, bottom) = (picture.Width - 0.5f, picture.Height - 0.5f);
        Point2f[] from = [new(-0.5f, -0.5f), new(right, -0.5f), new(right, bottom), new(-0.5f, bottom)];
        var middle = new Point2f(lens.Cx - lens.Fx * aside / distance, lens.Cy);
        var to = from.Select(point => middle + new Point2f(point.X - picture.Width / 2f, point.Y - picture.Height / 2f) * pixels);
        using var warp = Cv2.GetPerspectiveTransform(from, to);
        Cv2.WarpPerspective(picture, wall, warp, wall.Size(), borderMode: BorderTypes.Transparent);
        using var noise = new Mat(wall.Size(), MatType.CV_8UC1);
        Cv2.Randn(noise, Scalar.All(0), Scalar.All(3));
        Cv2.Add(wall, noise, wall);
        return wall;
    }
}
