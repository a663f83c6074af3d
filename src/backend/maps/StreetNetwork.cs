namespace Orvenda.Backend;

/// <summary>The map's lines as a graph, joined wherever they cross or touch.</summary>
internal sealed class StreetNetwork
{
    /// <summary>A line that ends within this many metres of another is taken to meet it.</summary>
    private const double Touch = 1.5;

    private readonly List<Segment> _edges;
    private readonly ILookup<MapPoint, MapPoint> _neighbours;

    public StreetNetwork(IEnumerable<MapFeature> features)
    {
        var segments = features.Where(feature => feature.Kind.IsLine).SelectMany(line => Between(line.Outlines[0])).ToArray();
        var stops = segments.Select(segment => new List<MapPoint> { segment.From, segment.To }).ToArray();
        for (var i = 0; i < segments.Length; i++)
        {
            var margin = Touch * segments[i].From.Metre;
            for (var j = 0; j < i; j++)
            {
                if (!segments[i].IsNear(segments[j], margin))
                    continue;
                MapPoint[] crossing = segments[i].Crossing(segments[j]) is { } point ? [point] : [];
                stops[i].AddRange([.. crossing, .. EndsTouching(segments[j], segments[i])]);
                stops[j].AddRange([.. crossing, .. EndsTouching(segments[i], segments[j])]);
            }
        }
        _edges = [.. stops.SelectMany((points, i) => Between([.. points.OrderBy(segments[i].From.MetresTo)]))];
        _neighbours = _edges.Concat(_edges.Select(edge => new Segment(edge.To, edge.From))).ToLookup(edge => edge.From, edge => edge.To);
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

    private static IEnumerable<MapPoint> EndsTouching(Segment segment, Segment other) =>
        new[] { segment.From, segment.To }.Where(end => end.MetresTo(other.Nearest(end)) <= Touch);
}
