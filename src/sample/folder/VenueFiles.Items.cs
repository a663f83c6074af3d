/*
 * Builds the records of a venue's items, its beacons and the talks in its halls, for Order to put
 * into documents. ItemRecord asks the shop for an item's media as it goes. BeaconRecord repeats a
 * beacon's basic fields through the same helpers, so both lists agree on its name, UUID and place.
 * ItemById also serves the zones' lifts and the awards.
 */
namespace Orvenda.Sample;

internal sealed partial class VenueFiles
{
    /// <summary>How near a visitor must come to a lift for the app to offer the ride, in centimetres.</summary>
    private const int ActivationRange = 250;

    /// <summary>
    /// The model and the video depend on whether the item has a Model or a Film, not on its Kind;
    /// the beacon UUID and the hall do go by Kind. The item's spot must lie in a zone of its floor,
    /// or ZoneOf throws.
    /// </summary>
    private object ItemRecord(Item item)
    {
        var name = NameOf(item);
        var brief = Texts.Get($"{item.Key}.short");
        // The narration of a spoken item reads this joined text, not the brief alone, so a change
        // to either part alters the audio too.
        var full = brief.Then(Texts.Find($"{item.Key}.more"));
        var picture = PictureOf(item);
        var model = item.Model is { } make ? shop.Model(item.Key, make) : null;

        // Signs that show the way stand out from those of the exhibits.
        var (ground, lettering) = item.Tag == "way" ? (Indigo, White) : (White, Ink);
        return new
        {
            id = item.Id,
            name,
            itemType = item.Sign,
            displayItemType = item.Kind,
            displayOnGeneralMap = !item.Secret,
            floor = item.Spot.Floor.Name,
            zoneName = ZoneOf(item.Spot).Key,
            tags = new[] { Texts.Get($"tag.{item.Tag}") },
            descriptionShort = brief,
            descriptionFull = full,
            descriptionShortAudio = item.Spoken ? shop.Speech(item.Key, full) : null,
            schedule = Texts.Find($"{item.Key}.schedule"),
            teaser = item.Kind == ItemKind.Beacon ? BeaconUuid(item) : null,
            imageURL = picture,
            slides = Slides(name, picture),
            backgroundColor = ground,
            fontColor = lettering,
            backgroundColorAdditional = Lavender,
            fontColorAdditional = Indigo,
            roundMaskColor = ground,
            locationOnMap = Placement(item),
            lookAtUser = !item.Fixed,
            floatingPoint = item.Floats,
            gps = Gps(item.Spot),
            content = new
            {
                activationRange = ActivationRange,
                image = new { imageName = item.Key, imageURL = picture },
                model = model is null ? null : new { modelAndroid = model, modelIos = model, scale = 1, shift = ModelShift(item) },
                video = item.Film is { } film ? new { video = shop.Video(film), width = film.Width, height = film.Height } : null,
                hall = item.Kind == ItemKind.Hall ? new { image = picture, events = item.Sessions.Select(SessionRecord).ToArray() } : null,
            },
        };
    }

    /// <summary>
    /// The time goes out as it is written, such as "+2 14:30", and is not turned into a date here.
    /// The speaker has a key of its own, so several talks can share one speaker's text.
    /// </summary>
    private object SessionRecord(Session session) => new
    {
        title = Texts.Get($"talk.{session.Key}.title"),
        description = Texts.Get($"talk.{session.Key}.about"),
        speaker = Texts.Get($"speaker.{session.Speaker}"),
        dateTime = session.When,
        image = shop.Picture($"talk-{session.Key}", session.Picture),
    };

    private object BeaconRecord(Item item) => new
    {
        id = item.Id,
        name = NameOf(item),
        descriptionShort = Texts.Get($"{item.Key}.short"),
        displayItemType = item.Kind,
        teaser = BeaconUuid(item),
        floor = item.Spot.Floor.Name,
        locationOnMap = Placement(item),
    };

    /// <summary>Unlike a marker's or a coin's, an item's height counts from its own floor.</summary>
    private static object Placement(Item item) => new
    {
        localPosition = new Vector3(item.Spot.X, item.Height, item.Spot.Z),
        localRotation = item.Spot.Rotation,
        navigationTargetLocalPosition = new Vector3(item.Spot.X, 0, item.Spot.Z),
    };

    /// <summary>A model stands on the floor under its sign.</summary>
    private static Vector3 ModelShift(Item item) => new(0, -item.Height, 0);

    /// <summary>
    /// D12 pads the id with zeros to the twelve digits of a UUID's last group, so item 42 ends in
    /// 000000000042. A negative id would add a minus sign and break the format.
    /// </summary>
    private static string BeaconUuid(Item item) => $"5b0e7c52-91d4-4f6a-8c3e-{item.Id:D12}";

    private static Text NameOf(Item item) => Texts.Get($"{item.Key}.name");

    private Asset PictureOf(Item item) => shop.Picture(item.Key, item.Picture);

    /// <summary>
    /// Looks among this venue's own items, not its parent's, and throws if the id is missing or
    /// occurs twice.
    /// </summary>
    private Item ItemById(int id) => venue.Items.Single(item => item.Id == id);
}
