using System.Runtime.Intrinsics;

namespace Orvenda.Engine.Navigation;

/// <summary>
/// The walking distances from up to eight far-flung corners to all others. Two places are at least as far apart as their
/// distances from a landmark differ, which guides a search through a maze far better than the straight line does.
/// </summary>
internal sealed class Landmarks
{
    /// <summary>How many links may be followed in all. Open halls have many, and there the straight line guides well.</summary>
    private const int LinkBudget = 500_000;

    private readonly Vector256<float>[] _distances;

    public Landmarks(CornerGraph graph, CellMesh mesh)
    {
        _distances = new Vector256<float>[graph.Corners.Length];
        if (_distances.Length == 0)
            return;

        var all = Enumerable.Range(0, _distances.Length);
        var islands = all.GroupBy(corner => mesh.Islands[graph.Corners[corner].Spot.Cell]);
        var landmark = islands.MaxBy(island => island.Count())!.First();
        var toNearest = all.Select(_ => float.MaxValue).ToArray();
        var count = Math.Min(Vector256<float>.Count, LinkBudget / (1 + graph.LinkCount));
        for (var slot = 0; slot < count; slot++)
        {
            var distances = Measure(graph, landmark);
            for (var corner = 0; corner < distances.Length; corner++)
            {
                var distance = distances[corner] == float.MaxValue ? 0 : distances[corner];
                _distances[corner] = _distances[corner].WithElement(slot, distance);
                toNearest[corner] = Math.Min(toNearest[corner], distance);
            }
            landmark = Array.IndexOf(toNearest, toNearest.Max());
        }
    }

    /// <summary>Takes in a corner from which the goal is in view, at some distance.</summary>
    public Goal Include(Goal goal, int corner, float distance) => new(
        Vector256.MinNative(goal.Least, _distances[corner] + Vector256.Create(distance)),
        Vector256.MaxNative(goal.Most, _distances[corner] - Vector256.Create(distance)));

    /// <summary>A length that no walk from a corner to the goal can beat.</summary>
    public float LowerBound(int corner, in Goal goal)
    {
        var eight = Vector256.MaxNative(goal.Least - _distances[corner], _distances[corner] - goal.Most);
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
    public readonly record struct Goal(Vector256<float> Least, Vector256<float> Most)
    {
        public static Goal Unseen => new(Vector256.Create(float.MaxValue), Vector256.Create(float.MinValue));
    }
}
