using Orvenda.Engine.Rendering;

namespace Orvenda.Guide;

// Fills the record from the venue's folder. A "Read" step touches only files, so the awaitable forms run it off the loop.
public sealed partial class LocationItem
{
    /// <summary>A venue is being loaded in order to be opened: time to show the opening view.</summary>
    public static Signal OnOpening { get; } = new();

    /// <summary>A venue's mascot is on the device and its path is set.</summary>
    public static Signal OnMascotReady { get; } = new();

    /// <summary>
    /// Loads all that the AR scenes need, sub-venues included. It fails when a list or mesh cannot be read, and the venue
    /// is then <see cref="IsUnreadable"/>.
    /// </summary>
    public async Awaitable LoadLocationAsync()
    {
        OnOpening.Invoke();
        try
        {
            await LoadContentAsync();
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            IsUnreadable = true;
            throw;
        }
    }

    /// <inheritdoc cref="LoadLocationAsync"/>
    public void LoadLocation()
    {
        OnOpening.Invoke();
        try
        {
            LoadContent();
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            IsUnreadable = true;
            throw;
        }
    }

    public async Awaitable LoadCalibrationAsync(string code) =>
        KeepMarkers(await Awaitable.Run(() => ReadCalibration(code)), code);

    public void LoadCalibration(string code) => KeepMarkers(ReadCalibration(code), code);

    public async Awaitable LoadTargetAsync(string code) => KeepItems(await Awaitable.Run(() => ReadItems(code)), code);

    public void LoadTarget(string code) => KeepItems(ReadItems(code), code);

    public Task<List<MeshObject>> LoadMeshDataAsync()
    {
        var floors = CachedFloors();
        return Awaitable.Run(() => floors.ConvertAll(ReadMesh));
    }

    public List<MeshObject> LoadMeshData() => CachedFloors().ConvertAll(ReadMesh);

    public Task<RouteList> LoadRouteDataAsync(string code) => Awaitable.Run(() => LoadRouteData(code));

    /// <summary>The cached routes, not yet attached. A venue without routes has no file.</summary>
    public RouteList LoadRouteData(string code) =>
        Adopt(Route.File(code) is { Exists: true } file ? file.Read<List<Route>>() : []);

    /// <summary>Loads the sub-venues and returns those that could be loaded; the venue opens without the others.</summary>
    public async Task<List<LocationItem>> LoadSublocationDataAsync()
    {
        List<LocationItem> loaded = [];
        foreach (var sub in LoadedData.SubLocations)
        {
            if (await Records.Attempt(sub.LoadContentAsync))
                loaded.Add(sub);
        }
        return loaded;
    }

    /// <inheritdoc cref="LoadSublocationDataAsync"/>
    public List<LocationItem> LoadSublocationData() => LoadedData.SubLocations.FindAll(sub => Records.Attempt(sub.LoadContent));

    private async Awaitable LoadContentAsync()
    {
        var code = Code;
        await Awaitable.WhenAll(LoadCalibrationAsync(code), LoadTargetAsync(code));
        var (meshes, routes) = (LoadMeshDataAsync(), LoadRouteDataAsync(code));
        await Awaitable.WhenAll(meshes, routes);
        FinishLoading(await meshes, await routes, code);
        await LoadSublocationDataAsync();
    }

    private void LoadContent()
    {
        LoadCalibration(Code);
        LoadTarget(Code);
        FinishLoading(LoadMeshData(), LoadRouteData(Code), Code);
        LoadSublocationData();
    }

    private void FinishLoading(List<MeshObject> meshes, RouteList routes, string code)
    {
        LoadedData.Meshs = meshes;
        LoadOwnMedia(code);
        KeepRoutes(routes);
        LoadedData.LocationCoins = DATA.Required.CoinsResponse.CoinsByID(ID);
    }

    private void LoadOwnMedia(string code)
    {
        if (Loader.Model(this) is { IsWanted: true } mascot)
        {
            mascot.Load();
            OnMascotReady.Invoke();
        }
        if (Loader.Video(this, code) is { IsWanted: true } manual)
            manual.Load();
    }

    private CalibrationImageList ReadMarkers(string code) => Adopt(Calibration.File(code).Read<CalibrationImageList>());

    private DataBaseWorldItems ReadItems(string code) => Adopt(Target.File(code).Read<DataBaseWorldItems>());

    private (CalibrationImageList, List<Texture2D>) ReadCalibration(string code)
    {
        var markers = ReadMarkers(code);
        List<Texture2D> pictures = [];
        foreach (var image in markers.elements)
        {
            var file = PictureFile(image);
            if (!file.Exists || Texture2D.Decode(File.ReadAllBytes(file.Path)) is not { } picture)
                continue;
            picture.Name = image.name;
            pictures.Add(picture);
        }
        return (markers, pictures);
    }

    /// <summary>The floors whose mesh is cached. A missing step-free mesh is never replaced by the one with steps.</summary>
    private List<(NavMeshData Floor, bool Alternative)> CachedFloors() =>
        LoadedData.NavMesh.ConvertAll(floor => (Floor: floor, Alternative: OVZ && floor.HasAlternative))
            .FindAll(choice => MeshFile(choice.Floor, choice.Alternative).IsFound());

    private MeshObject ReadMesh((NavMeshData Floor, bool Alternative) choice)
    {
        var mesh = MeshFile(choice.Floor, choice.Alternative).Read<MeshObject>();
        mesh.Fill(choice.Floor);
        mesh.isOVZ = choice.Alternative;
        return mesh;
    }

    private void KeepMarkers((CalibrationImageList Markers, List<Texture2D> Pictures) calibration, string code)
    {
        LoadedData.ReplaceMarkers(calibration.Markers, calibration.Pictures);
        foreach (var image in LoadedData.CalibrationImages.elements)
        {
            if (Loader.Video(image, code) is { IsWanted: true } video && video.Check())
                video.Load();
        }
    }

    private void KeepItems(DataBaseWorldItems items, string code)
    {
        LoadedData.WorldItems = items;
        foreach (var media in items.elements.SelectMany(item => Loader.MediaOf(item, code)))
            media.Load();
    }

    private void KeepRoutes(RouteList routes)
    {
        LoadedData.RouteList = routes;
        routes.routes.ForEach(route => route.Attach());
    }
}
