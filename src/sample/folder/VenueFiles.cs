/*
 * Order is the way in: it builds the records for each of the venue's documents and hands them to
 * the shop under the venue's own path. The builders ask the shop for media while they run, and the
 * records hold the assets that come back. A venue with a parent is a wing, and its record leaves
 * out the meshes, mascot, manual and assistant. Positions stay in metres in the venue's frame, and
 * Gps adds the origin to place them in the town.
 */
namespace Orvenda.Sample;

/// <summary>Turns a venue into the records of its directory, ordering the media that they name on the way.</summary>
internal sealed partial class VenueFiles(Workshop shop, Venue venue)
{
    /// <summary>
    /// Call this before the workshop runs, since that works from the orders already placed. ToArray
    /// makes the record builders run during this call; a lazy query would place their orders only
    /// when something read it. A beacon goes into both items.json and beacons.json.
    /// </summary>
    public void Order() => shop.Documents($"venues/{venue.Key}",
        ("venue.json", VenueRecord()),
        ("items.json", venue.Items.Select(ItemRecord).ToArray()),
        ("markers.json", venue.Markers.Select(MarkerRecord).ToArray()),
        ("routes.json", venue.Routes.Select(RouteRecord).ToArray()),
        ("coins.json", venue.Coins.Select(CoinRecord).ToArray()),
        ("achievements.json", venue.Awards.Select(AwardRecord).ToArray()),
        ("beacons.json", venue.Items.Where(item => item.Kind == ItemKind.Beacon).Select(BeaconRecord).ToArray()));

    private object VenueRecord()
    {
        var name = Texts.Get($"{venue.Key}.name");
        var type = Texts.Get($"{venue.Key}.type");
        // Names count from 1, as in "-cover-1". The first cover is also the venue's main image, so
        // an empty Covers would throw at covers[0] below.
        var covers = venue.Covers.Select((cover, i) => shop.Picture($"{venue.Key}-cover-{i + 1}", cover, width: 1200)).ToArray();

        // A wing is walked as part of its venue, whose floors, guide and assistant it shares.
        var whole = venue.Parent is null;
        var mascot = whole ? shop.Model("mascot", Models.Mascot) : null;
        return new
        {
            id = venue.Id,
            name,
            parent = venue.Parent,
            version = "1.0.0",
            minVersion = "1.0.0",
            order = venue.Id,
            city = 1,
            gps = TownFiles.Gps(venue.Origin),
            range = 300,
            radiusRendering = 12,
            locationType = new { id = venue.Type, name = type },
            categories = new[] { type },
            tags = venue.Items.Select(item => item.Tag).Distinct().Select(tag => Texts.Get($"tag.{tag}")),
            imageURL = covers[0],
            locationPreview = new { description = Texts.Get($"{venue.Key}.about"), slides = Slides(name, covers) },
            floors = venue.Floors.Select(floor => floor.Name),
            NavMesh = whole ? venue.Floors.Select(MeshRecord).ToArray() : [],
            buildingConfig = new { floors = venue.Floors.Select(FloorRecord), groups = venue.Rides.Select(ids => new { ids }) },
            mascotFile = mascot,
            mascotFileAndroid = mascot,
            manualFile = whole ? shop.Video(Films.Manual) : null,
            wayFile = venue.Arrow is { } arrow ? shop.Emblem($"arrow-{venue.Key}", arrow) : null,
            botFile = whole ? TownFiles.AssistantPicture(shop) : null,
            botRequestCount = whole ? TownFiles.AssistantSettings : null,
            botCustomField = whole ? TownFiles.Conversation(venue.Key, venue.Questions) : null,
        };
    }

    /// <summary>
    /// The height includes the floor's level: on a floor at 4 metres, a wall poster has Y = 4 + 1.6
    /// = 5.6 and one lying on the floor has Y = 4.
    /// </summary>
    private object MarkerRecord(Marker marker) => new
    {
        id = marker.Id,
        name = marker.Name,
        floor = marker.Spot.Floor.Name,
        image = shop.Poster(marker),
        video = marker.Film is { } film ? shop.Video(film) : null,
        width = Marker.WidthInCentimetres,
        height = Marker.HeightInCentimetres,
        itemType = marker.Kind,
        typePosition = marker.OnFloor ? 1 : 2,
        localPosition = marker.Position,
        localEulerAngles = marker.Spot.Rotation,
        gps = Gps(marker.Spot),
    };

    private object CoinRecord(Coin coin) => new
    {
        id = coin.Id,
        floor = coin.Spot.Floor.Name,
        partner = coin.Partner.Id,
        localPosition = coin.Position,
        localRotation = coin.Spot.Rotation,
        gps = Gps(coin.Spot),
    };

    /// <summary>
    /// Shifts the spot by the venue's origin, in metres east and north: origin (200, -50) and spot
    /// (3, 4) give (203, -46). Height plays no part, so spots above one another on different floors
    /// get the same position.
    /// </summary>
    private object Gps(Spot spot) => TownFiles.Gps(venue.Origin + new Vector2(spot.X, spot.Z));

    private static IEnumerable<object> Slides(Text title, params Asset[] pictures) =>
        pictures.Select((imageUrl, order) => new { order, imageUrl, title });
}
