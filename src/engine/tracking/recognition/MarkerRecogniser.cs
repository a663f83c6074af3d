using OpenCvSharp;

namespace Orvenda.Engine.Tracking;

/// <summary>
/// Finds the pictures of a library in single frames. Features only suggest a picture and its place; what decides, and what
/// gives the pose its precision, is the comparison of every pixel. Calls take a while and may run on any thread.
/// </summary>
public sealed class MarkerRecogniser(ReferenceImageLibrary library)
{
    private const int CandidatesTried = 5;

    /// <summary>
    /// By how much the likeness of the picture named must beat that of another found in the same place. Copies of one
    /// picture, saved apart at other sizes and qualities, stay within half a hundredth of each other; two pictures that
    /// differ at all, even only in the lines drawn over one photograph, differ by one and a half hundredths or more.
    /// </summary>
    private const float Margin = 0.01f;

    /// <summary>
    /// How like the picture a view must be for the picture to be named in it. Another rendering of the same photograph, or
    /// another shot of the same window, comes to about three quarters; a picture that is the one in view scores higher even
    /// blurred, far off and steeply tilted. A picture already followed is held to the lower bar of the comparison itself.
    /// </summary>
    private const float LeastLikeness = 0.76f;

    /// <summary>
    /// The frame is searched in a copy of about so many pixels, which the detector doubles. Features only have to point to a
    /// picture, since the comparison of pixels at full size decides and places it, and a small copy has them for a marker two
    /// metres off and steeply tilted. The copy's scale space is most of a search's cost, and shrinking the frame averages away
    /// much of its grain and blur, which would otherwise give the detector features of their own.
    /// </summary>
    private const float SearchedPixels = 60_000;

    private const int MostFeatures = 600;

    /// <summary>
    /// A closer look takes the part of the frame where a picture seems to lie, at about so many pixels: enough for lettering
    /// of a marker two metres off to keep its features, and little enough that the look costs about what the first one did.
    /// </summary>
    private const float CloserPixels = 90_000;

    private const int MostCloserFeatures = 400;

    /// <summary>How far around the rough place of a picture a closer look reaches, as a share of that place's size.</summary>
    private const float CloserMargin = 0.3f;

    /// <summary>
    /// Loads the computer-vision library that the recogniser and the cameras stand on, so that a missing library or one of
    /// its own dependencies is reported when the program starts, not as a camera that never finds a marker.
    /// </summary>
    public static void LoadLibrary() => _ = Cv2.GetVersionString();

    /// <summary>Finds a picture again near the pose at which it is expected, far faster than a search.</summary>
    public static Sighting? Follow(GreyImage frame, CameraIntrinsics camera, ReferenceImage image, Pose expected)
    {
        using var pyramid = new FramePyramid(frame.Pixels);
        return new Alignment(pyramid, image, Homography.Of(expected, camera)).Run(camera);
    }

    /// <summary>The most prominent picture of the library that the frame shows, if any.</summary>
    public Sighting? Search(GreyImage frame, CameraIntrinsics camera)
    {
        var scale = MathF.Min(1, MathF.Sqrt(SearchedPixels / frame.Width / frame.Height));
        List<Candidate.Match> matches = [.. Candidate.Matches(FeatureSet.OfFrame(frame.Pixels, scale, MostFeatures), library.Index)];
        using var pyramid = new FramePyramid(frame.Pixels);
        if (Best(Candidate.In(matches).Take(CandidatesTried), library.Index, pyramid, camera) is { } found)
            return found;

        // Small print is a blur in the small copy, so a window with lines of text is found by little more than its frame,
        // which every shot of the same program shares. Where the features point to such pictures, the part of the frame
        // around them is looked at closer, which only then costs a second look.
        if (Candidate.OfFinePrint(matches) is not { } fine || CloserPart(fine, frame) is not { } part)
            return null;
        var closer = MathF.Min(1, MathF.Sqrt(CloserPixels / part.Width / part.Height));
        var again = Candidate.In(FeatureSet.OfPart(frame.Pixels, part, closer, MostCloserFeatures), library.Index);
        return Best(again.Take(CandidatesTried), library.Index, pyramid, camera);
    }

    /// <summary>Where in the frame the candidate's picture seems to be, with a margin for the roughness of that guess.</summary>
    private static OpenCvSharp.Rect? CloserPart(Candidate candidate, GreyImage frame)
    {
        var corners = candidate.Image.Corners.Select(corner => Vector2.Transform(corner, candidate.Likely)).ToArray();
        var (least, most) = (corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
        var size = most - least;

        // A feature that makes the picture as large as half the frame is one that only looks like the picture's: a marker
        // that near is not a blur in the small copy.
        var whole = new Vector2(frame.Width, frame.Height);
        if (!float.IsFinite(size.X) || !float.IsFinite(size.Y) || size.X * size.Y > whole.X * whole.Y / 4)
            return null;
        var (from, to) = (Vector2.Clamp(least - CloserMargin * size, Vector2.Zero, whole), Vector2.Clamp(most + CloserMargin * size, Vector2.Zero, whole));
        var part = OpenCvSharp.Rect.FromLTRB((int)from.X, (int)from.Y, (int)MathF.Ceiling(to.X), (int)MathF.Ceiling(to.Y));
        return part.Width >= 32 && part.Height >= 32 ? part : null;
    }

    private static Sighting? Best(IEnumerable<Candidate> candidates, FeatureIndex index, FramePyramid frame, CameraIntrinsics camera)
    {
        Sighting? best = null, rival = null;
        var support = 0f;
        foreach (var candidate in candidates)
        {
            // Once a picture is found, only a look-alike with a serious claim to the same place can take it over.
            if (best is not null && (candidate.Support < support / 4 || !Covers(best, candidate.Middle, camera)))
                continue;
            if (new Alignment(frame, candidate.Image, candidate.View()).Run(camera) is { } sighting)
                Rank(sighting, candidate.Support);
        }
        if (best is null)
            return null;

        // A picture that shows much of the one found may be the one in view, even where the features did not point to it:
        // it is compared where the one found lies.
        var found = best;
        foreach (var (other, toSheet) in index.LookAlikesOf(found.Image))
        {
            if (other != rival?.Image && new Alignment(frame, other, toSheet * Homography.Of(found.Pose, camera)).Run(camera) is { } sighting)
                Rank(sighting, support);
        }

        if (best.Likeness < LeastLikeness)
            return null;

        // Two pictures that the frame matches about equally well are copies of one design, and either answer could be
        // wrong. Naming neither is safer than placing the one's content where the other hangs, and than flickering.
        return rival is not null && rival.Likeness > best.Likeness - Margin ? null : best;

        void Rank(Sighting sighting, float strength)
        {
            if (best is null || sighting.Likeness > best.Likeness)
                (rival, best, support) = (best, sighting, strength);
            else if (rival is null || sighting.Likeness > rival.Likeness)
                rival = sighting;
        }
    }

    private static bool Covers(Sighting sighting, Vector2 pixel, CameraIntrinsics camera) =>
        Vector2.LessThanAll(Vector2.Abs(Homography.Of(sighting.Pose, camera).Inverse().Apply(pixel)), sighting.Image.Size / 2);
}
