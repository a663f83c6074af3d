namespace Orvenda.Guide;

// The venue catalogue: the list of versions, and one record per venue and language.
public static partial class Loader
{
    private static CachedFile VersionsFile => new(VersionFolder, VersionFileName);

    /// <summary>The start-up refresh: brings every venue's record up to date in every language.</summary>
    public static Awaitable UpdateLocations(bool connection) => RebuildCatalogue(connection, async (versions, current) =>
    {
        List<ItemLocation?> records = [];
        foreach (var listed in Listed(versions))
        {
            foreach (var code in DATA.Codes)
            {
                var record = await UpdateRecord(listed.id, code, listed.version);
                if (code == current)
                    records.Add(record);
            }
        }
        return records;
    });

    /// <summary>Rebuilds the catalogue in the current language, fetching only the records that are missing.</summary>
    public static Awaitable LoadLocations(bool connection) => RebuildCatalogue(connection, async (versions, current) =>
    {
        var listed = Listed(versions).ToList();
        foreach (var venue in listed)
        {
            foreach (var code in DATA.Codes.Where(code => code != current && !RecordFile(venue.id, code).Exists))
                DownloadLocationAsync(venue.id, code).Forget();
        }
        return await Awaitable.WhenAll(listed.Select(venue => LoadRecord(venue.id, current)));
    });

    public static async Task<List<DataVersions>> AssertVersions(bool connection)
    {
        if (connection && await DowloadVersions() is { Count: > 0 } downloaded)
        {
            await VersionsFile.TryWrite(Json.Write(downloaded));
            return Data.DataVersions = downloaded;
        }
        return Data.DataVersions = await (connection ? VersionsFile.TryRead<List<DataVersions>>() : LoadVersions()) ?? [];
    }

    public static async Task<List<DataVersions>?> LoadVersions() =>
        await VersionsFile.TryRead<List<DataVersions>>() ?? await DowloadVersions();

    public static Task<List<DataVersions>?> DowloadVersions() =>
        Requests.Get<List<DataVersions>>("[DataVersions]", API.GET["Versions"]);

    /// <summary>How far a cached version lags behind the listed one. Each flag implies those after it.</summary>
    public static UpdateFlags CheckVersion(int id, string? currentVersion, string? lastVersion, string lang)
    {
        DebugLog.Info($"Check 'Location' ID: {id} Lang: {lang} Current: {currentVersion} Last: {lastVersion}");
        Version3 current = new(currentVersion), last = new(lastVersion);
        var major = current.major < last.major;
        var minor = major || current.minor < last.minor;
        var patch = minor || current.patch < last.patch;
        DebugLog.Info(patch
            ? $"Updating: 'Location' ID: {id} Reason: New {(major ? "major" : "minor")} version"
            : $"Version OK. 'Location' ID: {id}");
        return new(major, minor, patch);
    }

    public static async Task<LocationItem?> UpdateLocation(int id, string code, string version) =>
        await UpdateRecord(id, code, version) is { } record ? new(record) : null;

    public static async Task<LocationItem?> LoadLocation(int id, string code) =>
        await LoadRecord(id, code) is { } record ? new(record) : null;

    /// <summary>Fetches a venue's record and caches it as it came.</summary>
    public static Task<ItemLocation?> DownloadLocation(int id, string code) => DownloadRecord(id, code, default);

    public static Awaitable DownloadLocationAsync(int id, string code) => DownloadLocation(id, code);

    /// <summary>The venues of the versions list that the settings do not leave out, in every rebuild alike.</summary>
    private static IEnumerable<DataVersions> Listed(List<DataVersions> versions) =>
        versions.Where(listed => !CORE.Required.IgnoreList.Contains(listed.id));

    private static CachedFile RecordFile(int id, string code) =>
        new($"{LocationFolder}/{id}", string.Format(LocationFileName, code));

    private static async Awaitable RebuildCatalogue(
        bool connection, Func<List<DataVersions>, string, Task<IEnumerable<ItemLocation?>>> gather)
    {
        var data = Data;
        await data.CatalogueTurn.WaitAsync();
        try
        {
            var versions = await AssertVersions(connection);
            if (versions.Count == 0)
                return;

            // The screens go on showing the old list until the new one is whole.
            var records = await gather(versions, data.LangCode);
            data.LocationsData.Clear();
            data.LocationsData.AddRange(records.OfType<ItemLocation>().Select(record => new LocationItem(record)));
            await GetAchievements();
            OnLocationsLoaded.Invoke();
        }
        finally
        {
            DropReadAhead();
            data.CatalogueTurn.Release();
        }
    }

    private static async Task<ItemLocation?> UpdateRecord(int id, string code, string version)
    {
        if (await LoadRecord(id, code) is not { } cached)
            return null;

        var flags = CheckVersion(id, cached.version, version, code);
        if (!flags.Any)
            return cached;

        DebugLog.Warning($"Location ID: {id} update to {version}");
        return await DownloadRecord(id, code, flags) ?? cached;
    }

    private static async Task<ItemLocation?> LoadRecord(int id, string code)
    {
        var file = RecordFile(id, code);
        if ((TakeReadAhead(file) ?? await file.TryRead<ItemLocation>()) is { } cached && cached.id == id)
            return cached;

        DebugLog.Error($"File of type 'Location' ID {id} Language {code} not found!");
        return await DownloadLocation(id, code);
    }

    private static async Task<ItemLocation?> DownloadRecord(int id, string code, UpdateFlags flags)
    {
        var answer = await Requests.Fetch<ItemLocation>($"[Location '{id}']", string.Format(API.GET["Location"], id, code));

        // Any JSON object reads as a record; only the id tells a venue from, say, an error message.
        if (answer?.Record.id != id)
            return null;

        // The flags go first: once the record is replaced, nothing else says that the content is out of date.
        if (flags.Any && !Records.Attempt(() => (UpdateFlags.Load(id) | flags).Save(id)))
            return null;
        await RecordFile(id, code).TryWrite(answer.Text);
        return answer.Record;
    }
}
