using OpenCvSharp;

namespace Orvenda.Engine.Tracking;

/// <summary>A picture that some features of a frame point to, all in about the same place.</summary>
internal sealed class Candidate(ReferenceImage image, List<Candidate.Match> matches)
{
    private const int Neighbours = 8;

    /// <summary>
    /// A match has to be this much nearer than the last neighbour. The second one would not do: it is often the same spot of
    /// another view, or of a similar picture.
    /// </summary>
    private const float Distinctness = 0.85f;

    private const int Seeds = 40;
    private const int FewestMatches = 3;
    private const int FewestForPerspective = 10;

    public ReferenceImage Image => image;

    /// <summary>The number of matches, each counting for more the more distinct it is.</summary>
    public float Support { get; } = matches.Sum(match => match.Weight);

    public Vector2 Middle => matches.Aggregate(Vector2.Zero, (sum, match) => sum + match.Pixel) / matches.Count;

    /// <summary>The best candidate for each picture, strongest first.</summary>
    public static IEnumerable<Candidate> In(FeatureSet frame, FeatureIndex index) => In([.. Matches(frame, index)]);

    /// <summary>The best candidate for each picture, strongest first.</summary>
    public static IEnumerable<Candidate> In(List<Match> matches) =>
        matches.GroupBy(match => match.Image)
            .Select(group => Strongest(group.Key, [.. group.OrderByDescending(match => match.Weight)]))
            .OfType<Candidate>()
            .OrderByDescending(candidate => candidate.Support);

    /// <summary>
    /// Where the finely detailed pictures, taken together, seem to lie. Windows of one program share their frame and differ
    /// in their small print, so a view too coarse for the print matches each window's frame a little and none of them
    /// distinctly, but all those matches agree on one place.
    /// </summary>
    public static Candidate? OfFinePrint(List<Match> matches)
    {
        Match[] fine = [.. matches.Where(match => match.Image.IsFinelyDetailed).OrderByDescending(match => match.Weight)];
        return fine.Length == 0 ? null : Strongest(fine[0].Image, fine);
    }

    /// <summary>
    /// How the sheet lies by the size and direction of the most distinct feature alone: coarser than <see cref="View"/>, but
    /// never far off where a few matches bear out nothing firmer.
    /// </summary>
    public Matrix3x2 Likely => matches[0].Map;

    /// <summary>Roughly how the sheet lies in the frame.</summary>
    public Homography View()
    {
        Point2f[] from = [.. matches.Select(match => new Point2f(match.Sheet.X, match.Sheet.Y))];
        Point2f[] to = [.. matches.Select(match => new Point2f(match.Pixel.X, match.Pixel.Y))];
        if (matches.Count >= FewestForPerspective && Homography.Fit(from, to, 3) is { Agreeing: >= FewestForPerspective } exact)
            return exact.Map;
        return Homography.Fit(from, to, 4, affine: true) is { Agreeing: > FewestMatches } rough ? rough.Map : matches[0].Map;
    }

    public static IEnumerable<Match> Matches(FeatureSet frame, FeatureIndex index)
    {
        var nearest = new (FeatureIndex.Entry Entry, int Distance)[Neighbours];
        var waiting = new PriorityQueue<FeatureIndex.Cluster, int>();
        for (var feature = 0; feature < frame.Points.Count; feature++)
        {
            index.Find(frame.Descriptor(feature), nearest, waiting);
            foreach (var (entry, distance) in nearest)
            {
                var ratio = (distance + 1f) / (nearest[^1].Distance + 1f);
                if (ratio >= Distinctness && entry != nearest[0].Entry)
                    break;
                var point = frame.Points[feature];
                Matrix3x2.Invert(entry.Point, out var fromSheet);
                yield return new Match(entry.Image, entry.Point.Translation, point.Translation, fromSheet * point, 1.1f - ratio);
            }
        }
    }

    /// <summary>Each match alone says how the sheet lies. The one that most others bear out wins.</summary>
    private static Candidate? Strongest(ReferenceImage image, Match[] matches) =>
        matches.Take(Seeds)
            .Select(seed => matches.Where(seed.AgreesWith).DistinctBy(match => Vector2.Round(match.Pixel / 3)).ToList())
            .Where(agreeing => agreeing.Count >= FewestMatches)
            .Select(agreeing => new Candidate(image, agreeing))
            .MaxBy(candidate => candidate.Support);

    /// <summary>A feature seen again, with the map from sheet to frame that its size and direction imply.</summary>
    internal sealed record Match(ReferenceImage Image, Vector2 Sheet, Vector2 Pixel, Matrix3x2 Map, float Weight)
    {
        public bool AgreesWith(Match other)
        {
            var tolerance = 4 + 0.35f * Vector2.Distance(Pixel, other.Pixel);
            return Vector2.Distance(Vector2.Transform(other.Sheet, Map), other.Pixel) < tolerance
                && Vector2.Distance(Vector2.Transform(Sheet, other.Map), Pixel) < tolerance;
        }
    }
}
