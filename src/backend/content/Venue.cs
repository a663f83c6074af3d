namespace Orvenda.Backend;

/// <summary>The files of one venue's folder, as they were written: texts are still in every language.</summary>
internal sealed partial class Venue(JsonNode? record, string folder, ContentReader reader)
{
    public JsonObject Record { get; } = record as JsonObject ?? [];

    private JsonObject[]? _items = Read(reader, folder, "items.json", Schema.Items);
    private byte[] _itemsText = [];

    /// <summary>
    /// The venue's items, checked and with their media resolved. Being the bulk of the content, they are set aside as text
    /// once every venue has passed its checks, and each answer that needs them reads them again: as nodes they would take
    /// about seven times the memory, for as long as the backend runs.
    /// </summary>
    public IReadOnlyList<JsonObject> Items => _items ?? [.. LongList.Parse(_itemsText, default).Records()];

    public JsonObject[] Markers { get; } = Read(reader, folder, "markers.json", Schema.Markers);

    public JsonObject[] Routes { get; } = Read(reader, folder, "routes.json", Schema.Routes);

    public JsonObject[] Coins { get; } = Read(reader, folder, "coins.json", Schema.Coins);

    public JsonObject[] Achievements { get; } = Read(reader, folder, "achievements.json", Schema.Achievements);

    public JsonObject[] Beacons { get; } = Read(reader, folder, "beacons.json", Schema.Beacons);

    public int Id => Record.Id;

    public JsonObject? City { get; private set; }

    /// <summary>The venue that this one is a wing of.</summary>
    public Venue? Parent { get; private set; }

    public List<Venue> Wings { get; } = [];

    /// <summary>The floors that things may stand on: a wing shares those of its parent.</summary>
    public IEnumerable<string> Floors =>
        (Record["floors"]?.AsArray().GetValues<string>() ?? []).Union(Parent?.Floors ?? []);

    public string Name(string language) => (string)Record["name"].In(language)!;

    /// <summary>The title of an item's zone, possibly by language.</summary>
    public JsonNode? ZoneTitle(JsonObject item) =>
        item["zoneTitle"]
        ?? Record["buildingConfig"].Records("floors")
            .Where(floor => floor.Text("name") == item.Text("floor"))
            .SelectMany(floor => floor.Records("zones"))
            .FirstOrDefault(zone => zone.Text("name") == item.Text("zoneName"))?["title"]
        ?? Parent?.ZoneTitle(item);

    /// <summary>Finds the city and the parent that the record names by their ids.</summary>
    public void Link(IEnumerable<JsonObject> cities, IEnumerable<Venue> venues, ContentReader problems)
    {
        City = cities.FirstOrDefault(city => city.Id == Record.Integer("city"));
        var parent = venues.FirstOrDefault(venue => venue.Id == Record.Integer("parent"));
        if (parent?.Record.Integer("parent") > 0)
        {
            problems.Report(Record["parent"]!, "a wing cannot have wings of its own");
            return;
        }
        Parent = parent;
        parent?.Wings.Add(this);
    }

    /// <summary>Keeps the checked items as their text from now on.</summary>
    public void SetItemsAside()
    {
        _summary = Summarise();
        (_itemsText, _items) = (LongList.Write(Items), null);
    }

    private static JsonObject[] Read(ContentReader reader, string folder, string name, Shape shape) =>
        [.. reader.Read(Path.Combine(folder, name), shape).Records()];
}
