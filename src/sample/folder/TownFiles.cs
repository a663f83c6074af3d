/*
 * Lists the files of the town by placing orders in a Workshop. Building a record also orders the
 * pictures and models it refers to, and the Asset that comes back goes into the record as a
 * reference. The making of images, models and JSON is handed over as delegates. Order starts with
 * the shared files in the root and then lets VenueFiles add those of each venue.
 */
namespace Orvenda.Sample;

/// <summary>The content folder as a whole, and the records that its venues share.</summary>
internal static class TownFiles
{
    /// <summary>Thirty questions a day, then the assistant's search settings.</summary>
    public const string AssistantSettings = "30/2/2/7/7/3/0.4/0.6/local";

    /// <summary>A workshop with an order for every file of the town.</summary>
    public static Workshop Order()
    {
        // The avatars end in ToArray so that their emblems are ordered here; a lazy Select would
        // place those orders only when the JSON is written.
        var shop = new Workshop();
        shop.Documents("",
            ("privacy_policy.json", new { textPolicy = Texts.Get("privacy") }),
            ("cities.json", new[] { City(1, "city", Vector2.Zero), City(2, "city.pinehill", new(9000, 7000)) }),
            ("avatars.json", Emblems.Avatars.Select((face, i) => new { id = i + 1, image = shop.Emblem($"avatar-{i + 1}", face) }).ToArray()),
            ("partners.json", new[] { Partner(shop, Town.Bakery), Partner(shop, Town.Ferry) }),
            ("bot.json", new
            {
                botFile = AssistantPicture(shop),
                botRequestCount = AssistantSettings,
                botCustomField = Conversation("town", ["start", "offline", "coins"]),
            }));
        // The map is drawn when this delegate runs, not while orders are being placed.
        shop.Add("map.geojson", () => ContentJson.Compact(TownMap.Draw()));
        foreach (var venue in Town.Venues)
            new VenueFiles(shop, venue).Order();
        return shop;
    }

    public static Asset AssistantPicture(Workshop shop) => shop.Emblem("assistant", Emblems.Assistant);

    /// <summary>
    /// Texts are found by key: "town" leads to "town.hello" and "start" to "ask.start.question".
    /// The blocks stay a lazy query, so their texts are looked up only during writing.
    /// </summary>
    public static object Conversation(string key, string[] questions) => new
    {
        helloMessage = Texts.Get($"{key}.hello"),
        blocks = questions.Select(q => new { question = Texts.Get($"ask.{q}.question"), answer = Texts.Get($"ask.{q}.answer") }),
    };

    public static object Gps(Vector2 metres)
    {
        var (latitude, longitude) = Town.Locate(metres);
        return new { latitude, longitude, altitude = 0 };
    }

    /// <summary>
    /// No naming policy is set, so member names become the JSON keys as they stand. Renaming the
    /// parameter id would change the file.
    /// </summary>
    private static object City(int id, string key, Vector2 centre) =>
        new { id, name = Texts.Get(key), country = Texts.Get("country"), range = 5000, gps = Gps(centre) };

    private static object Partner(Workshop shop, Partner partner)
    {
        // Kept in a variable because two keys refer to the model, and a second call would order
        // the same path again.
        var model = shop.Model($"coin-{partner.Key}", () => Models.Coin(partner));
        return new
        {
            id = partner.Id,
            name = Texts.Get($"partner.{partner.Key}"),
            image = shop.Emblem($"coin-{partner.Key}", Emblems.Coin(partner)),
            additionalImage = shop.Emblem($"logo-{partner.Key}", Emblems.Logo(partner)),
            model,
            bandleAndroid = model,
            bandleName = "Coin",
            size = 0.35f,
        };
    }
}
