using OpenCvSharp;

namespace Orvenda.Engine.Tracking;

/// <summary>SIFT features: for each a place, and a description that hardly changes with the view.</summary>
internal sealed class FeatureSet
{
    public const int DescriptorLength = 128;

    /// <summary>Far below the usual threshold, so that pale and dimly lit pictures have features too.</summary>
    private const double FaintestContrast = 0.012;

    /// <summary>
    /// The copies of a marker that are described. SIFT copes with about 30° of tilt; the squashed copies take over from there.
    /// </summary>
    private static readonly (int Side, float Squash, float Degrees, int Features)[] s_views =
    [
        (260, 1, 0, 300), (120, 1, 0, 200),
        (160, 0.58f, 0, 170), (160, 0.58f, 45, 170), (160, 0.58f, 90, 170), (160, 0.58f, 135, 170),
    ];

    /// <summary>How much nearer than the typical feature of the picture a repeat of a feature is.</summary>
    private const float SameLook = 0.3f;

    private byte[] _descriptors = [];
    private int _largestView;

    // Left to itself the library takes every core, and the frame loop has to queue behind it.
    static FeatureSet() => Cv2.SetNumThreads(Math.Clamp(Environment.ProcessorCount / 4, 1, 2));

    /// <summary>Each feature as a map from its own axes, in units of its size, to the sheet or the frame.</summary>
    public List<Matrix3x2> Points { get; } = [];

    public static FeatureSet OfFrame(Mat frame, float scale, int most) =>
        OfPart(frame, new OpenCvSharp.Rect(0, 0, frame.Width, frame.Height), scale, most);

    /// <summary>The features of a part of a frame, placed in the whole frame.</summary>
    public static FeatureSet OfPart(Mat frame, OpenCvSharp.Rect part, float scale, int most)
    {
        var features = new FeatureSet();
        using var region = frame[part];
        using var copy = Raster.Scale(region, new Size(Math.Ceiling(part.Width * scale), Math.Ceiling(part.Height * scale)));
        features.Describe(copy, null, most, Raster.Scaling(copy.Size(), part.Size) * Matrix3x2.CreateTranslation(part.X, part.Y));
        return features;
    }

    /// <summary>How many features a picture has as it is.</summary>
    public static int CountIn(Mat picture, int most)
    {
        var features = new FeatureSet();
        features.Describe(picture, null, most, Matrix3x2.Identity);
        return features.Points.Count;
    }

    public static FeatureSet OfMarker(ReferenceImage image, Mat picture)
    {
        var features = new FeatureSet();
        foreach (var (side, squash, degrees, most) in s_views)
        {
            using var copy = Raster.Scale(picture, image.PixelsAt(side));
            var turn = Matrix3x2.CreateRotation(float.DegreesToRadians(degrees));
            var corners = new Vector2[] { new(0, 0), new(copy.Width, 0), new(0, copy.Height), new(copy.Width, copy.Height) }
                .Select(corner => Vector2.Transform(corner, turn)).ToArray();
            turn.Translation = -corners.Aggregate(Vector2.Min);
            var extent = corners.Aggregate(Vector2.Max) + turn.Translation;

            using var warp = ((Homography)turn).ToMat();
            using var turned = copy.WarpPerspective(warp, new Size(extent.X, extent.Y), borderMode: BorderTypes.Replicate);
            using var view = Raster.Scale(turned, new Size(extent.X * squash, extent.Y));
            var toView = turn * Raster.Scaling(turned.Size(), view.Size());

            using var whole = new Mat(copy.Size(), MatType.CV_8UC1, Scalar.White);
            using var maskWarp = ((Homography)toView).ToMat();
            using var mask = whole.WarpPerspective(maskWarp, view.Size(), InterpolationFlags.Nearest);
            Matrix3x2.Invert(toView, out var fromView);
            features.Describe(view, mask, most, fromView * image.ToSheet(copy.Size()));
            if (features._largestView == 0)
                features._largestView = features.Points.Count;
        }
        return features;
    }

    /// <summary>The number of features of the first and largest copy described, which come first.</summary>
    public int LargestView => _largestView;

    public ReadOnlySpan<byte> Descriptor(int feature) => _descriptors.AsSpan(feature * DescriptorLength, DescriptorLength);

    /// <summary>The sum of absolute differences, which suits histograms better than the Euclidean distance does.</summary>
    public static int Distance(ReadOnlySpan<byte> first, ReadOnlySpan<byte> second)
    {
        var sum = Vector<ushort>.Zero;
        for (var i = 0; i < DescriptorLength; i += Vector<byte>.Count)
        {
            Vector<byte> a = new(first[i..]), b = new(second[i..]);
            Vector.Widen(Vector.Max(a, b) - Vector.Min(a, b), out var low, out var high);
            sum += low + high;
        }
        return Vector.Sum(sum);
    }

    /// <summary>
    /// The share of the features of the largest view for which some other place of the picture, at least
    /// <paramref name="apart"/> away on the sheet, looks all but the same: nearly all of them on a chessboard or a grid of
    /// dots, a few on lettering.
    /// </summary>
    public float RepeatedShare(float apart)
    {
        if (_largestView < 2)
            return 0;
        var (repeated, distances) = (0, new int[_largestView - 1]);
        for (var feature = 0; feature < _largestView; feature++)
        {
            var (elsewhere, filled) = (int.MaxValue, 0);
            for (var other = 0; other < _largestView; other++)
            {
                if (other == feature)
                    continue;
                var distance = distances[filled++] = Distance(Descriptor(feature), Descriptor(other));
                if (Vector2.Distance(Points[feature].Translation, Points[other].Translation) > apart)
                    elsewhere = Math.Min(elsewhere, distance);
            }

            // Against the typical difference to the rest of the picture, so that busy and quiet pictures are judged alike.
            Array.Sort(distances);
            if (elsewhere < SameLook * distances[distances.Length / 2])
                repeated++;
        }
        return (float)repeated / _largestView;
    }

    private void Describe(Mat picture, Mat? mask, int most, Matrix3x2 toPlace)
    {
        using var sift = OpenCvSharp.Features2D.SIFT.Create(most, contrastThreshold: FaintestContrast);
        using var descriptors = new Mat();
        sift.DetectAndCompute(picture, mask is null ? null : InputArray.Create(mask), out var points, descriptors);
        if (points.Length == 0)
            return;

        // The values are whole numbers up to 255, so bytes hold them in a quarter of the memory.
        descriptors.ConvertTo(descriptors, MatType.CV_8U);
        _descriptors = [.. _descriptors, .. descriptors.AsSpan<byte>()];

        // The detector doubles the picture first, which moves its points by a quarter of a pixel.
        Points.AddRange(points.Select(point =>
            Matrix3x2.CreateScale(point.Size) * Matrix3x2.CreateRotation(float.DegreesToRadians(point.Angle))
            * Matrix3x2.CreateTranslation(point.Pt.X - 0.25f, point.Pt.Y - 0.25f) * toPlace));
    }
}
