namespace Orvenda.Guide;

// The media of a venue. "Check" says whether a file is cached, "Load" gives its owner the path, "Download" fetches it.
public static partial class Loader
{
    public static string VideoFolder => $"{LocationFolder}/{{0}}/Data/Targets/Videos";

    public static string AudioFolder => $"{LocationFolder}/{{0}}/Data/Targets/Audios";

    public static string TargetBundleFolder => $"{LocationFolder}/{{0}}/Data/Targets/Models";

    public static string VideoIntroFolder => $"{LocationFolder}/{{0}}/Data/Videos";

    public static string VideoRouteIntroFolder => $"{LocationFolder}/{{0}}/Data/Routes/Videos";

    public static string VideoImageFolder => $"{LocationFolder}/{{0}}/Data/Images/Videos";

    public static string MascotBundleFolder => $"{LocationFolder}/{{0}}/Data/BundleModels";

    public static bool CheckVideo(ItemObject item, string code) => Video(item, code).Check();

    public static bool CheckVideo(LocationItem loc, string code) => Video(loc, code).Check();

    public static bool CheckVideo(Stage stage, string code) => Video(stage, code).Check();

    public static bool CheckVideo(CalibrationImage image, string code) => Video(image, code).Check();

    public static bool CheckAudio(ItemObject item, string code) => Audio(item, code).Check();

    public static bool CheckModel(LocationItem location) => Model(location).Check();

    public static bool CheckModel(ItemObject item) => Model(item).Check();

    public static void LoadVideo(ItemObject item, string code) => Video(item, code).Load();

    public static void LoadVideo(LocationItem loc, string code) => Video(loc, code).Load();

    public static void LoadVideo(Stage stage, string code) => Video(stage, code).Load();

    public static void LoadVideo(CalibrationImage image, string code) => Video(image, code).Load();

    public static void LoadAudio(ItemObject item, string code) => Audio(item, code).Load();

    public static void LoadModel(LocationItem location) => Model(location).Load();

    public static void LoadModel(ItemObject item) => Model(item).Load();

    public static Task<bool> DownloadVideo(ItemObject item, string code) => Video(item, code).Download();

    public static Task<bool> DownloadVideo(LocationItem loc, string code) => Video(loc, code).Download();

    public static Task<bool> DownloadVideo(Stage stage, string code) => Video(stage, code).Download();

    public static Task<bool> DownloadVideo(CalibrationImage image, string code) => Video(image, code).Download();

    public static Task<bool> DowloadAudio(ItemObject item, string code) => Audio(item, code).Download();

    public static Task<bool> DownloadModel(LocationItem location) => Model(location).Download();

    public static Task<bool> DownloadModel(ItemObject item) => Model(item).Download();

    /// <summary>The files that a world item needs in one language.</summary>
    internal static IEnumerable<MediaFile> MediaOf(ItemObject item, string code)
    {
        MediaFile[] media = item.displayItemType switch
        {
            ItemObject.ContentType.Model => [Audio(item, code), Model(item)],
            ItemObject.ContentType.Video => [Audio(item, code), Video(item, code)],
            _ => [Audio(item, code)],
        };
        return media.Where(file => file.IsWanted);
    }

    internal static MediaFile Video(LocationItem loc, string code) =>
        Media(VideoIntroFolder, loc.ID, loc.VideoURL, VideoFileName, loc.ID, code, path => loc.VideoPath = path);

    internal static MediaFile Video(Stage stage, string code) =>
        Media(VideoRouteIntroFolder, stage.VenueID, stage.intro.video, VideoFileName, stage.id, code, path => stage.intro.VideoPath = path);

    internal static MediaFile Video(CalibrationImage image, string code) =>
        Media(VideoImageFolder, image.VenueID, image.video, VideoFileName, image.id, code, path => image.videoPath = path);

    internal static MediaFile Model(LocationItem loc) =>
        Media(MascotBundleFolder, loc.ID, loc.PlatformURL, BundleFileName, loc.ID, null, path => loc.MascotFilePath = path);

    private static MediaFile Video(ItemObject item, string code) =>
        Media(VideoFolder, item.VenueID, item.content.video.video, VideoFileName, item.id, code, path => item.videoFilePath = path);

    private static MediaFile Audio(ItemObject item, string code) =>
        Media(AudioFolder, item.VenueID, item.descriptionShortAudio, AudioFileName, item.id, code, path => item.audioFilePath = path);

    private static MediaFile Model(ItemObject item) =>
        Media(TargetBundleFolder, item.VenueID, item.content.model.PlatformURL, BundleFileName, item.id, null, path => item.modelFilePath = path);

    private static MediaFile Media(string folder, int venue, string? address, string name, int id, string? code, Action<string?> set)
    {
        // Only the part below the root is a format: the data folder's own path may contain braces.
        var root = LocationFolder;
        folder = root + string.Format(folder[root.Length..], venue);
        name = code is null ? string.Format(name, id) : string.Format(name, code, id, Path.GetExtension(address));
        return new(address, new(folder, name), set);
    }
}
