using Orvenda.Engine.Device;

namespace Orvenda.Guide;

/// <summary>
/// One run of a venue's download. Only what can be read is stored, so a failed file keeps its earlier copy; the run notes
/// it, and whether it came damaged, goes on with the rest and fails at the end. A picture that is only shown does not
/// fail the run: the venue opens without it, and the run tells which ones are missing.
/// </summary>
/// <param name="language">The code of the language whose media are fetched.</param>
/// <param name="blocking">Whether lists, meshes and marker pictures are written on the loop.</param>
internal sealed partial class VenueDownload(LocationItem venue, string language, Action<float>? onLoad, bool blocking)
{
    private readonly List<string> _failed = [];
    private readonly HashSet<string> _damaged = [];
    private readonly List<MissingPicture> _missingPictures = [];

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

        // Pictures that the last download missed are asked for again, whichever parts the flags name.
        await Awaitable.WhenAll(venue.MissingPictures.Select(missing => Picture(missing.Address, missing.Kind, missing.Owner)));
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
            var download = new VenueDownload(sub, language, Report, blocking);
            try
            {
                await download.Everything();

                // What the catalogue told of the sub-venue may fall short of what it had; the rest of its share comes now.
                onLoad?.Invoke(1f / subs.Count - reported);
                complete.Add(sub);
            }
            catch (VenueDownloadException failure)
            {
                _failed.AddRange(failure.Files);
                _damaged.UnionWith(failure.Damaged);
            }
            finally
            {
                _missingPictures.AddRange(download._missingPictures);
            }

            void Report(float share)
            {
                var part = share / Math.Max(sub.ContentShares, 1) / subs.Count;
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
        await Picture(venue.WayFile, MissingPicture.Way, venue.MainData.Name);
    }

    private void Finish()
    {
        // What could not be read has been fetched anew; a file that is still bad is found when the venue next opens.
        venue.IsUnreadable = false;
        venue.MissingPictures = [.. _missingPictures.Distinct()];
        if (_failed.Count > 0)
            throw new VenueDownloadException(venue.ID, _failed, [.. _failed.Where(_damaged.Contains)]);
        venue.Update = default;
    }

    /// <summary>Reports one of a part's units, when the catalogue told of that part: the sheet counts only those.</summary>
    private void ReportOneOf(int count, Part part)
    {
        if (venue.Counts(part))
            onLoad?.Invoke(1f / count);
    }

    /// <summary>Reports the whole share of a part that the catalogue told of but that turned out to have nothing.</summary>
    private void ReportEmpty(Part part)
    {
        if (venue.Counts(part))
            onLoad?.Invoke(1);
    }

    private bool Note(CachedFile file, bool succeeded) => Note(file.Name, succeeded);

    private bool Note(string name, bool succeeded) => Note(name, succeeded ? Arrival.Stored : Arrival.Missing);

    private bool Note(CachedFile file, Arrival arrival) => Note(file.Name, arrival);

    private bool Note(string name, Arrival arrival)
    {
        if (arrival != Arrival.Stored)
            _failed.Add(name);
        if (arrival == Arrival.Damaged)
            _damaged.Add(name);
        return arrival == Arrival.Stored;
    }

    /// <summary>
    /// Puts a picture that is only shown into the image cache, from where the sheets show it offline. One that fails is
    /// told to the visitor, and asked for again by the next download, since the image cache keeps only what it has.
    /// </summary>
    /// <param name="kind">What the picture is, as one of the kinds of <see cref="MissingPicture"/>.</param>
    /// <param name="owner">The name of what it belongs to.</param>
    private async Awaitable Picture(string? address, string kind, string owner)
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
            var missing = new MissingPicture(address, kind, owner);
            DebugLog.Warning($"A picture of venue {venue.ID} is missing; the venue opens without it. {kind} '{owner}': {address}");
            _missingPictures.Add(missing);
        }
    }

    /// <summary>Fetches a media file, if its owner has one.</summary>
    private async Task<bool> Fetch(MediaFile media)
    {
        var arrival = media.IsWanted ? Arrival.Missing : Arrival.Stored;
        if (media.IsWanted)
            await Records.Attempt(async () => arrival = await media.Fetch());
        return Note(media.File, arrival);
    }

    /// <summary>Fetches one language of a list, and stores it as it came.</summary>
    private async Task<T?> FetchList<T>(string label, VenueList list, string code) where T : class
    {
        var (answer, arrival) = await FetchRecord<T>(label, list.Address + Requests.Query(code));
        return await Store(list.File(code), answer?.Text, arrival) ? answer?.Record : null;
    }

    /// <summary>Asks for a record; an answer that came but does not read is a damaged one.</summary>
    private static async Task<(Answer<T>? Answer, Arrival Arrival)> FetchRecord<T>(string label, string address, string? token = null)
        where T : class
    {
        var response = await Requests.Send(label, address, token);
        return await Requests.Read<T>(response) is { } record
            ? (new(record, response.JSON), Arrival.Stored)
            : (null, response.Success ? Arrival.Damaged : Arrival.Missing);
    }

    /// <summary>Writes a text; there being none counts as a failure like any other.</summary>
    /// <param name="missing">Why there is no text, if there is none.</param>
    private async Task<bool> Store(CachedFile file, string? text, Arrival missing = Arrival.Missing) =>
        Note(file, text is null ? missing : (blocking
            ? Records.Attempt(() => MemoryUtility.Save.Text(file.Name, file.Folder, text))
            : await file.TryWrite(text)) ? Arrival.Stored : Arrival.Missing);
}
