using Microsoft.AspNetCore.Http;

namespace Orvenda.Backend;

/// <summary>The map service: XYZ tiles for anyone, and walking directions for those with the key.</summary>
internal sealed class MapApi(ContentFolder content, TimeProvider time)
{
    private const int DeepestZoom = 24;

    /// <summary>How long the search for one answer may take before it is given up.</summary>
    private static readonly TimeSpan s_longestWalk = TimeSpan.FromSeconds(5);

    public void Map(Router router)
    {
        router.Open("/tiles/{zoom}/{column}/{row}.png", SendTileAsync);
        router.Get("/route/v1/{profile}/{coordinates}", SendDirectionsAsync);
    }

    private Task SendTileAsync(Call call, HttpResponse response)
    {
        var (zoom, column, row) = (call.Id("zoom"), call.Id("column"), call.Id("row"));
        if (zoom > DeepestZoom || column >= 1 << zoom || row >= 1 << zoom)
            throw Refusal.NotFound("such tile");
        return Router.WriteAsync(response, "image/png", new TilePainter(zoom, column, row).Paint(content.Map));
    }

    private Task SendDirectionsAsync(Call call, HttpResponse response)
    {
        var started = time.GetTimestamp();
        var answer = Directions.Answer(content.Streets, call.Segment("coordinates"), call.Request.Query["geometries"],
            () => time.GetElapsedTime(started) > s_longestWalk || call.Request.HttpContext.RequestAborted.IsCancellationRequested);
        if (answer.Text("code") != Directions.Ok)
            response.StatusCode = StatusCodes.Status400BadRequest;
        return Router.WriteAsync(response, answer);
    }
}
