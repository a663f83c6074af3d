using static Orvenda.Backend.Shapes;

namespace Orvenda.Backend;

/// <summary>
/// Reads the town's GeoJSON, and joins its lines into the network that walks are found on. Members that the map has no use
/// for are allowed, since editors add their own.
/// </summary>
internal static class MapFile
{
    /// <summary>More would make tiles slow to paint and the network slow to build, and no town needs them.</summary>
    private const int MostPoints = 500_000;

    /// <summary>The widest and the tallest that the map may be, in metres: a town with its country round it.</summary>
    private const double WidestSpan = 100_000;

    /// <summary>The features in the order of painting, and the network of their lines.</summary>
    public static (List<MapFeature> Features, StreetNetwork Streets) Read(ContentReader reader)
    {
        var features = new List<MapFeature>();
        var streets = new StreetNetwork([]);
        reader.Read("map.geojson", (map, _) =>
        {
            if (Member(map, "features") is JsonArray list)
                features.AddRange(list.OfType<JsonNode>().Select(feature => ReadFeature(feature, reader)).OfType<MapFeature>());
            else
                reader.Report(map, "expected a FeatureCollection");
            if (Excess(features) is { } reason)
            {
                reader.Report(map, reason);
                return;
            }
            try
            {
                streets = new StreetNetwork(features);
            }
            catch (MapTooLargeException error)
            {
                reader.Report(map, $"the streets cannot be joined into a network: {error.Message}");
            }
        });
        return ([.. FeatureKind.All.SelectMany(kind => features.Where(feature => feature.Kind == kind))], streets);
    }

    /// <summary>Why the map is beyond what the backend takes on; null if it is not.</summary>
    private static string? Excess(List<MapFeature> features)
    {
        var points = features.Sum(feature => (long)feature.Outlines.Sum(outline => outline.Length));
        if (points > MostPoints)
            return $"it has {points} points, and a map may have {MostPoints}";
        if (features.Count == 0)
            return null;

        var (west, north) = (features.Min(feature => feature.NorthWest.X), features.Min(feature => feature.NorthWest.Y));
        var (east, south) = (features.Max(feature => feature.SouthEast.X), features.Max(feature => feature.SouthEast.Y));
        var metre = new MapPoint((west + east) / 2, (north + south) / 2).Metre;
        var span = Math.Max(east - west, south - north) / metre;
        return span > WidestSpan
            ? $"it spans {span / 1000:0} km, and a map may span {WidestSpan / 1000:0} km"
            : null;
    }

    private static MapFeature? ReadFeature(JsonNode feature, ContentReader reader)
    {
        var properties = Member(feature, "properties");
        Is(Member(properties, "kind"), out string? name);
        if (FeatureKind.All.FirstOrDefault(known => known.Name == name) is not { } kind)
            return Refuse($"properties.kind must be one of {string.Join(", ", FeatureKind.All.Select(known => known.Name))}");

        var size = kind.Size;
        if (kind.IsLine && Member(properties, "width") is { } width && !(Is(width, out size) && size is > 0 and < 1000))
            return Refuse("properties.width must be a number of metres");

        var coordinates = Member(Member(feature, "geometry"), "coordinates");
        MapPoint[][] outlines = kind.IsLine
            ? [ReadOutline(coordinates)]
            : [.. (coordinates as JsonArray ?? []).Select(ReadOutline)];
        return outlines.Length > 0 && outlines.All(outline => outline.Length > 1)
            ? new MapFeature(kind, size, outlines)
            : Refuse($"a feature of kind {name} must be a {(kind.IsLine ? "LineString" : "Polygon")} of places on the map");

        MapFeature? Refuse(string reason)
        {
            reader.Report(feature, reason);
            return null;
        }
    }

    /// <summary>The points of a line or a ring; none if any of them is wrong.</summary>
    private static MapPoint[] ReadOutline(JsonNode? outline)
    {
        var points = (outline as JsonArray ?? []).Select(ReadPoint).ToList();
        return points.Contains(null) ? [] : [.. points.OfType<MapPoint>()];
    }

    private static MapPoint? ReadPoint(JsonNode? position) =>
        position is JsonArray and [var x, var y, ..] && Is(x, out double longitude) && Is(y, out double latitude)
            ? MapPoint.FromDegrees(longitude, latitude)
            : null;

    private static JsonNode? Member(JsonNode? node, string key) => (node as JsonObject)?[key];
}
