/*
 * Answers a route request in one pass: Answer parses the places, snaps them to streets, has the
 * StreetNetwork walk between neighbouring stops, then measures and encodes the joined line. Each
 * step that can fail returns a Failure object at once, so later steps may count on a complete
 * list. No state is kept between calls.
 */
using System.Globalization;
using System.Text;

namespace Orvenda.Backend;

/// <summary>Walking directions in the format of OSRM's route service, without turn-by-turn steps.</summary>
internal static class Directions
{
    public const string Ok = "Ok";

    private const double MetresPerSecond = 1.4;
    private const double FurthestFromStreet = 2000;
    private const int MostWaypoints = 25;

    /// <param name="coordinates">"longitude,latitude" pairs joined by semicolons.</param>
    /// <param name="format">"polyline" (the default), "polyline6" or "geojson".</param>
    /// <param name="isOverdue">Whether the answer has taken too long, to be given up.</param>
    public static JsonObject Answer(StreetNetwork streets, string coordinates, string? format, Func<bool> isOverdue)
    {
        var pairs = coordinates.Split(';');
        // OfType drops the nulls of pairs that did not parse, so a shorter list betrays a bad one:
        // "2.1,41.4;x" gives 1 place for 2 pairs. The snapped stops and the legs are counted in
        // the same way.
        var places = pairs.Select(Parse).OfType<MapPoint>().ToList();
        if (places.Count != pairs.Length || places.Count is < 2 or > MostWaypoints)
            return Failure("InvalidQuery", $"Expected 2 to {MostWaypoints} pairs of longitude and latitude.");
        if (format is not (null or "polyline" or "polyline6" or "geojson"))
            return Failure("InvalidOptions", "The geometries must be polyline, polyline6 or geojson.");

        var stops = places.Select(place => streets.Snap(place, FurthestFromStreet)).OfType<MapPoint>().ToList();
        if (stops.Count < places.Count)
            return Failure("NoSegment", "A place is too far from any street.");
        var offsets = stops.Zip(places, (stop, place) => stop.MetresTo(place)).ToList();

        List<List<MapPoint>> legs;
        try
        {
            // The spread runs the lazy query here, inside the try; left lazy, it would throw its
            // TimeoutException later, past the catch. Three stops give two legs.
            legs = [.. stops.Zip(stops.Skip(1), (from, to) => streets.Walk(from, to, isOverdue)).OfType<List<MapPoint>>()];
        }
        catch (TimeoutException error)
        {
            return Failure("NoRoute", error.Message);
        }
        if (legs.Count < stops.Count - 1)
            return Failure("NoRoute", "No streets connect these places.");

        // Each leg is taken to start where the one before ended, so its first point is skipped:
        // A-B-C and C-D join as A-B-C-D.
        List<MapPoint> line = [stops[0], .. legs.SelectMany(leg => leg.Skip(1))];
        var route = Measure(line)
            .With("weight_name", "duration")
            .With("geometry", Encode(line, format))
            .With("legs", legs.Select(leg => Measure(leg).With("summary", "").With("steps", new JsonArray())).ToJsonArray());
        var waypoints = stops.Zip(offsets, (stop, offset) =>
            new JsonObject { ["name"] = "", ["location"] = Position(stop), ["distance"] = Math.Round(offset, 1) });
        return new() { ["code"] = Ok, ["routes"] = new JsonArray(route), ["waypoints"] = waypoints.ToJsonArray() };
    }

    /// <summary>
    /// Longitude comes first. The invariant culture keeps the point as the decimal sign on any
    /// server, and FromDegrees gives null for places off the map.
    /// </summary>
    private static MapPoint? Parse(string pair) => pair.Split(',') is [var first, var second]
        && double.TryParse(first, CultureInfo.InvariantCulture, out var longitude)
        && double.TryParse(second, CultureInfo.InvariantCulture, out var latitude)
            ? MapPoint.FromDegrees(longitude, latitude)
            : null;

    // OSRM's clients read "code" and "message", and the rest of the backend refuses with "Type" and "Message".
    private static JsonObject Failure(string code, string message) =>
        new() { ["code"] = code, ["message"] = message, ["Type"] = code, ["Message"] = message };

    private static JsonObject Measure(List<MapPoint> line)
    {
        // A line of one point has no pairs and measures 0. At 1.4 metres a second, 700 metres take
        // 500 seconds.
        var metres = line.Zip(line.Skip(1), (from, to) => from.MetresTo(to)).Sum();
        var seconds = Math.Round(metres / MetresPerSecond, 1);
        return new() { ["distance"] = Math.Round(metres, 1), ["duration"] = seconds, ["weight"] = seconds };
    }

    private static JsonArray Position(MapPoint place) => new(Math.Round(place.Longitude, 6), Math.Round(place.Latitude, 6));

    private static JsonNode Encode(List<MapPoint> line, string? format) => format == "geojson"
        ? new JsonObject { ["type"] = "LineString", ["coordinates"] = line.Select(Position).ToJsonArray() }
        : Polyline(line, precision: format == "polyline6" ? 1e6 : 1e5);

    /// <summary>The encoded-polyline format: each difference zigzag-coded and written five bits to a character.</summary>
    private static string Polyline(List<MapPoint> line, double precision)
    {
        var text = new StringBuilder();
        // Latitude comes first here, unlike in Position. Rounding before the differences are taken
        // keeps rounding errors from adding up along the line.
        var values = line.SelectMany(place => new[] { place.Latitude, place.Longitude })
            .Select(degrees => (long)Math.Round(degrees * precision)).ToList();
        foreach (var (index, value) in values.Index())
        {
            // The same coordinate of the previous point lies two values back; the first point is
            // written in full, as a difference from 0.
            var difference = value - (index < 2 ? 0 : values[index - 2]);
            // Puts the sign in the lowest bit, so bits is never negative and the loop ends: 1
            // becomes 2, and -1 becomes 1.
            var bits = (difference << 1) ^ (difference >> 63);
            // The 32 marks that more characters follow. A difference of 100 has bits 200, written
            // as 40 + 63, "g", then 6 + 63, "E".
            for (; bits >= 32; bits >>= 5)
                text.Append((char)((32 | (bits & 31)) + 63));
            text.Append((char)(bits + 63));
        }
        return text.ToString();
    }
}
