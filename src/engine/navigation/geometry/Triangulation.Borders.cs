using static Orvenda.Engine.Navigation.HalfEdge;

namespace Orvenda.Engine.Navigation;

internal sealed partial class Triangulation
{
    private readonly HashSet<(int From, int To)> _borders = [];

    /// <summary>
    /// Fills the area to the left of closed rings with anticlockwise triangles, and returns three points for each.
    /// An extra point that lies on a ring splits its side.
    /// </summary>
    public static List<PlanPoint> Fill(IReadOnlyList<PlanPoint[]> rings, IEnumerable<PlanPoint> extraPoints)
    {
        if (rings.Count == 0)
            return [];

        var mesh = new Triangulation([.. rings.SelectMany(ring => ring), .. extraPoints]);
        foreach (var ring in rings)
        {
            for (var i = 1; i < ring.Length; i++)
                mesh.AddBorder(mesh._indices[ring[i - 1]], mesh._indices[ring[i]]);
        }
        mesh.Settle();
        return mesh.Inside();
    }

    private bool IsBorder(int edge) => _borders.Contains((_origins[edge], _origins[Next(edge)]));

    private void AddBorder(int from, int to)
    {
        while (from != to)
        {
            var crossing = new Queue<(int, int)>();
            var reached = Trace(from, to, crossing);
            FlipAway(crossing, _points[from], _points[reached]);
            _borders.Add((from, reached));
            from = reached;
        }
    }

    /// <summary>Follows a line as far as the first point on it, which it returns, and notes the edges crossed.</summary>
    private int Trace(int from, int to, Queue<(int, int)> crossing)
    {
        double SideOf(int edge) => PlanPoint.Side(_points[from], _points[to], Start(edge));

        var edge = _edgeFrom[from];
        while (SideOf(Next(edge)) > 0 || SideOf(Previous(edge)) <= 0)
            edge = _twins[Previous(edge)];

        edge = Next(edge);
        while (SideOf(edge) != 0)
        {
            crossing.Enqueue((_origins[edge], _origins[Next(edge)]));
            var twin = _twins[edge];
            edge = SideOf(Previous(twin)) > 0 ? Next(twin) : Previous(twin);
        }
        return _origins[edge];
    }

    private void FlipAway(Queue<(int, int)> crossing, PlanPoint from, PlanPoint to)
    {
        while (crossing.TryDequeue(out var ends))
        {
            var edge = Find(ends.Item1, ends.Item2);
            if (!CanFlip(edge))
            {
                crossing.Enqueue(ends);
                continue;
            }

            Flip(edge);
            var diagonal = Previous(edge);
            _doubtful.Push(diagonal);
            if (PlanPoint.Side(from, to, Start(diagonal)) * PlanPoint.Side(from, to, Start(edge)) < 0)
                crossing.Enqueue((_origins[diagonal], _origins[edge]));
        }
    }

    private int Find(int from, int to)
    {
        // The triangles round a point of the frame do not close up, so the search turns about the other end.
        if (from < FramePoints)
            return _twins[Find(to, from)];

        var edge = _edgeFrom[from];
        while (_origins[Next(edge)] != to)
            edge = _twins[Previous(edge)];
        return edge;
    }

    private List<PlanPoint> Inside()
    {
        List<PlanPoint> corners = [];
        var taken = new bool[_origins.Count / 3];
        var open = new Stack<int>(_borders.Select(border => Find(border.From, border.To) / 3));
        while (open.TryPop(out var triangle))
        {
            if (taken[triangle])
                continue;
            taken[triangle] = true;
            for (var edge = 3 * triangle; edge < 3 * triangle + 3; edge++)
            {
                corners.Add(Start(edge));
                if (!IsBorder(edge))
                    open.Push(_twins[edge] / 3);
            }
        }
        return corners;
    }
}
