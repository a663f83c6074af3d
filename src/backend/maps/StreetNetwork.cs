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

    /// <summary>How many pairs of segments in the same cell a map may make the network compare when it is built.</summary>
    private const long MostComparisons = 40_000_000;

    /// <summary>How many times the segments may be filed in the grid, which is about their length in cells.</summary>
    private const long MostEntries = 8_000_000;

    /// <summary>How many places a walk may look at between two looks at the clock.</summary>
    private const int StepsBetweenLooks = 1024;

    /// <summary>An estimate of the walk still to go that is never longer than it, though the length of a metre varies.</summary>
    private const double Underestimate = 0.995;

    private readonly List<Segment> _edges = [];
    private readonly SegmentGrid _edgeGrid;

    // The graph by numbers: the places where edges meet, the two ends of each edge, and each place's neighbours with
    // the metres to them, those of place i from _firstNeighbour[i] to _firstNeighbour[i + 1].
    private readonly MapPoint[] _places;
    private readonly int[] _ends;
    private readonly int[] _firstNeighbour;
    private readonly int[] _neighbours;
    private readonly double[] _metres;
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
        if (grid.PairsSharing() > MostComparisons)
            throw new MapTooLargeException("its lines lie too close together or cross one another too often to be joined");
        var nearby = new List<int>();
        var seenBy = new int[pieces.Count];
        Array.Fill(seenBy, -1);
        foreach (var (index, piece) in pieces.Index())
        {
            nearby.Clear();
            foreach (var cell in grid.CellsNear(piece.Segment))
            {
                foreach (var other in grid.In(cell))
                {
                    if (other >= index || seenBy[other] == index)
                        continue;
                    seenBy[other] = index;
                    nearby.Add(other);
                }
            }
            nearby.Sort();
            var margin = Touch * piece.Segment.From.Metre;
            foreach (var other in nearby)
            {
                if (piece.Segment.IsNear(pieces[other].Segment, margin))
                    Join(piece, pieces[other]);
            }
        }
        _edges.AddRange(pieces.SelectMany(piece => Between([.. piece.Stops.OrderBy(piece.Segment.From.MetresTo)])));
        pieces.Clear();

        var numbers = new Dictionary<MapPoint, int>();
        _ends = new int[2 * _edges.Count];
        foreach (var (index, edge) in _edges.Index())
            (_ends[2 * index], _ends[2 * index + 1]) = (Number(edge.From), Number(edge.To));
        _places = new MapPoint[numbers.Count];
        foreach (var (place, number) in numbers)
            _places[number] = place;

        _firstNeighbour = new int[_places.Length + 1];
        foreach (var end in _ends)
            _firstNeighbour[end + 1]++;
        for (var place = 0; place < _places.Length; place++)
            _firstNeighbour[place + 1] += _firstNeighbour[place];
        (_neighbours, _metres) = (new int[_ends.Length], new double[_ends.Length]);
        var filled = _firstNeighbour[..^1];
        for (var end = 0; end < _ends.Length; end++)
        {
            var (from, to) = (_ends[end], _ends[end ^ 1]);
            (_neighbours[filled[from]], _metres[filled[from]]) = (to, _places[from].MetresTo(_places[to]));
            filled[from]++;
        }
        _edgeGrid = new SegmentGrid(_edges, _cell, margin: 0);

        int Number(MapPoint place)
        {
            if (!numbers.TryGetValue(place, out var number))
                numbers[place] = number = numbers.Count;
            return number;
        }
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

        // The search goes best first, from the start onto its edge's ends, and off the goal's edge's ends to the goal.
        var (from, to) = (_places.Length, _places.Length + 1);
        var walked = new double[_places.Length + 2];
        Array.Fill(walked, double.PositiveInfinity);
        var cameFrom = new int[_places.Length + 2];
        var done = new bool[_places.Length + 2];
        var frontier = new PriorityQueue<int, double>();
        walked[from] = 0;
        frontier.Enqueue(from, 0);
        for (var steps = 0; frontier.TryDequeue(out var place, out _); steps++)
        {
            if (steps % StepsBetweenLooks == 0 && isOverdue())
                throw new TimeoutException("The walk took too long to find.");
            if (done[place])
                continue;
            done[place] = true;
            if (place == to)
                return Retrace(cameFrom, from, to, start, goal);

            if (place == from)
            {
                Reach(_ends[2 * firstEdge], start.MetresTo(_places[_ends[2 * firstEdge]]));
                Reach(_ends[2 * firstEdge + 1], start.MetresTo(_places[_ends[2 * firstEdge + 1]]));
                continue;
            }
            for (var next = _firstNeighbour[place]; next < _firstNeighbour[place + 1]; next++)
                Reach(_neighbours[next], _metres[next]);
            if (place == _ends[2 * lastEdge] || place == _ends[2 * lastEdge + 1])
                Reach(to, _places[place].MetresTo(goal));

            void Reach(int next, double metres)
            {
                if (walked[place] + metres >= walked[next])
                    return;
                (walked[next], cameFrom[next]) = (walked[place] + metres, place);
                var ahead = next == to ? 0 : Underestimate * _places[next].MetresTo(goal);
                frontier.Enqueue(next, walked[next] + ahead);
            }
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
    private int NearestEdge(MapPoint place) =>
        _edgeGrid.Nearest(place, _cell) ?? throw new ArgumentException("The place is not on a street.", nameof(place));

    private List<MapPoint> Retrace(int[] cameFrom, int from, int to, MapPoint start, MapPoint goal)
    {
        List<MapPoint> walk = [goal];
        for (var place = cameFrom[to]; place != from; place = cameFrom[place])
            walk.Add(_places[place]);
        walk.Add(start);
        walk.Reverse();
        return walk;
    }

    private static IEnumerable<Segment> Between(MapPoint[] points) =>
        points.Zip(points.Skip(1), (from, to) => new Segment(from, to)).Where(segment => segment.From != segment.To);

    /// <summary>A segment, and the places at which it is to be cut into edges.</summary>
    private sealed record Piece(Segment Segment, List<MapPoint> Stops);
}
