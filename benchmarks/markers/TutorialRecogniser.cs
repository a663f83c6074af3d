/*
 * Finds which known marker a frame shows and where its corners lie. The constructor stacks the
 * descriptors of all markers into one matrix and keeps, at the same index in a list, the marker
 * and the place that each row came from. Search uses that index to get from a matched row back to
 * both, then narrows the matches step by step, and returns null as soon as too few are left.
 */
using System.Diagnostics;
using OpenCvSharp;
using OpenCvSharp.Features2D;
using Orvenda.Engine.Tracking;

namespace Orvenda.Benchmarks;

/// <summary>
/// A baseline as the tutorials build it: the detector's and the matcher's defaults, the ratio test, a RANSAC homography
/// and PnP. SIFT features go into a KD-tree; ORB's binary ones are compared one by one.
/// </summary>
internal sealed class TutorialRecogniser : IDisposable
{
    private const int FewestInliers = 10;
    private const double Ratio = 0.75;

    private readonly Feature2D _detector;
    private readonly DescriptorMatcher _matcher;
    private readonly Mat _descriptors = new();
    private readonly List<(Marker Marker, Point2f Sheet)> _points = [];

    public TutorialRecogniser(IEnumerable<Marker> markers, bool orb)
    {
        var started = Stopwatch.GetTimestamp();
        // The matcher's own defaults: the flann index built from separate parameter objects crashes in the native library.
        _detector = orb ? ORB.Create() : SIFT.Create();
        _matcher = orb ? new BFMatcher(NormTypes.Hamming) : new FlannBasedMatcher();
        foreach (var marker in markers)
        {
            using var descriptors = new Mat();
            _detector.DetectAndCompute(marker.Picture, null, out var points, descriptors);
            _descriptors.PushBack(descriptors);
            // Places are measured from the centre of the sheet in the unit of the marker's width:
            // 640 pixels across 0.32 make 0.0005 a pixel, so the last column lies at 0.15975.
            var middle = new Point2f(marker.Picture.Width - 1, marker.Picture.Height - 1) * 0.5;
            _points.AddRange(points.Select(point => (marker, (point.Pt - middle) * (marker.Width / marker.Picture.Width))));
        }

        // Adding a single matrix makes TrainIdx a row of the whole library, and so an index into
        // _points.
        _matcher.Add([_descriptors]);
        _matcher.Train();
        IndexingMs = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
    }

    public double IndexingMs { get; }

    public Answer? Search(GreyImage frame, CameraIntrinsics camera)
    {
        using Mat descriptors = new(), inliers = new();
        _detector.DetectAndCompute(frame.Pixels, null, out var points, descriptors);
        if (points.Length < 2)
            return null;
        // A nearest distance of 60 against a second of 100 passes the ratio test; 80 does not. The
        // surviving matches vote for their marker. With none left MaxBy gives null, which the
        // check below also turns away.
        var matches = _matcher.KnnMatch(descriptors, 2)
            .Where(pair => pair.Length == 2 && pair[0].Distance < Ratio * pair[1].Distance)
            .Select(pair => (Known: _points[pair[0].TrainIdx], Pixel: points[pair[0].QueryIdx].Pt))
            .GroupBy(match => match.Known.Marker)
            .MaxBy(group => group.Count())?.ToArray();
        if (matches is not { Length: >= FewestInliers })
            return null;

        using Mat from = Mat.FromArray(matches.Select(match => match.Known.Sheet)), to = Mat.FromArray(matches.Select(match => match.Pixel));
        using var homography = Cv2.FindHomography(from, to, HomographyMethods.Ransac, 5, inliers);
        if (homography.Empty() || Cv2.CountNonZero(inliers) < FewestInliers)
            return null;

        // The mask has one byte per match, in the same order. The homography serves only to drop
        // outliers; the pose comes from PnP.
        matches = [.. matches.Where((_, i) => inliers.At<byte>(i) != 0)];
        double[] turn = new double[3], shift = new double[3];
        Cv2.SolvePnP(
            matches.Select(match => new Point3f(match.Known.Sheet.X, match.Known.Sheet.Y, 0)), matches.Select(match => match.Pixel),
            new double[,] { { camera.Fx, 0, camera.Cx }, { 0, camera.Fy, camera.Cy }, { 0, 0, 1 } }, null, ref turn, ref shift);
        Cv2.Rodrigues(turn, out var r, out _);

        var marker = matches[0].Known.Marker;
        return new Answer(marker.Name, [.. Photographer.Corners(marker.Picture, marker.Width, Pose.Identity).Select(corner =>
            new Vector3(Row(0, corner), -Row(1, corner), Row(2, corner)))]);

        // The sheet's y points down where the corner's Z points up, hence the minus before the
        // second column.
        float Row(int row, Vector3 corner) => (float)(r[row, 0] * corner.X - r[row, 1] * corner.Z + shift[row]);
    }

    public void Dispose()
    {
        _matcher.Dispose();
        _descriptors.Dispose();
        _detector.Dispose();
    }
}
