namespace Orvenda.Guide;

// The floors and the routes, each fetched one request at a time.
internal sealed partial class VenueDownload
{
    /// <returns>The meshes as read back from the venue's folder.</returns>
    public async Task<List<MeshObject>> Meshes()
    {
        var floors = venue.LoadedData.NavMesh;
        foreach (var floor in floors)
        {
            if (!await Mesh(floor.NavMesh, venue.MeshFile(floor, alternative: false)))
                continue;
            if (floor.usePhotoMap)
                await Picture(floor.MapImg, MissingPicture.Plan, floor.floor);
            if (floor.HasAlternative)
                await Mesh(floor.additionalNavMesh, venue.MeshFile(floor, alternative: true));
            ReportOneOf(floors.Count, Part.Floors);
        }

        // A mesh that cannot be read back is an older file that was not replaced, and that has been noted.
        List<MeshObject> meshes = [];
        await Records.Attempt(async () => meshes = blocking ? venue.LoadMeshData() : await venue.LoadMeshDataAsync());
        return meshes;
    }

    /// <returns>The routes of the download's language.</returns>
    public async Task<RouteList> Routes()
    {
        RouteList current = new();
        foreach (var code in DATA.Codes)
        {
            var file = venue.Route.File(code);
            var address = venue.Route.Address + Requests.Query(code);
            var (answer, arrival) = await FetchRecord<List<Route>>("[RouteData]", address, DATA.Required.Token);

            // An empty answer is kept as it came: this language has no routes, which is not a gap in the cache.
            if (!await Store(file, answer?.Text, arrival))
                continue;

            if (code == language)
            {
                current = venue.Adopt(answer!.Record);
                foreach (var stage in current.routes.SelectMany(route => route.stages))
                    await Fetch(Loader.Video(stage, code));
            }
            ReportOneOf(DATA.Codes.Length, Part.Routes);
        }
        return current;
    }

    private async Task<bool> Mesh(string address, CachedFile file)
    {
        var (text, damaged) = await NetworkUtility.Load.WithReason.Text(address);
        var readable = text is not null && await Records.ReadOrLog(() => Records.Parse<MeshObject>(text)) is not null;
        if (readable)
            DebugLog.Info($"[MeshData] Successfully loaded! URL: {address}");
        else
            DebugLog.Warning($"[MeshData] Failture load! URL: {address}");
        return await Store(file, readable ? text : null, damaged || text is not null ? Arrival.Damaged : Arrival.Missing);
    }
}
