using Orvenda.Engine.Device;

namespace Orvenda.Guide;

// The download's operations. Those without "Async" are awaitable too, but write their files on the loop.
public sealed partial class LocationItem
{
    /// <summary>
    /// Fetches the venue and its sub-venues: the lists in every language, the media in the current one. Progress comes as
    /// shares to be added up: 1 each for the floors, routes, markers, world items and sub-venues, where there are any.
    /// </summary>
    /// <exception cref="VenueDownloadException">Some files failed. The rest are stored, and an update stays on offer.</exception>
    public Awaitable DownloadAsync(Action<float>? onLoad = null) => Background(onLoad).Everything();

    /// <summary>
    /// What the progress of <see cref="DownloadAsync"/> adds up to: 1 for each part that the catalogue tells the venue
    /// has, so that a venue without routes, say, runs on to its end and does not wait at three quarters.
    /// </summary>
    public int DownloadShares => Math.Max(ContentShares + (LoadedData.SubLocations.Count > 0 ? 1 : 0), 1);

    /// <summary>The pictures that are only shown and that the last download could not fetch; empty after a whole one.</summary>
    public IReadOnlyList<MissingPicture> MissingPictures { get; internal set; } = [];

    /// <summary>How many of the floors, routes, markers and world items the venue has, as the catalogue tells.</summary>
    internal int ContentShares => Enum.GetValues<Part>().Count(Counts);

    /// <summary>Whether the catalogue tells of the part, so that its progress is counted.</summary>
    internal bool Counts(Part part) => part switch
    {
        Part.Floors => LoadedData.NavMesh.Count > 0,
        Part.Routes => Summary.totalRoutes > 0,
        Part.Markers => Summary.totalCalibrationImages > 0,
        _ => Summary.totalWorldItems > 0,
    };

    /// <inheritdoc cref="DownloadAsync"/>
    public Awaitable Download(Action<float>? onLoad = null) => Blocking(onLoad).Everything();

    /// <summary>Like <see cref="DownloadAsync"/>, but fetches only the parts that the update flags name.</summary>
    public Awaitable LoadUpdateAsync(Action<float>? onLoad = null) => Background(onLoad).Update();

    /// <inheritdoc cref="LoadUpdateAsync"/>
    public Awaitable LoadUpdate(Action<float>? onLoad = null) => Blocking(onLoad).Update();

    public Task<List<MeshObject>> DownloadMeshDataAsync(Action<float>? onLoad) => Background(onLoad).Meshes();

    public Task<List<MeshObject>> DownloadMeshData(Action<float>? onLoad) => Blocking(onLoad).Meshes();

    public Task<RouteList> DownloadRouteDataAsync(Action<float>? onLoad) => Background(onLoad).Routes();

    public Task<RouteList> DownloadRouteData(Action<float>? onLoad) => Blocking(onLoad).Routes();

    public Task<List<LocationItem>> DownloadSubLocationsAsync(Action<float>? onLoad) => Background(onLoad).SubVenues();

    public Task<List<LocationItem>> DownloadSubLocations(Action<float>? onLoad) => Blocking(onLoad).SubVenues();

    public Awaitable DownloadCalibrationAsync(Action<float>? onLoad, string lang) => Background(onLoad, lang).Markers();

    public Awaitable DownloadCalibration(Action<float>? onLoad, string lang) => Blocking(onLoad, lang).Markers();

    public Awaitable DownloadTargetAsync(Action<float>? onLoad, string lang) => Background(onLoad, lang).Items();

    public Awaitable DownloadTarget(Action<float>? onLoad, string lang) => Blocking(onLoad, lang).Items();

    /// <summary>Takes the world items out of an answer and fetches their media.</summary>
    public Awaitable ProcessLanguageData(Response response, string code, Action<float>? onLoad) =>
        Background(onLoad, code).ItemMedia(Records.Parse<DataBaseWorldItems>(response.JSON));

    public static async Awaitable ProcessHallContent(ItemObject item)
    {
        await ProcessImage(item.content.hall.image);
        await Awaitable.WhenAll(item.content.hall.events.Select(happening => ProcessImage(happening.image)));
    }

    /// <summary>Puts a picture that is only ever shown into the image cache. The venue works without it.</summary>
    public static async Awaitable ProcessImage(string? imageUrl)
    {
        try
        {
            if (!string.IsNullOrWhiteSpace(imageUrl))
                await Platform.Images.Store(imageUrl);
        }
        catch (Exception exception)
        {
            DebugLog.Exception(exception);
        }
    }

    /// <summary>The addresses of the pictures on a world item's sheet.</summary>
    public static string[] GetItemString(ItemObject item) =>
        item.slides.Count > 0
            ? [.. item.slides.Select(slide => slide.imageUrl)]
            : [Utility.NoEmptyString(item.content.image.imageURL, item.imageURL)];

    private VenueDownload Background(Action<float>? onLoad, string? code = null) =>
        new(this, code ?? Code, onLoad, blocking: false);

    private VenueDownload Blocking(Action<float>? onLoad, string? code = null) => new(this, code ?? Code, onLoad, blocking: true);
}
