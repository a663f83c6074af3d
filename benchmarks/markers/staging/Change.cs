using OpenCvSharp;

namespace Orvenda.Benchmarks;

/// <summary>
/// What a phone camera in a dim hall does to a photograph beyond the usual slight blur and noise: grain of growing strength,
/// the grain and coarse steps of a picture taken in too little light and brightened, a hand that moves, and the strong
/// compression of a small file.
/// </summary>
internal sealed record Change(string Name, Func<Mat, Random, Mat> Apply)
{
    public static Change AsShot { get; } = new("as shot", (photograph, _) => photograph.Clone());

    /// <summary>Every kind, the plain photograph first.</summary>
    public static Change[] All { get; } =
    [
        AsShot,
        new("noise 8", (photograph, random) => Grain(photograph, random, 8)),
        new("noise 16", (photograph, random) => Grain(photograph, random, 16)),
        new("noise 24", (photograph, random) => Grain(photograph, random, 24)),
        new("dim", Dim),
        new("moved", Moved),
        new("jpeg 10", (photograph, _) => Compressed(photograph, 10)),
    ];

    /// <summary>Noise of the same strength everywhere, in grey levels, as a sensor at a high sensitivity gives.</summary>
    private static Mat Grain(Mat photograph, Random random, double levels)
    {
        using Mat light = new(), noise = new(photograph.Size(), MatType.CV_32F);
        photograph.ConvertTo(light, MatType.CV_32F);
        Cv2.SetTheRNG((ulong)random.Next());
        Cv2.Randn(noise, Scalar.All(0), Scalar.All(levels));
        Cv2.Add(light, noise, light);
        var result = new Mat();
        light.ConvertTo(result, MatType.CV_8U);
        return result;
    }

    /// <summary>
    /// A fifth of the light: the sensor counts two photons to a grey level, so its noise grows with the brightness, a little
    /// of its own comes on top, and the picture is stored in a fifth of the levels. The phone then brightens it five times,
    /// noise and all.
    /// </summary>
    private static Mat Dim(Mat photograph, Random random)
    {
        const double Light = 0.2, PhotonsPerLevel = 2, ReadNoise = 1.2;
        using Mat light = new(), spread = new(), noise = new(photograph.Size(), MatType.CV_32F), stored = new();
        photograph.ConvertTo(light, MatType.CV_32F, Light);
        light.ConvertTo(spread, MatType.CV_32F, 1 / PhotonsPerLevel, ReadNoise * ReadNoise);
        Cv2.Sqrt(spread, spread);
        Cv2.SetTheRNG((ulong)random.Next());
        Cv2.Randn(noise, Scalar.All(0), Scalar.All(1));
        Cv2.Multiply(noise, spread, noise);
        Cv2.Add(light, noise, light);
        light.ConvertTo(stored, MatType.CV_8U);
        var result = new Mat();
        stored.ConvertTo(result, MatType.CV_8U, 1 / Light);
        return result;
    }

    /// <summary>The camera moves by 6 to 16 pixels in some direction while the shutter is open.</summary>
    private static Mat Moved(Mat photograph, Random random)
    {
        var (length, angle) = (random.Next(6, 17), random.NextDouble() * Math.PI);
        var side = length | 1;
        using var kernel = new Mat(side, side, MatType.CV_32F, Scalar.All(0));
        var (dx, dy) = (Math.Cos(angle) * (length - 1) / 2, Math.Sin(angle) * (length - 1) / 2);
        var middle = new Point2d(side / 2.0, side / 2.0);

        // The path is drawn finely and then reduced, so that any direction gives a stroke of the same weight.
        const int Fine = 8;
        using var fine = new Mat(side * Fine, side * Fine, MatType.CV_32F, Scalar.All(0));
        fine.Line(
            new Point((middle.X - dx) * Fine, (middle.Y - dy) * Fine), new Point((middle.X + dx) * Fine, (middle.Y + dy) * Fine),
            Scalar.All(1), Fine);
        Cv2.Resize(fine, kernel, kernel.Size(), interpolation: InterpolationFlags.Area);
        kernel.ConvertTo(kernel, MatType.CV_32F, 1 / Cv2.Sum(kernel).Val0);
        var result = new Mat();
        Cv2.Filter2D(photograph, result, MatType.CV_8U, kernel, borderType: BorderTypes.Replicate);
        return result;
    }

    private static Mat Compressed(Mat photograph, int quality)
    {
        Cv2.ImEncode(".jpg", photograph, out var file, new ImageEncodingParam(ImwriteFlags.JpegQuality, quality));
        return Cv2.ImDecode(file, ImreadModes.Grayscale);
    }
}
