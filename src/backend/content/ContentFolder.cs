using System.Collections.Concurrent;

namespace Orvenda.Backend;

/// <summary>
/// Everything that the backend serves, read and checked once. The format is described in docs/content.md. The backend
/// listens before this is read, and holds each answer until what it needs has been read and found sound.
/// </summary>
internal sealed class ContentFolder
{
    private readonly string _root;
    private readonly ContentReader _reader;

    /// <summary>Reads nothing yet: <see cref="ReadFiles"/> and then <see cref="ReadVenues"/> do, in that order.</summary>
    /// <param name="address">The backend's own address, from which those of the media are made.</param>
    public ContentFolder(string folder, string address)
    {
        _root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder));
        Address = address;
        Media = new MediaLibrary(_root, address);
        _reader = new ContentReader(_root, Media);
    }

    /// <summary>
    /// Reads the folder's own files, which are small: the configuration, the policy, the texts, the cities, the avatars,
    /// the partners and the bot.
    /// </summary>
    /// <returns>Whether they were found sound, so that what they hold may be served before the venues are read.</returns>
    /// <exception cref="BackendException">The folder is not a content folder at all.</exception>
    public bool ReadFiles()
    {
        if (!Directory.Exists(Path.Combine(_root, "venues")))
            throw new BackendException($"{_root} is not a content folder: it has no folder \"venues\".");

        Configuration = _reader.Read("configuration.json", Schema.TextTable) as JsonObject ?? [];
        Configuration["minVersionAndroid"] ??= "1.0";
        Configuration["latestVersionAndroid"] ??= "1.0";
        PrivacyPolicy = _reader.Read("privacy_policy.json", Schema.PrivacyPolicy) ?? new JsonObject { ["textPolicy"] = "" };
        Localisation = _reader.Read("localisation.json", Schema.TextTable) ?? new JsonObject();
        Cities = _reader.Read("cities.json", Schema.Cities) ?? new JsonArray();
        Avatars = _reader.Read("avatars.json", Schema.Avatars) ?? new JsonArray();
        Partners = _reader.Read("partners.json", Schema.Partners) ?? new JsonArray();
        Bot = _reader.Read("bot.json", Schema.Bot);
        return _reader.IsSound;
    }

    /// <summary>Reads the map and the venues, then checks the whole folder, the files of <see cref="ReadFiles"/> included.</summary>
    /// <exception cref="BackendException">Something is wrong; the message lists each file and reason.</exception>
    public void ReadVenues()
    {
        var reader = _reader;
        (Map, Streets) = MapFile.Read(reader);
        // Venues are read side by side, each by a branch of the reader, the largest first so that it does not hold up
        // the end; the branches are merged in the folder's order.
        var folders = Directory.GetDirectories(Path.Combine(_root, "venues")).Order(StringComparer.Ordinal).ToList();
        var branches = folders.ConvertAll(_ => reader.Branch());
        var read = new Venue[folders.Count];
        var largestFirst = Enumerable.Range(0, folders.Count).OrderByDescending(i => FolderSize(folders[i]));
        Parallel.ForEach(Partitioner.Create(largestFirst.ToList(), loadBalance: true), i =>
            read[i] = new Venue(branches[i].Read(Path.Combine(folders[i], "venue.json"), Schema.Venue, required: true),
                folders[i], branches[i]));
        var venues = read.ToList();
        branches.ForEach(reader.Merge);

        // Each round of checks relies on the one before it having passed.
        reader.ThrowIfWrong();
        reader.CheckReferences();
        reader.ThrowIfWrong();
        venues = [.. venues.OrderBy(venue => venue.Record.Integer("order") ?? int.MaxValue).ThenBy(venue => venue.Id)];
        venues.ForEach(venue => venue.Link(Cities.Records(), venues, reader));
        venues.ForEach(venue => venue.Check(reader));
        reader.ThrowIfWrong();
        venues.ForEach(venue => venue.SetItemsAside());
        Venues = venues;
    }

    public string Address { get; }

    public MediaLibrary Media { get; }

    public JsonObject Configuration { get; private set; } = [];

    public JsonNode PrivacyPolicy { get; private set; } = new JsonObject();

    public JsonNode Localisation { get; private set; } = new JsonObject();

    public JsonNode Cities { get; private set; } = new JsonArray();

    public JsonNode Avatars { get; private set; } = new JsonArray();

    public JsonNode Partners { get; private set; } = new JsonArray();

    public JsonNode? Bot { get; private set; }

    public IReadOnlyList<MapFeature> Map { get; private set; } = [];

    /// <summary>The map's lines, joined for walking directions.</summary>
    public StreetNetwork Streets { get; private set; } = null!;

    /// <summary>In the order of the catalogue, wings included.</summary>
    public List<Venue> Venues { get; private set; } = [];

    public Venue GetVenue(int id) => Venues.Find(venue => venue.Id == id) ?? throw Refusal.NotFound($"venue {id}");

    /// <summary>The bytes of a venue's own files, which is about how long it takes to read.</summary>
    private static long FolderSize(string folder) =>
        new DirectoryInfo(folder).EnumerateFiles().Sum(file => file.Length);
}
