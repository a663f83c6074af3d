using System.Text.Json;
using Orvenda.Engine.Device;

namespace Orvenda.Engine.Maps;

/// <summary>
/// Asks a server that speaks OSRM's protocol for walking directions. The backend's own wants the API key, as a hosted
/// router named in the key's hosts may.
/// </summary>
public sealed class DirectionsClient(MapSettings settings, Network network)
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(20);

    /// <summary>The best route; nothing when there is none or the request failed, which is logged.</summary>
    public async Task<WalkingRoute?> Walk(GeoPoint from, GeoPoint to, CancellationToken cancellation = default)
    {
        try
        {
            var address = new Uri(AddressFor(from, to));
            var transfer = new Transfer(address.AbsoluteUri)
            {
                Timeout = Timeout,
                StallLimit = network.Settings.StallLimit,
                SecretHeaders = network.Settings.ApiKeyFor(address),
            };
            var answer = (await network.Send(transfer, cancellation)).BodyOrThrow();
            cancellation.ThrowIfCancellationRequested();
            return Read(answer);
        }
        catch (Exception error) when (error is not OperationCanceledException)
        {
            Log.Warning($"No walking directions: {error.Message}");
            return null;
        }
    }

    private static WalkingRoute? Read(byte[] answer)
    {
        using var document = JsonDocument.Parse(answer);
        if (!document.RootElement.TryGetProperty("routes", out var routes) || routes.GetArrayLength() == 0)
            return null;

        // The protocol puts the longitude first.
        var corners = routes[0].GetProperty("geometry").GetProperty("coordinates").EnumerateArray();
        return new WalkingRoute(
            [.. corners.Select(corner => new GeoPoint(corner[1].GetDouble(), corner[0].GetDouble()))],
            routes[0].GetProperty("distance").GetDouble());
    }

    private string AddressFor(GeoPoint from, GeoPoint to)
    {
        // A hosted router may want a key in the query, which has to stay behind the coordinates.
        var (service, query) = settings.DirectionsAddress.Split('?', 2) is [var path, var rest]
            ? (path, $"&{rest}")
            : (settings.DirectionsAddress, "");
        return $"{service.TrimEnd('/')}/{Write(from)};{Write(to)}?overview=full&geometries=geojson&steps=false{query}";

        static string Write(GeoPoint place) => FormattableString.Invariant($"{place.Longitude:F6},{place.Latitude:F6}");
    }
}
