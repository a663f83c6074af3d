namespace Orvenda.Backend;

/// <summary>The map's lines as a graph, joined wherever they cross or touch.</summary>
internal sealed class StreetNetwork
{
    /// <summary>A line that ends within this many metres of another is taken to meet it.</summary>
    private const double Touch = 1.5;

    /// <summary>A gap of fewer metres than this is only rounding, and needs no link across it.</summary>
    private const double Rounding = 0.05;

    /// <summary>The side of a cell of the grids by which segments are found, in metres.</summary>
    private const double CellSide = 50;

    /// <summary>How many pairs of nearby segments a map may make the network compare when it is built.</summary>
    private const long MostComparisons = 40_000_000;

    /// <summary>How many times the segments may be filed in the grid, which is about their length in cells.</summary>
    private const long MostEntries = 8_000_000;

    /// <summary>How many places a walk may look at between two looks at the clock.</summary>
    private const int StepsBetweenLooks = 1024;

    private readonly List<Segment> _edges = [];
    private readonly ILookup<MapPoint, MapPoint> _neighbours;
    private readonly SegmentGrid _edgeGrid;
    private readonly double _cell;

    /// <exception cref="MapTooLargeException">The lines are too long or lie too close together to be joined in good time.</exception>
    public StreetNetwork(IEnumerable<MapFeature> features)
    {
        var pieces = features.Where(feature => feature.Kind.IsLine)
            .SelectMany(line => Between(line.Outlines[0]))
            .Select(segment => new Piece(segment, [segment.From, segment.To]))
            .ToList();
        var metre = pieces.Count > 0 ? pieces[pieces.Count / 2].Segment.From.Metre : 1;
        _cell = CellSide * metre;

        // Only pieces that share a cell can come near each other; each pair is looked at once, in the order of the map.
        var segments = pieces.ConvertAll(piece => piece.Segment);
        if (segments.Sum(segment => SegmentGrid.Entries(segment, _cell)) > MostEntries)
            throw new MapTooLargeException($"its lines are too long all together, more than {MostEntries / 4 * CellSide / 2000:0} km");
        var grid = new SegmentGrid(segments, _cell, 2 * Touch * metre);
        var comparisons = 0L;
        var nearby = new List<int>();
        foreach (var (index, piece) in pieces.Index())
        {
            nearby.Clear();
            foreach (var cell in grid.CellsNear(piece.Segment))
                nearby.AddRange(grid.In(cell).Where(other => other < index));
            comparisons += nearby.Count;
            if (comparisons > MostComparisons)
                throw new MapTooLargeException("its lines lie too close together or cross one another too often to be joined");

            var margin = Touch * piece.Segment.From.Metre;
            foreach (var other in nearby.Distinct().Order().Select(other => pieces[other]))
            {
                if (piece.Segment.IsNear(other.Segment, margin))
                    Join(piece, other);
            }
        }
        _edges.AddRange(pieces.SelectMany(piece => Between([.. piece.Stops.OrderBy(piece.Segment.From.MetresTo)])));
        _neighbours = _edges.Concat(_edges.Select(edge => new Segment(edge.To, edge.From)))
            .ToLookup(edge => edge.From, edge => edge.To);
        _edgeGrid = new SegmentGrid(_edges, _cell, margin: 0);
    }

    /// <summary>The nearest place on any street, if one is within the given distance.</summary>
    public MapPoint? Snap(MapPoint place, double withinMetres) =>
        _edgeGrid.Nearest(place, withinMetres * place.Metre) is { } edge ? _edges[edge].Nearest(place) : null;

    /// <summary>The shortest walk between two places on the streets; null if they are not connected.</summary>
    /// <param name="isOverdue">Asked now and then whether the walk has taken too long.</param>
    /// <exception cref="TimeoutException">It has.</exception>
    public List<MapPoint>? Walk(MapPoint start, MapPoint goal, Func<bool> isOverdue)
    {
        var (firstEdge, lastEdge) = (NearestEdge(start), NearestEdge(goal));
        if (firstEdge == lastEdge)
            return [start, goal];

        var cameFrom = new Dictionary<MapPoint, MapPoint>();
        var frontier = new PriorityQueue<(MapPoint Place, MapPoint From), double>([((start, start), 0)]);
        for (var steps = 0; frontier.TryDequeue(out var step, out var walked); steps++)
        {
            if (steps % StepsBetweenLooks == 0 && isOverdue())
                throw new TimeoutException("The walk took too long to find.");
            var place = step.Place;
            if (!cameFrom.TryAdd(place, step.From))
                continue;
            if (place == goal)
                return Retrace(cameFrom, start, goal);

            MapPoint[] onto = place == start ? [firstEdge.From, firstEdge.To] : [];
            MapPoint[] off = place == lastEdge.From || place == lastEdge.To ? [goal] : [];
            foreach (var next in _neighbours[place].Concat(onto).Concat(off))
                frontier.Enqueue((next, place), walked + place.MetresTo(next));
        }
        return null;
    }

    private void Join(Piece first, Piece second)
    {
        if (first.Segment.Crossing(second.Segment) is { } crossing)
        {
            first.Stops.Add(crossing);
            second.Stops.Add(crossing);
        }
        Attach(first.Segment.From, second);
        Attach(first.Segment.To, second);
        Attach(second.Segment.From, first);
        Attach(second.Segment.To, first);
    }

    private void Attach(MapPoint end, Piece piece)
    {
        var foot = piece.Segment.Nearest(end);
        var gap = end.MetresTo(foot);
        if (gap <= Rounding)
        {
            piece.Stops.Add(end);
        }
        else if (gap <= Touch)
        {
            piece.Stops.Add(foot);
            _edges.Add(new Segment(end, foot));
        }
    }

    // The places walked between have been snapped onto the streets, so the nearest edge is in the first ring of cells.
    private Segment NearestEdge(MapPoint place) =>
        _edges[_edgeGrid.Nearest(place, _cell) ?? throw new ArgumentException("The place is not on a street.", nameof(place))];

    private static List<MapPoint> Retrace(Dictionary<MapPoint, MapPoint> cameFrom, MapPoint start, MapPoint goal)
    {
        List<MapPoint> walk = [goal];
        while (walk[^1] != start)
            walk.Add(cameFrom[walk[^1]]);
        walk.Reverse();
        return walk;
    }

    private static IEnumerable<Segment> Between(MapPoint[] points) =>
        points.Zip(points.Skip(1), (from, to) => new Segment(from, to)).Where(segment => segment.From != segment.To);

    /// <summary>A segment, and the places at which it is to be cut into edges.</summary>
    private sealed record Piece(Segment Segment, List<MapPoint> Stops);
}
