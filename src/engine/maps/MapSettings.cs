namespace Orvenda.Engine.Maps;

/// <summary>Where maps and directions come from. An address that begins with "/" is on the backend.</summary>
public sealed record MapSettings
{
    /// <summary>The address of a tile, with {z}, {x} and {y} in place of its numbers.</summary>
    public string TileAddress { get; init; } = "/tiles/{z}/{x}/{y}.png";

    /// <summary>The closest zoom level that the server has; beyond it tiles are enlarged.</summary>
    public int MaxTileZoom { get; init; } = 19;

    /// <summary>The route service of an OSRM server, up to and including the walking profile.</summary>
    public string DirectionsAddress { get; init; } = "/route/v1/foot";

    /// <summary>The line that credits the map's makers; none when empty.</summary>
    public string Attribution { get; init; } = "© Orvenda";

    /// <summary>These settings with the backend's addresses written out.</summary>
    internal MapSettings On(string backendHost)
    {
        return this with { TileAddress = Complete(TileAddress), DirectionsAddress = Complete(DirectionsAddress) };

        string Complete(string address) => address.StartsWith('/') ? $"https://{backendHost}{address}" : address;
    }
}
