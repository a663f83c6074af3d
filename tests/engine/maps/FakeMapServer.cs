/*
 * Takes the place of the network in the map tests. Install starts the platform with this object as
 * its handler, so requests end in SendAsync, which logs the address and the API key and then
 * fails, draws a tile or returns the Directions text. Tests work out the expected colour with the
 * same ColorOf that paints the tile.
 */
using System.Collections.Concurrent;
using System.Net;
using Orvenda.Engine.Device;
using Orvenda.Engine.Maps;
using Orvenda.Engine.Rendering;
using SkiaSharp;

namespace Orvenda.Engine.Tests;

/// <summary>Serves plain tiles whose colour spells their numbers, and a given answer for directions.</summary>
internal sealed class FakeMapServer : HttpMessageHandler
{
    public bool IsOnline { get; set; } = true;

    public string Directions { get; init; } = "";

    public ConcurrentQueue<string> Requests { get; } = new();

    /// <summary>The API key that each request carried, or null.</summary>
    public ConcurrentQueue<string?> Keys { get; } = new();

    /// <summary>
    /// Tile 3, 2 at zoom 16 gives (160, 48, 32). The casts keep the low byte, so tiles 16 apart in
    /// a row or column share a colour, while neighbours differ.
    /// </summary>
    public static SKColor ColorOf(TileId tile) => new((byte)(tile.Zoom * 10), (byte)(tile.X * 16), (byte)(tile.Y * 16));

    public DeviceServices Install(TempFolder folder, MapSettings? settings = null) =>
        Platform.Start(new DeviceOptions(folder.Path)
        {
            Handler = this,
            Network = new NetworkSettings { BackendHost = "backend.test", ApiKey = "the key" },
            Maps = settings ?? new MapSettings(),
        });

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        // Read before the request is logged, so a test that sees the request in the queue and then
        // flips the switch does not change its outcome.
        var isOnline = IsOnline;
        Requests.Enqueue(request.RequestUri!.AbsoluteUri);
        Keys.Enqueue(request.Headers.TryGetValues(NetworkSettings.ApiKeyHeader, out var keys) ? string.Join(',', keys) : null);
        if (!isOnline)
            throw new HttpRequestException("No network.");

        // The path is split at slashes and dots, so "/16/40/20.png" ends in "16", "40", "20" and
        // "png". Whatever stands before the zoom is ignored, and other paths get the directions.
        HttpContent content = request.RequestUri.AbsolutePath.Split('/', '.') is [.., var zoom, var x, var y, "png"]
            ? new ByteArrayContent(Draw(new TileId(int.Parse(zoom), int.Parse(x), int.Parse(y))))
            : new StringContent(Directions);
        return Task.FromResult(new HttpResponseMessage(HttpStatusCode.OK) { Content = content });
    }

    private static byte[] Draw(TileId tile)
    {
        using var picture = Texture2D.Paint(8, 8, canvas => canvas.Clear(ColorOf(tile)));
        using var file = picture.Image!.Encode();
        return file.ToArray();
    }
}
