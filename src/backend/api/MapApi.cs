using Microsoft.AspNetCore.Http;

namespace Orvenda.Backend;

/// <summary>The map service: XYZ tiles and walking directions.</summary>
internal sealed class MapApi(IReadOnlyList<MapFeature> features)
{
    private const int DeepestZoom = 24;

    private readonly Lazy<StreetNetwork> _streets = new(() => new StreetNetwork(features));

    public void Map(Router router)
    {
        router.Open("/tiles/{zoom}/{column}/{row}.png", SendTileAsync);
        router.Open("/route/v1/{profile}/{coordinates}", SendDirectionsAsync);
    }

    private Task SendTileAsync(Call call, HttpResponse response)
    {
        var (zoom, column, row) = (call.Id("zoom"), call.Id("column"), call.Id("row"));
        if (zoom > DeepestZoom || column >= 1 << zoom || row >= 1 << zoom)
            throw Refusal.NotFound("such tile");
        return Router.WriteAsync(response, "image/png", new TilePainter(zoom, column, row).Paint(features));
    }

    private Task SendDirectionsAsync(Call call, HttpResponse response)
    {
        var answer = Directions.Answer(_streets.Value, call.Segment("coordinates"), call.Request.Query["geometries"]);
        if (answer.Text("code") != Directions.Ok)
            response.StatusCode = StatusCodes.Status400BadRequest;
        return Router.WriteAsync(response, answer);
    }
}
