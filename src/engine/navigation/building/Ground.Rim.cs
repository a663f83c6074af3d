/*
 * Works out the border of a welded ground as directed edges between point numbers, and strings
 * them into loops. The constructor lists the facets' edges, cancels opposite ones, splits the rest
 * at touching points and cancels again, leaving the result in _rim. Splitting also joins touching
 * points in _connections, which must therefore exist beforehand and which Parts() goes on to use.
 * As many edges leave a point as enter it, and both cancelling and splitting preserve that.
 */
using System.Runtime.InteropServices;

namespace Orvenda.Engine.Navigation;

internal sealed partial class Ground
{
    /// <summary>The edges that no neighbouring facet shares, with the floor on their left.</summary>
    private readonly List<(int From, int To)> _rim;

    /// <summary>The rim joined up into closed loops.</summary>
    public IEnumerable<List<PlanPoint>> RimLoops()
    {
        var onward = new Stack<int>?[_points.Count];
        foreach (var (from, to) in _rim)
            (onward[from] ??= []).Push(to);

        foreach (var (start, _) in _rim)
        {
            List<PlanPoint> loop = [this[start]];
            // Popping uses up an edge. As arrivals and departures balance, the walk can run dry
            // only back at its start, so the loop ends with its first point repeated.
            for (var at = start; onward[at]!.TryPop(out at);)
                loop.Add(this[at]);
            // A start whose edges earlier loops have used up yields a lone point.
            if (loop.Count > 1)
                yield return loop;
        }
    }

    /// <summary>An edge that is run along once in each direction lies between two facets, and cancels out.</summary>
    private static List<(int From, int To)> Unshared(List<(int From, int To)> edges)
    {
        var balances = new Dictionary<(int Low, int High), int>(edges.Count);
        foreach (var (from, to) in edges)
        {
            // Edge (5, 2) counts -1 under the key (2, 5), and so cancels an edge (2, 5).
            var (key, direction) = from < to ? ((from, to), 1) : ((to, from), -1);
            CollectionsMarshal.GetValueRefOrAddDefault(balances, key, out _) += direction;
        }

        List<(int, int)> unshared = [];
        foreach (var ((low, high), balance) in balances)
        {
            for (var i = 0; i < Math.Abs(balance); i++)
                unshared.Add(balance > 0 ? (low, high) : (high, low));
        }
        return unshared;
    }

    private List<(int, int)> Edges()
    {
        var edges = new List<(int, int)>(3 * _corners.Count);
        foreach (var (a, b, c) in _corners)
            edges.AddRange((a, b), (b, c), (c, a));
        return edges;
    }

    /// <summary>Splits edges where others end on them, so that a long edge can cancel against several short ones.</summary>
    private List<(int, int)> SplitAtJunctions(List<(int From, int To)> edges)
    {
        // Starts suffice, because the point where an edge ends is also where another starts.
        int[] ends = [.. edges.Select(edge => edge.From).Distinct()];
        var tree = new BoxTree([.. edges.Select(edge => Box.Around(this[edge.From]).With(this[edge.To]))]);
        var junctions = new List<(float Along, int Point)>?[edges.Count];
        foreach (var point in ends)
        {
            foreach (var edge in tree.Near(this[point], Welder.Reach))
            {
                var (from, to) = edges[edge];
                var (line, offset) = (_points[to] - _points[from], _points[point] - _points[from]);
                var along = Vector3.Dot(offset, line) / line.LengthSquared();
                var isBetween = point != from && point != to && along is > 0 and < 1;
                // The tree searched in plan; this distance includes height, so a point well above
                // the line does not split it.
                if (isBetween && Vector3.Distance(offset, line * along) <= Welder.Reach)
                    (junctions[edge] ??= []).Add((along, point));
            }
        }

        var pieces = new List<(int, int)>(edges.Count);
        for (var edge = 0; edge < edges.Count; edge++)
        {
            var (from, to) = edges[edge];
            junctions[edge]?.Sort();
            // With junctions 2 and 3 along it, edge (1, 4) becomes (1, 2), (2, 3), (3, 4). A null
            // list gives an empty span.
            foreach (var (_, point) in CollectionsMarshal.AsSpan(junctions[edge]))
            {
                _connections.Join(from, point);
                pieces.Add((from, point));
                from = point;
            }
            pieces.Add((from, to));
        }
        return pieces;
    }
}
