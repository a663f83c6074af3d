using OpenCvSharp;
using OpenCvSharp.Features2D;
using OpenCvSharp.Flann;
using Orvenda.Engine.Tracking;

namespace Orvenda.Benchmarks;

/// <summary>The baseline: SIFT, a KD-tree, the ratio test, a RANSAC homography and PnP, with the values that tutorials use.</summary>
internal sealed class TutorialRecogniser : IDisposable
{
    private const int FewestInliers = 10;

    private readonly SIFT _sift = SIFT.Create();
    private readonly FlannBasedMatcher _matcher = new(new KDTreeIndexParams(5), new SearchParams(50));
    private readonly List<(Marker Marker, Point2f[] Sheet)> _markers = [];

    public TutorialRecogniser(IEnumerable<Marker> markers)
    {
        foreach (var marker in markers)
        {
            using var descriptors = new Mat();
            _sift.DetectAndCompute(marker.Picture, null, out var points, descriptors);
            var middle = new Point2f(marker.Picture.Width - 1, marker.Picture.Height - 1) * 0.5;
            _markers.Add((marker, [.. points.Select(point => (point.Pt - middle) * (marker.Width / marker.Picture.Width))]));
            _matcher.Add([descriptors.Clone()]);
        }
        _matcher.Train();
    }

    public Answer? Search(GreyImage frame, CameraIntrinsics camera)
    {
        using var descriptors = new Mat();
        _sift.DetectAndCompute(frame.Pixels, null, out var points, descriptors);
        if (points.Length < 2)
            return null;

        var matches = _matcher.KnnMatch(descriptors, 2)
            .Where(pair => pair.Length == 2 && pair[0].Distance < 0.75 * pair[1].Distance)
            .Select(pair => pair[0])
            .GroupBy(match => match.ImgIdx)
            .MaxBy(group => group.Count())?.ToArray();
        if (matches is not { Length: >= FewestInliers })
            return null;

        var (marker, sheet) = _markers[matches[0].ImgIdx];
        using Mat from = Mat.FromArray(matches.Select(match => sheet[match.TrainIdx])), inliers = new();
        using Mat to = Mat.FromArray(matches.Select(match => points[match.QueryIdx].Pt));
        using var homography = Cv2.FindHomography(from, to, HomographyMethods.Ransac, 5, inliers);
        if (homography.Empty() || Cv2.CountNonZero(inliers) < FewestInliers)
            return null;

        matches = [.. matches.Where((_, i) => inliers.At<byte>(i) != 0)];
        double[] turn = new double[3], shift = new double[3];
        Cv2.SolvePnP(
            matches.Select(match => new Point3f(sheet[match.TrainIdx].X, sheet[match.TrainIdx].Y, 0)),
            matches.Select(match => points[match.QueryIdx].Pt),
            new double[,] { { camera.Fx, 0, camera.Cx }, { 0, camera.Fy, camera.Cy }, { 0, 0, 1 } }, null, ref turn, ref shift);
        Cv2.Rodrigues(turn, out var r, out _);

        return new Answer(marker.Name, [.. Photographer.Corners(marker.Picture, marker.Width, Pose.Identity).Select(corner =>
            new Vector3(Row(0, corner), -Row(1, corner), Row(2, corner)))]);

        float Row(int row, Vector3 corner) => (float)(r[row, 0] * corner.X - r[row, 1] * corner.Z + shift[row]);
    }

    public void Dispose()
    {
        _matcher.Dispose();
        _sift.Dispose();
    }
}
