using OpenCvSharp;

namespace Orvenda.Engine.Tracking;

/// <summary>
/// A frame and its copies halved again and again, made when first asked for. Straightening a picture that the frame shows
/// large into a small template from the full frame means sampling every template pixel many times over; from a halved copy
/// it takes a quarter of the samples for each halving, and the copies serve every picture looked for in the frame.
/// </summary>
internal sealed class FramePyramid(Mat frame) : IDisposable
{
    private const int MostHalvings = 4;

    private readonly Mat?[] _halved = new Mat?[MostHalvings];

    public int Width => frame.Width;

    public int Height => frame.Height;

    /// <summary>The frame halved the given number of times, and the map from the frame's pixels to its pixels.</summary>
    public (Mat Pixels, Matrix3x2 FromFrame) Halved(int times)
    {
        times = Math.Clamp(times, 0, MostHalvings);
        if (times == 0)
            return (frame, Matrix3x2.Identity);

        var (larger, _) = Halved(times - 1);
        var halved = _halved[times - 1] ??= Raster.Scale(larger, new Size((larger.Width + 1) / 2, (larger.Height + 1) / 2));
        return (halved, Raster.Scaling(frame.Size(), halved.Size()));
    }

    public void Dispose()
    {
        foreach (var halved in _halved)
            halved?.Dispose();
    }
}
