using System.Runtime.Intrinsics;

namespace Orvenda.Engine.Navigation;

/// <summary>
/// The walking distances from up to sixteen far-flung corners to all others. Two places are at least as far apart as their
/// distances from a landmark differ, which guides a search through a maze far better than the straight line does.
/// </summary>
internal sealed class Landmarks
{
    /// <summary>How many links may be followed in all. Open halls have many, and there the straight line guides well.</summary>
    private const int LinkBudget = 500_000;

    private const int MostLandmarks = 2 * 8;

    /// <summary>
    /// Below this many corners eight landmarks guide as well as more, and each bound costs half as much. Above it, as
    /// in buildings of several storeys, the second eight halve the work of a search.
    /// </summary>
    private const int CornersForMore = 4096;

    /// <summary>Two vectors to a corner: the distances from the first eight landmarks, and from the rest.</summary>
    private readonly Vector256<float>[] _distances;

    private readonly bool _hasMore;

    public Landmarks(CornerGraph graph, CellMesh mesh)
    {
        _distances = new Vector256<float>[2 * graph.Corners.Length];
        if (_distances.Length == 0)
            return;

        var all = Enumerable.Range(0, graph.Corners.Length);
        var islands = all.GroupBy(corner => mesh.Islands[graph.Corners[corner].Spot.Cell]);
        var landmark = islands.MaxBy(island => island.Count())!.First();
        var toNearest = all.Select(_ => float.MaxValue).ToArray();
        _hasMore = graph.Corners.Length > CornersForMore;
        var count = Math.Min(_hasMore ? MostLandmarks : MostLandmarks / 2, LinkBudget / (1 + graph.LinkCount));
        for (var slot = 0; slot < count; slot++)
        {
            var distances = Measure(graph, landmark);
            for (var corner = 0; corner < distances.Length; corner++)
            {
                var distance = distances[corner] == float.MaxValue ? 0 : distances[corner];
                ref var vector = ref _distances[2 * corner + slot / 8];
                vector = vector.WithElement(slot % 8, distance);
                toNearest[corner] = Math.Min(toNearest[corner], distance);
            }
            landmark = Array.IndexOf(toNearest, toNearest.Max());
        }

        // Slots of the second eight that no landmark took repeat the first, which changes no bound.
        for (var corner = 0; corner < graph.Corners.Length; corner++)
        {
            for (var slot = Math.Max(count, 8); slot < MostLandmarks; slot++)
                _distances[2 * corner + 1] = _distances[2 * corner + 1].WithElement(slot % 8, _distances[2 * corner][0]);
        }
    }

    /// <summary>Takes in a corner from which the goal is in view, at some distance.</summary>
    public Goal Include(Goal goal, int corner, float distance)
    {
        var (first, second, across) = (_distances[2 * corner], _distances[2 * corner + 1], Vector256.Create(distance));
        return new(
            Vector256.MinNative(goal.Least, first + across), Vector256.MaxNative(goal.Most, first - across),
            Vector256.MinNative(goal.LeastOfRest, second + across), Vector256.MaxNative(goal.MostOfRest, second - across));
    }

    /// <summary>A length that no walk from a corner to the goal can beat.</summary>
    public float LowerBound(int corner, in Goal goal)
    {
        var first = _distances[2 * corner];
        var eight = Vector256.MaxNative(goal.Least - first, first - goal.Most);
        if (_hasMore)
        {
            var second = _distances[2 * corner + 1];
            eight = Vector256.MaxNative(eight, Vector256.MaxNative(goal.LeastOfRest - second, second - goal.MostOfRest));
        }
        var four = Vector128.MaxNative(eight.GetLower(), eight.GetUpper());
        return float.MaxNative(float.MaxNative(four[0], four[1]), float.MaxNative(four[2], four[3]));
    }

    private static float[] Measure(CornerGraph graph, int landmark)
    {
        var distances = new float[graph.Corners.Length];
        Array.Fill(distances, float.MaxValue);
        var open = new PriorityQueue<int, float>();
        open.Enqueue(landmark, distances[landmark] = 0);
        while (open.TryDequeue(out var corner, out var distance))
        {
            if (distance > distances[corner])
                continue;
            for (var from = 2 * corner; from < 2 * corner + 2; from++)
            {
                foreach (var (pass, length) in graph.LinksOf(from))
                {
                    if (distance + length < distances[pass / 2])
                        open.Enqueue(pass / 2, distances[pass / 2] = distance + length);
                }
            }
        }
        return distances;
    }

    /// <summary>Where a goal lies, as seen from the landmarks.</summary>
    public readonly record struct Goal(
        Vector256<float> Least, Vector256<float> Most, Vector256<float> LeastOfRest, Vector256<float> MostOfRest)
    {
        public static Goal Unseen => new(
            Vector256.Create(float.MaxValue), Vector256.Create(float.MinValue),
            Vector256.Create(float.MaxValue), Vector256.Create(float.MinValue));
    }
}
