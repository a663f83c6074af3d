using System.Collections.Concurrent;

namespace Orvenda.Backend;

/// <summary>Everything that the backend serves, read and checked once. The format is described in docs/content.md.</summary>
internal sealed class ContentFolder
{
    /// <param name="address">The backend's own address, from which those of the media are made.</param>
    /// <exception cref="BackendException">Something is wrong; the message lists each file and reason.</exception>
    public ContentFolder(string folder, string address)
    {
        var root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder));
        var venues = Path.Combine(root, "venues");
        if (!Directory.Exists(venues))
            throw new BackendException($"{root} is not a content folder: it has no folder \"venues\".");

        Address = address;
        Media = new MediaLibrary(root, address);
        var reader = new ContentReader(root, Media);
        Configuration = reader.Read("configuration.json", Schema.TextTable) as JsonObject ?? [];
        Configuration["minVersionAndroid"] ??= "1.0";
        Configuration["latestVersionAndroid"] ??= "1.0";
        PrivacyPolicy = reader.Read("privacy_policy.json", Schema.PrivacyPolicy) ?? new JsonObject { ["textPolicy"] = "" };
        Localisation = reader.Read("localisation.json", Schema.TextTable) ?? new JsonObject();
        Cities = reader.Read("cities.json", Schema.Cities) ?? new JsonArray();
        Avatars = reader.Read("avatars.json", Schema.Avatars) ?? new JsonArray();
        Partners = reader.Read("partners.json", Schema.Partners) ?? new JsonArray();
        Bot = reader.Read("bot.json", Schema.Bot);
        (Map, Streets) = MapFile.Read(reader);
        // Venues are read side by side, each by a branch of the reader, the largest first so that it does not hold up
        // the end; the branches are merged in the folder's order.
        var folders = Directory.GetDirectories(venues).Order(StringComparer.Ordinal).ToList();
        var branches = folders.ConvertAll(_ => reader.Branch());
        var read = new Venue[folders.Count];
        var largestFirst = Enumerable.Range(0, folders.Count).OrderByDescending(i => FolderSize(folders[i]));
        Parallel.ForEach(Partitioner.Create(largestFirst.ToList(), loadBalance: true), i =>
            read[i] = new Venue(branches[i].Read(Path.Combine(folders[i], "venue.json"), Schema.Venue, required: true),
                folders[i], branches[i]));
        Venues = [.. read];
        branches.ForEach(reader.Merge);

        // Each round of checks relies on the one before it having passed.
        reader.ThrowIfWrong();
        reader.CheckReferences();
        reader.ThrowIfWrong();
        Venues = [.. Venues.OrderBy(venue => venue.Record.Integer("order") ?? int.MaxValue).ThenBy(venue => venue.Id)];
        Venues.ForEach(venue => venue.Link(Cities.Records(), Venues, reader));
        Venues.ForEach(venue => venue.Check(reader));
        reader.ThrowIfWrong();
        Venues.ForEach(venue => venue.SetItemsAside());
    }

    public string Address { get; }

    public MediaLibrary Media { get; }

    public JsonObject Configuration { get; }

    public JsonNode PrivacyPolicy { get; }

    public JsonNode Localisation { get; }

    public JsonNode Cities { get; }

    public JsonNode Avatars { get; }

    public JsonNode Partners { get; }

    public JsonNode? Bot { get; }

    public IReadOnlyList<MapFeature> Map { get; }

    /// <summary>The map's lines, joined for walking directions.</summary>
    public StreetNetwork Streets { get; }

    /// <summary>In the order of the catalogue, wings included.</summary>
    public List<Venue> Venues { get; }

    public Venue GetVenue(int id) => Venues.Find(venue => venue.Id == id) ?? throw Refusal.NotFound($"venue {id}");

    /// <summary>The bytes of a venue's own files, which is about how long it takes to read.</summary>
    private static long FolderSize(string folder) =>
        new DirectoryInfo(folder).EnumerateFiles().Sum(file => file.Length);
}
