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
}
