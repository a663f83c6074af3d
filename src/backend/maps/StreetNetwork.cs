namespace Orvenda.Backend;

/// <summary>The map's lines as a graph, joined wherever they cross or touch.</summary>
internal sealed class StreetNetwork
{
    /// <summary>A line that ends within this many metres of another is taken to meet it.</summary>
    private const double Touch = 1.5;

    /// <summary>A gap of fewer metres than this is only rounding, and needs no link across it.</summary>
    private const double Rounding = 0.05;

    private readonly List<Segment> _edges = [];
    private readonly ILookup<MapPoint, MapPoint> _neighbours;

    public StreetNetwork(IEnumerable<MapFeature> features)
    {
        var pieces = features.Where(feature => feature.Kind.IsLine)
            .SelectMany(line => Between(line.Outlines[0]))
            .Select(segment => new Piece(segment, [segment.From, segment.To]))
            .ToList();
        foreach (var (index, piece) in pieces.Index())
        {
            var margin = Touch * piece.Segment.From.Metre;
            foreach (var other in pieces.Take(index).Where(other => piece.Segment.IsNear(other.Segment, margin)))
                Join(piece, other);
        }
        _edges.AddRange(pieces.SelectMany(piece => Between([.. piece.Stops.OrderBy(piece.Segment.From.MetresTo)])));
        _neighbours = _edges.Concat(_edges.Select(edge => new Segment(edge.To, edge.From)))
            .ToLookup(edge => edge.From, edge => edge.To);
    }

    /// <summary>The nearest place on any street; null if the map has none.</summary>
    public MapPoint? Snap(MapPoint place) => _edges.Count > 0 ? NearestEdge(place).Nearest(place) : null;

    /// <summary>The shortest walk between two places on the streets; null if they are not connected.</summary>
    public List<MapPoint>? Walk(MapPoint start, MapPoint goal)
    {
        var (firstEdge, lastEdge) = (NearestEdge(start), NearestEdge(goal));
        if (firstEdge == lastEdge)
            return [start, goal];

        var cameFrom = new Dictionary<MapPoint, MapPoint>();
        var frontier = new PriorityQueue<(MapPoint Place, MapPoint From), double>([((start, start), 0)]);
        while (frontier.TryDequeue(out var step, out var walked))
        {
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

    private Segment NearestEdge(MapPoint place) => _edges.MinBy(edge => place.MetresTo(edge.Nearest(place)));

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
