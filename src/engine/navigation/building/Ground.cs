namespace Orvenda.Engine.Navigation;

/// <summary>Walkable facets, welded and turned anticlockwise: where there is floor, and how high it is.</summary>
internal sealed partial class Ground
{
    /// <summary>Heights closer than this are the same.</summary>
    private const float LevelTolerance = 0.002f;

    private readonly List<(int A, int B, int C)> _corners = [];
    private readonly List<Vector3> _points;
    private readonly BoxTree _tree;
    private readonly DisjointSets _connections;
    private readonly float _bottom = float.MaxValue;
    private readonly float _top = float.MinValue;

    public Ground(IEnumerable<Facet> facets)
    {
        var welder = new Welder();
        _points = welder.Points;
        foreach (var given in facets)
        {
            var (a, b, c) = (welder.Add(given.A), welder.Add(given.B), welder.Add(given.C));
            var area = new Facet(_points[a], _points[b], _points[c]).PlanArea;
            if (area == 0)
                continue;
            if (area < 0)
                (b, c) = (c, b);
            _corners.Add((a, b, c));
            Facets.Add(new Facet(_points[a], _points[b], _points[c]));
            (_bottom, _top) = (Math.Min(_bottom, given.Bottom), Math.Max(_top, given.Top));
        }
        _tree = new BoxTree([.. Facets.Select(facet => facet.Bounds)]);
        _connections = new DisjointSets(_points.Count);
        _rim = Unshared(SplitAtJunctions(Unshared(Edges())));
    }

    public List<Facet> Facets { get; } = [];

    public float Bottom => _bottom;

    public float Top => _top;

    /// <summary>From the lowest point to the highest.</summary>
    public float Rise => _top - _bottom;

    public bool IsLevel => Rise < LevelTolerance;

    public PlanPoint this[int point] => PlanPoint.Of(_points[point]);

    /// <summary>The height of the topmost facet at a point or, failing that, of the nearest one within reach.</summary>
    public float? Probe(PlanPoint point, double reach)
    {
        var facet = 0;
        return Probe(point, reach, ref facet);
    }

    /// <inheritdoc cref="Probe(PlanPoint, double)"/>
    /// <param name="facet">Set to the index of the facet found, if one is.</param>
    public float? Probe(PlanPoint point, double reach, ref int facet)
    {
        var probe = new TopProbe(Facets, point, reach);
        _tree.Search(point, ref probe);
        if (probe.Height is not null)
            facet = probe.Facet;
        return probe.Height;
    }

    /// <summary>
    /// For each side of each facet, from A to B, B to C and C to A, the facet on its far side that shares both its ends;
    /// -1 where there is none.
    /// </summary>
    public int[] Neighbours => field ??= FindNeighbours();

    /// <summary>The height at a point that is known to be on this ground, or next to it.</summary>
    public float HeightAt(PlanPoint point) => IsLevel ? _top : Probe(point, double.PositiveInfinity) ?? _top;

    private int[] FindNeighbours()
    {
        var sides = new Dictionary<(int From, int To), int>(3 * _corners.Count);
        for (var facet = 0; facet < _corners.Count; facet++)
        {
            var (a, b, c) = _corners[facet];
            sides.TryAdd((a, b), 3 * facet);
            sides.TryAdd((b, c), 3 * facet + 1);
            sides.TryAdd((c, a), 3 * facet + 2);
        }

        var neighbours = new int[3 * _corners.Count];
        for (var facet = 0; facet < _corners.Count; facet++)
        {
            var (a, b, c) = _corners[facet];
            neighbours[3 * facet] = Beyond(b, a);
            neighbours[3 * facet + 1] = Beyond(c, b);
            neighbours[3 * facet + 2] = Beyond(a, c);
        }
        return neighbours;

        int Beyond(int from, int to) => sides.TryGetValue((from, to), out var side) ? side / 3 : -1;
    }

    private struct TopProbe(List<Facet> facets, PlanPoint point, double reach) : BoxTree.IVisitor
    {
        private double _gap = reach;

        public float? Height { get; private set; }

        public int Facet { get; private set; }

        public readonly double SquaredReach => _gap * _gap;

        public void Visit(int item)
        {
            var (height, gap) = facets[item].Probe(point);
            if (gap < _gap || (gap == _gap && !(height <= Height)))
                (Height, _gap, Facet) = (height, gap, item);
        }
    }
}
