namespace Orvenda.Engine.Tracking;

/// <summary>
/// Finds the pictures of a library in single frames. Features only suggest a picture and its place; what decides, and what
/// gives the pose its precision, is the comparison of every pixel. Calls take a while and may run on any thread.
/// </summary>
public sealed class MarkerRecogniser(ReferenceImageLibrary library)
{
    private const int CandidatesTried = 5;

    /// <summary>A quick look at a small copy of the frame finds most markers; a closer one follows only when it does not.</summary>
    private static readonly (float Pixels, int Features)[] s_looks = [(160_000, 1200), (520_000, 2500)];

    /// <summary>Finds a picture again near the pose at which it is expected, far faster than a search.</summary>
    public static Sighting? Follow(GreyImage frame, CameraIntrinsics camera, ReferenceImage image, Pose expected) =>
        new Alignment(frame.Pixels, image, Homography.Of(expected, camera)).Run(camera);

    /// <summary>The most prominent picture of the library that the frame shows, if any.</summary>
    public Sighting? Search(GreyImage frame, CameraIntrinsics camera)
    {
        var index = library.Index;
        foreach (var (pixels, features) in s_looks)
        {
            var scale = MathF.Min(1, MathF.Sqrt(pixels / frame.Width / frame.Height));
            var candidates = Candidate.In(FeatureSet.OfFrame(frame.Pixels, scale, features), index);
            if (Best(candidates.Take(CandidatesTried), frame, camera) is { } sighting)
                return sighting;
            if (scale == 1)
                break;
        }
        return null;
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
