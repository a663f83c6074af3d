using static Orvenda.Engine.Navigation.HalfEdge;

namespace Orvenda.Engine.Navigation;

/// <summary>A constrained Delaunay triangulation of points on the plan's grid.</summary>
internal sealed partial class Triangulation
{
    /// <summary>The first points are those of a frame round all others.</summary>
    private const int FramePoints = 3;

    private readonly List<PlanPoint> _points;
    private readonly Dictionary<PlanPoint, int> _indices = [];
    private readonly List<int> _origins = [0, 1, 2];
    private readonly List<int> _twins = [None, None, None];
    private readonly List<int> _edgeFrom = [0, 1, 2];
    private readonly Stack<int> _doubtful = [];

    private Triangulation(List<PlanPoint> points)
    {
        var box = points.Aggregate(Box.Empty, (all, point) => all.With(point));
        var size = Math.Ceiling(Math.Max(box.Width, box.Depth)) + 1;
        var low = new PlanPoint(box.MinX - size, box.MinZ - size);
        _points = [low, low + new PlanPoint(5 * size, 0), low + new PlanPoint(0, 5 * size)];

        // Coarse to fine keeps the flips few; the given order within a round keeps the walks short.
        for (var stride = 4096; stride > 0; stride /= 4)
        {
            for (var i = 0; i < points.Count; i += stride)
                Insert(points[i]);
        }
    }

    private void Insert(PlanPoint point)
    {
        var added = _points.Count;
        if (!_indices.TryAdd(point, added))
            return;

        var first = Locate(point);
        var (second, third) = (_origins.Count, _origins.Count + 3);
        var (a, b, c) = (_origins[first], _origins[first + 1], _origins[first + 2]);
        var (beyondAb, beyondBc, beyondCa) = (_twins[first], _twins[first + 1], _twins[first + 2]);
        _points.Add(point);
        _edgeFrom.Add(None);
        _origins.AddRange(0, 0, 0, 0, 0, 0);
        _twins.AddRange(0, 0, 0, 0, 0, 0);

        Fill(first, a, b, beyondAb, second);
        Fill(second, b, c, beyondBc, third);
        Fill(third, c, a, beyondCa, first);
        Settle();

        void Fill(int edge, int from, int to, int beyond, int following)
        {
            Set(edge, from, beyond);
            Set(edge + 1, to, following + 2);
            (_origins[edge + 2], _edgeFrom[added]) = (added, edge + 2);
            _doubtful.Push(edge);
        }
    }

    /// <summary>Walks from the newest triangle to the one that holds a point, and returns its first edge.</summary>
    private int Locate(PlanPoint point)
    {
        var edge = _origins.Count - 1;
        for (var passed = 0; passed < 3;)
        {
            (edge, passed) = PlanPoint.Side(Start(edge), Start(Next(edge)), point) < 0
                ? (Next(_twins[edge]), 1)
                : (Next(edge), passed + 1);
        }
        return edge - edge % 3;
    }

    /// <summary>Flips the doubtful edges, and those that this puts in doubt, until all triangles are well shaped.</summary>
    private void Settle()
    {
        while (_doubtful.TryPop(out var edge))
        {
            var twin = _twins[edge];
            if (twin == None || !IsBadlyShaped(edge) || !CanFlip(edge) || IsBorder(edge) || IsBorder(twin))
                continue;
            Flip(edge);
            foreach (var outer in (ReadOnlySpan<int>)[edge, Next(edge), twin, Next(twin)])
                _doubtful.Push(outer);
        }
    }

    /// <summary>Whether the triangle is flat, or its circle holds the far point of the triangle beyond the edge.</summary>
    private bool IsBadlyShaped(int edge)
    {
        var far = Start(Previous(_twins[edge]));
        var (a, b, c) = (Start(edge) - far, Start(Next(edge)) - far, Start(Previous(edge)) - far);
        var (x, y, z) = (a.Dot(a) * b.Cross(c), b.Dot(b) * c.Cross(a), c.Dot(c) * a.Cross(b));

        // The margin stops rounding from flipping four points of one circle back and forth.
        return x + y + z > 1e-14 * (Math.Abs(x) + Math.Abs(y) + Math.Abs(z)) || PlanPoint.Side(a, b, c) == 0;
    }

    private bool CanFlip(int edge)
    {
        var (near, far) = (Start(Previous(edge)), Start(Previous(_twins[edge])));
        return PlanPoint.Side(near, far, Start(edge)) < 0 && PlanPoint.Side(near, far, Start(Next(edge))) > 0;
    }

    /// <summary>Swaps an edge for the other diagonal of its two triangles, which becomes the edge before it.</summary>
    private void Flip(int edge)
    {
        var twin = _twins[edge];
        var (before, twinBefore) = (Previous(edge), Previous(twin));
        var (near, far) = (_origins[before], _origins[twinBefore]);
        var (beyondNear, beyondFar) = (_twins[before], _twins[twinBefore]);
        (_edgeFrom[_origins[edge]], _edgeFrom[_origins[twin]]) = (Next(twin), Next(edge));
        Set(edge, far, beyondFar);
        Set(twin, near, beyondNear);
        Set(before, near, twinBefore);
    }

    private void Set(int edge, int origin, int twin)
    {
        (_origins[edge], _twins[edge], _edgeFrom[origin]) = (origin, twin, edge);
        if (twin != None)
            _twins[twin] = edge;
    }

    private PlanPoint Start(int edge) => _points[_origins[edge]];
}
