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

    private readonly Cluster _root;

    public FeatureIndex(IReadOnlyList<ReferenceImage> images)
    {
        Images = images;
        _root = Build([.. images.SelectMany(image => image.Features.Points.Select((_, number) => new Entry(image, number)))]);
    }

    public IReadOnlyList<ReferenceImage> Images { get; }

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

    /// <summary>A branch with the centres of its children, or a leaf with the descriptors of its entries, side by side.</summary>
    public sealed record Cluster(byte[] Descriptors, Cluster[] Children, Entry[] Entries);
}
