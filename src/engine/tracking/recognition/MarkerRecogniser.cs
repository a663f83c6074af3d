namespace Orvenda.Engine.Tracking;

/// <summary>
/// Finds the pictures of a library in single frames. Features only suggest a picture and its place; what decides, and what
/// gives the pose its precision, is the comparison of every pixel. Calls take a while and may run on any thread.
/// </summary>
public sealed class MarkerRecogniser(ReferenceImageLibrary library)
{
    private const int CandidatesTried = 5;

    /// <summary>
    /// The frame is searched in a copy of about so many pixels, which the detector doubles: enough for a marker two metres
    /// off and steeply tilted. One look at this size costs less than a quick look followed by a closer one when nothing is
    /// in view, and finds as much.
    /// </summary>
    private const float SearchedPixels = 360_000;

    private const int MostFeatures = 2500;

    /// <summary>Finds a picture again near the pose at which it is expected, far faster than a search.</summary>
    public static Sighting? Follow(GreyImage frame, CameraIntrinsics camera, ReferenceImage image, Pose expected) =>
        new Alignment(frame.Pixels, image, Homography.Of(expected, camera)).Run(camera);

    /// <summary>The most prominent picture of the library that the frame shows, if any.</summary>
    public Sighting? Search(GreyImage frame, CameraIntrinsics camera)
    {
        var scale = MathF.Min(1, MathF.Sqrt(SearchedPixels / frame.Width / frame.Height));
        var candidates = Candidate.In(FeatureSet.OfFrame(frame.Pixels, scale, MostFeatures), library.Index);
        return Best(candidates.Take(CandidatesTried), frame, camera);
    }

    private static Sighting? Best(IEnumerable<Candidate> candidates, GreyImage frame, CameraIntrinsics camera)
    {
        Sighting? best = null;
        var support = 0f;
        foreach (var candidate in candidates)
        {
            // Once a picture is found, only a look-alike with a serious claim to the same place can take it over.
            if (best is not null && (candidate.Support < support / 4 || !Covers(best, candidate.Middle, camera)))
                continue;
            var sighting = new Alignment(frame.Pixels, candidate.Image, candidate.View()).Run(camera);
            if (sighting is not null && (best is null || sighting.Likeness > best.Likeness))
                (best, support) = (sighting, candidate.Support);
        }
        return best;
    }

    private static bool Covers(Sighting sighting, Vector2 pixel, CameraIntrinsics camera) =>
        Vector2.LessThanAll(Vector2.Abs(Homography.Of(sighting.Pose, camera).Inverse().Apply(pixel)), sighting.Image.Size / 2);
}
