using static Orvenda.Backend.Shapes;

namespace Orvenda.Backend;

/// <summary>Reads the town's GeoJSON. Members that the map has no use for are allowed, since editors add their own.</summary>
internal static class MapFile
{
    /// <summary>The features in the order of painting.</summary>
    public static List<MapFeature> Read(ContentReader reader)
    {
        var features = new List<MapFeature>();
        reader.Read("map.geojson", (map, _) =>
        {
            if (Member(map, "features") is JsonArray list)
                features.AddRange(list.OfType<JsonNode>().Select(feature => ReadFeature(feature, reader)).OfType<MapFeature>());
            else
                reader.Report(map, "expected a FeatureCollection");
        });
        return [.. FeatureKind.All.SelectMany(kind => features.Where(feature => feature.Kind == kind))];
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
