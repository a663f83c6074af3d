using OpenCvSharp;

namespace Orvenda.Engine.Tracking;

/// <summary>
/// The features of a whole library in a tree of clusters. A look-up compares a fixed number of them, the most promising
/// clusters first, so it takes as long in a large library as in a small one.
/// </summary>
internal sealed class FeatureIndex
{
    private const int Length = FeatureSet.DescriptorLength;
    private const int Branches = 16;
    private const int LargestLeaf = 64;
    private const int Comparisons = 250;
    private const int TrainingSample = 1000;
    private const int TrainingRounds = 4;

    /// <summary>
    /// The share of a picture's features that another picture must show in the same arrangement to be like it. Pairs by
    /// chance agree on no arrangement, so a few dozen settle it.
    /// </summary>
    private const float SharedForLookAlike = 0.05f;

    private const int FewestSharedForLookAlike = 12;

    private const float Millimetres = 1000;

    /// <summary>
    /// Those that share the most with a picture, which are all that a search compares: screenshots of one program share
    /// their frame with every other one, and differ in their text, which the comparison of pixels tells apart.
    /// </summary>
    private const int MostLookAlikes = 3;

    private readonly Cluster _root;
    private readonly Dictionary<ReferenceImage, LookAlike[]> _lookAlikes = [];

    public FeatureIndex(IReadOnlyList<ReferenceImage> images)
    {
        Images = images;
        _root = Build([.. images.SelectMany(image => image.Features.Points.Select((_, number) => new Entry(image, number)))]);
        foreach (var image in images)
            _lookAlikes[image] = FindLookAlikes(image);
    }

    public IReadOnlyList<ReferenceImage> Images { get; }

    /// <summary>The other pictures that show much of this one: a photograph of the same page, a copy, a shot of one window.</summary>
    public IReadOnlyList<LookAlike> LookAlikesOf(ReferenceImage image) => _lookAlikes.GetValueOrDefault(image) ?? [];

    /// <summary>Fills <paramref name="nearest"/> with the most similar features, best first.</summary>
    public void Find(ReadOnlySpan<byte> descriptor, Span<(Entry Entry, int Distance)> nearest, PriorityQueue<Cluster, int> waiting)
    {
        nearest.Fill((default, int.MaxValue));
        waiting.Clear();
        waiting.Enqueue(_root, 0);
        for (var compared = 0; compared < Comparisons && waiting.TryDequeue(out var cluster, out _); compared += cluster.Entries.Length)
        {
            for (var i = 0; i < cluster.Children.Length; i++)
                waiting.Enqueue(cluster.Children[i], FeatureSet.Distance(descriptor, cluster.Descriptors.AsSpan(i * Length)));

            for (var i = 0; i < cluster.Entries.Length; i++)
            {
                var distance = FeatureSet.Distance(descriptor, cluster.Descriptors.AsSpan(i * Length));
                if (distance >= nearest[^1].Distance)
                    continue;
                var place = nearest.Length - 1;
                for (; place > 0 && nearest[place - 1].Distance > distance; place--)
                    nearest[place] = nearest[place - 1];
                nearest[place] = (cluster.Entries[i], distance);
            }
        }
    }

    private LookAlike[] FindLookAlikes(ReferenceImage image)
    {
        var nearest = new (Entry Entry, int Distance)[8];
        var waiting = new PriorityQueue<Cluster, int>();
        var pairs = new Dictionary<ReferenceImage, List<(Point2f Theirs, Point2f Mine)>>();
        var features = image.Features;
        for (var feature = 0; feature < features.LargestView; feature++)
        {
            // The picture's own other copies come first; the nearest feature of another picture is its counterpart there.
            Find(features.Descriptor(feature), nearest, waiting);
            foreach (var (entry, distance) in nearest)
            {
                if (distance == int.MaxValue || entry.Image == image)
                    continue;
                if (!pairs.TryGetValue(entry.Image, out var list))
                    pairs[entry.Image] = list = [];
                var (theirs, mine) = (entry.Point.Translation * Millimetres, features.Points[feature].Translation * Millimetres);
                list.Add((new Point2f(theirs.X, theirs.Y), new Point2f(mine.X, mine.Y)));
                break;
            }
        }

        // Chance pairs agree on no map between the two sheets; those of a picture that shows this one do. The fit is made in
        // millimetres, in which the tolerance of the fitting is meant.
        var least = Math.Max(FewestSharedForLookAlike, SharedForLookAlike * features.LargestView);
        Homography toMillimetres = Matrix3x2.CreateScale(Millimetres), toMetres = Matrix3x2.CreateScale(1 / Millimetres);
        return
        [
            .. pairs.Where(each => each.Value.Count >= least)
                .Select(each => (Other: each.Key, Fit: Homography.Fit(
                    [.. each.Value.Select(pair => pair.Theirs)], [.. each.Value.Select(pair => pair.Mine)],
                    0.02 * image.Size.X * Millimetres)))
                .Where(each => each.Fit is { } fit && fit.Agreeing >= least)
                .OrderByDescending(each => each.Fit!.Value.Agreeing)
                .Take(MostLookAlikes)
                .Select(each => new LookAlike(each.Other, toMillimetres * each.Fit!.Value.Map * toMetres)),
        ];
    }

    private static Cluster Build(Entry[] entries)
    {
        if (entries.Length > LargestLeaf)
        {
            var centres = Spread(entries, Math.Min(Branches, 2 * entries.Length / LargestLeaf + 1)).Select(each => Mean([each])).ToArray();
            for (var round = 0; round < TrainingRounds; round++)
                centres = [.. Split(Spread(entries, TrainingSample), centres).Select(Mean)];

            if (Split(entries, centres) is { Length: > 1 } groups)
                return new Cluster(Join(groups.Select(Mean)), [.. groups.Select(Build)], []);
        }
        return new Cluster(Join(entries.Select(each => each.Descriptor.ToArray())), [], entries);
    }

    private static Entry[] Spread(Entry[] entries, int count) =>
        entries.Length <= count ? entries : [.. Enumerable.Range(0, count).Select(i => entries[(long)i * entries.Length / count])];

    private static Entry[][] Split(Entry[] entries, byte[][] centres) =>
        [
            .. entries.GroupBy(entry => centres.MinBy(centre => FeatureSet.Distance(entry.Descriptor, centre)))
                .Select(group => group.ToArray()),
        ];

    private static byte[] Mean(Entry[] entries)
    {
        var sums = new int[Length];
        foreach (var entry in entries)
        {
            var descriptor = entry.Descriptor;
            for (var i = 0; i < Length; i++)
                sums[i] += descriptor[i];
        }
        return Array.ConvertAll(sums, sum => (byte)(sum / entries.Length));
    }

    private static byte[] Join(IEnumerable<byte[]> descriptors) => [.. descriptors.SelectMany(each => each)];

    /// <summary>One feature of one picture.</summary>
    public readonly record struct Entry(ReferenceImage Image, int Number)
    {
        public ReadOnlySpan<byte> Descriptor => Image.Features.Descriptor(Number);

        public Matrix3x2 Point => Image.Features.Points[Number];
    }

    /// <summary>Another picture that shows much of one, and the map from its sheet to that one's sheet.</summary>
    public readonly record struct LookAlike(ReferenceImage Image, Homography ToSheet);

    /// <summary>A branch with the centres of its children, or a leaf with the descriptors of its entries, side by side.</summary>
    public sealed record Cluster(byte[] Descriptors, Cluster[] Children, Entry[] Entries);
}
