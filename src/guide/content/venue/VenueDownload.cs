using Orvenda.Engine.Device;

namespace Orvenda.Guide;

/// <summary>
/// One run of a venue's download. Only what can be read is stored, so a failed file keeps its earlier copy; the run notes
/// it, goes on with the rest and fails at the end.
/// </summary>
/// <param name="language">The code of the language whose media are fetched.</param>
/// <param name="blocking">Whether lists, meshes and marker pictures are written on the loop.</param>
internal sealed partial class VenueDownload(LocationItem venue, string language, Action<float>? onLoad, bool blocking)
{
    /// <summary>The most that a venue reports for its own content: floors, routes, markers and world items.</summary>
    private const int OwnShares = 4;

    private readonly List<string> _failed = [];

    public async Awaitable Everything()
    {
        await MeshesAndRoutes();
        await Awaitable.WhenAll(Markers(), Items());
        await OwnMedia();
        await SubVenues();
        Finish();
    }

    public async Awaitable Update()
    {
        var flags = venue.Update;
        if (flags.Patch)
            await Awaitable.WhenAll(Markers(), Items());
        if (flags.Minor)
        {
            await MeshesAndRoutes();
            await SubVenues();
        }
        await OwnMedia();
        Finish();
    }

    /// <returns>The sub-venues that are now complete.</returns>
    public async Task<List<LocationItem>> SubVenues()
    {
        var subs = venue.LoadedData.SubLocations;
        List<LocationItem> complete = [];
        foreach (var sub in subs)
        {
            var reported = 0f;
            try
            {
                await new VenueDownload(sub, language, Report, blocking).Everything();

                // A sub-venue seldom has all four kinds of content; the share of those it lacks comes at its end.
                onLoad?.Invoke(1f / subs.Count - reported);
                complete.Add(sub);
            }
            catch (VenueDownloadException failure)
            {
                _failed.AddRange(failure.Files);
            }

            void Report(float share)
            {
                var part = share / OwnShares / subs.Count;
                reported += part;
                onLoad?.Invoke(part);
            }
        }
        return complete;
    }

    private async Awaitable MeshesAndRoutes()
    {
        var (meshes, routes) = (Meshes(), Routes());
        await Awaitable.WhenAll(meshes, routes);
        (venue.LoadedData.Meshs, venue.LoadedData.RouteList) = (await meshes, await routes);
    }

    private async Awaitable OwnMedia()
    {
        if (Loader.Model(venue) is { IsWanted: true } mascot && await Fetch(mascot))
            LocationItem.OnMascotReady.Invoke();
        await Fetch(Loader.Video(venue, language));
        await Picture(venue.WayFile);
    }

    private void Finish()
    {
        if (_failed.Count > 0)
            throw new VenueDownloadException(venue.ID, _failed);
        venue.Update = default;
    }

    private void ReportOneOf(int count) => onLoad?.Invoke(1f / count);

    private bool Note(CachedFile file, bool succeeded) => Note(file.Name, succeeded);

    private bool Note(string name, bool succeeded)
    {
        if (!succeeded)
            _failed.Add(name);
        return succeeded;
    }

    /// <summary>
    /// Puts a picture that is only shown into the image cache. The sheets show it from there offline, so a failure counts.
    /// </summary>
    private async Awaitable Picture(string? address)
    {
        if (string.IsNullOrWhiteSpace(address))
            return;
        try
        {
            await Platform.Images.Store(address);
        }
        catch (Exception exception)
        {
            DebugLog.Exception(exception);
            Note(address, false);
        }
    }

    /// <summary>Fetches a media file, if its owner has one.</summary>
    private async Task<bool> Fetch(MediaFile media)
    {
        var stored = !media.IsWanted;
        if (!stored)
            await Records.Attempt(async () => stored = await media.Download());
        return Note(media.File, stored);
    }

    /// <summary>Fetches one language of a list, and stores it as it came.</summary>
    private async Task<T?> FetchList<T>(string label, VenueList list, string code) where T : class
    {
        var answer = await Requests.Fetch<T>(label, list.Address + Requests.Query(code));
        return await Store(list.File(code), answer?.Text) ? answer?.Record : null;
    }

    /// <summary>Writes a text; there being none counts as a failure like any other.</summary>
    private async Task<bool> Store(CachedFile file, string? text) =>
        Note(file, text is not null && (blocking
            ? Records.Attempt(() => MemoryUtility.Save.Text(file.Name, file.Folder, text))
            : await file.TryWrite(text)));
}
