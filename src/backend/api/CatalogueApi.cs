using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.StaticFiles;

namespace Orvenda.Backend;

/// <summary>The endpoints whose answers are the same for every visitor.</summary>
internal sealed class CatalogueApi(ContentFolder content)
{
    private static readonly FileExtensionContentTypeProvider s_contentTypes = new();

    // What the start asks before the catalogue, and the accounts' avatars, come from the folder's own files: those are
    // answered while the venues are still being read.
    public void Map(Router router)
    {
        router.Get("/api/data/versions/", call => content.Configuration.In(call.Language), Router.Needs.Files);
        router.Get("/api/data/localisation/", call => content.Localisation.In(call.Language), Router.Needs.Files);
        router.Get("/api/privacy_policy/", call => content.PrivacyPolicy.In(call.Language), Router.Needs.Files);
        router.Get("/api/v3/cities/", ListCities, Router.Needs.Files);
        router.Get("/auth/users/avatars/", call => content.Avatars.In(call.Language), Router.Needs.Files);
        router.Get("/api/coins/partners/", call => new JsonObject { ["Partners"] = content.Partners.In(call.Language) },
            Router.Needs.Files);

        // The app lists this address but has no record to read a story into.
        router.Get("/api/stories/", _ => new JsonArray(), Router.Needs.Nothing);

        router.Get("/api/v3/locations/versions", ListVersions);
        router.Get("/api/v3/locations/{venue}/", call => VenueOf(call).Describe(call.Language, content.Address));
        router.Get("/api/v3/locations/{venue}/calibration_items/", call => VenueOf(call).DescribeMarkers(call.Language));
        router.Get("/api/v4/locations/{venue}/items/", call => VenueOf(call).DescribeItems(call.Language, call.Today));
        router.Get("/api/v4/lighthouses/", call => new JsonObject
        {
            ["elements"] = content.Venues.SelectMany(venue => venue.DescribeBeacons(call.Language)).ToJsonArray(),
        });

        router.Open("/probe", (_, response) => Router.WriteAsync(response, new JsonObject { ["status"] = "ok" }), Router.Needs.Nothing);
        router.Open(MediaLibrary.Route + "{**name}", SendMediaAsync);
    }

    private Venue VenueOf(Call call) => content.GetVenue(call.Id("venue"));

    // The app asks for the cities in no language, then looks one up by the name that a venue gave it in the current one.
    private JsonArray ListCities(Call call) => Languages.Codes
        .SelectMany(language => content.Cities.In(language).Records())
        .DistinctBy(city => (city.Id, city.Text("name")))
        .ToJsonArray();

    private JsonArray ListVersions(Call call) => content.Venues
        .Select(venue => venue.Heading(call.Language)
            .With("minVersion", venue.Record.Text("minVersion"))
            .With("version", venue.Record.Text("version")))
        .ToJsonArray();

    private Task SendMediaAsync(Call call, HttpResponse response)
    {
        var path = content.Media.Find(call.Segment("name")) ?? throw Refusal.NotFound("such file");
        var contentType = s_contentTypes.TryGetContentType(path, out var known) ? known : null;
        return Results.File(path, contentType, enableRangeProcessing: true).ExecuteAsync(response.HttpContext);
    }
}
