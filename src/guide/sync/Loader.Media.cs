/*
 * Turns a venue, stage, calibration image or world item into a MediaFile and lets that do the
 * checking, loading or downloading. The overloads differ only in the owner; the factories further
 * down decide the address, the folder, the file name and the property that receives the path. A
 * MediaFile is built afresh for each call, so the lasting state is the file on the device and the
 * path on its owner. MediaOf gathers the files of one world item for callers that handle them
 * together.
 */
namespace Orvenda.Guide;

// The media of a venue. "Check" says whether a file is cached, "Load" gives its owner the path, "Download" fetches it.
public static partial class Loader
{
    /// <summary>
    /// The doubled braces leave a literal {0} in the text, which In replaces with the venue's ID:
    /// venue 12 gives Locations/12/Data/Targets/Videos below Core. In cuts off the first
    /// Core.Length characters before formatting, so a template must begin with Core. GetSizeString
    /// measures the venue's folder under LocationFolder, so media kept elsewhere would not be
    /// counted.
    /// </summary>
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

    /// <summary>
    /// Hands over the path without looking for the file, so call CheckVideo first where the file
    /// may be absent.
    /// </summary>
    public static void LoadVideo(ItemObject item, string code) => Video(item, code).Load();

    public static void LoadVideo(LocationItem loc, string code) => Video(loc, code).Load();

    public static void LoadVideo(Stage stage, string code) => Video(stage, code).Load();

    public static void LoadVideo(CalibrationImage image, string code) => Video(image, code).Load();

    public static void LoadAudio(ItemObject item, string code) => Audio(item, code).Load();

    /// <summary>
    /// Unlike the overload for a Partner, this opens no bundle; it only records the path on the
    /// venue.
    /// </summary>
    public static void LoadModel(LocationItem location) => Model(location).Load();

    public static void LoadModel(ItemObject item) => Model(item).Load();

    /// <summary>
    /// Success also sets the owner's path, so no LoadVideo is needed afterwards. When nothing came
    /// the path becomes null and the result is false; a failed write throws and leaves the path as
    /// it was.
    /// </summary>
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
        // Only the chosen arm runs, so content.model and content.video are read just for items of
        // that type. An item of another type has at most its audio.
        MediaFile[] media = item.displayItemType switch
        {
            ItemObject.ContentType.Model => [Audio(item, code), Model(item)],
            ItemObject.ContentType.Video => [Audio(item, code), Video(item, code)],
            _ => [Audio(item, code)],
        };
        // Drops files whose address is blank: a Video item without a sound yields its video alone,
        // and an item with neither yields an empty sequence.
        return media.Where(file => file.IsWanted);
    }

    // The seven kinds of media file: where each comes from, where it is kept, and who is told of its path.
    internal static MediaFile Video(LocationItem loc, string code) =>
        new(loc.VideoURL, In(VideoIntroFolder, loc.ID), VideoFileName, code, loc.ID,
            path => loc.VideoPath = path);

    /// <summary>
    /// The folder comes from the venue but the name from the stage, so stages of one venue share a
    /// folder without clashing. Stage 5 in "en" with an address ending in intro.mp4 is kept as
    /// en_5_video.mp4.
    /// </summary>
    internal static MediaFile Video(Stage stage, string code) =>
        new(stage.intro.video, In(VideoRouteIntroFolder, stage.VenueID), VideoFileName, code, stage.id,
            path => stage.intro.VideoPath = path);

    internal static MediaFile Video(CalibrationImage image, string code) =>
        new(image.video, In(VideoImageFolder, image.VenueID), VideoFileName, code, image.id,
            path => image.videoPath = path);

    /// <summary>
    /// Reads through item.content.video, so it is meant for items that have a video part; MediaOf
    /// picks by type before calling it.
    /// </summary>
    private static MediaFile Video(ItemObject item, string code) =>
        new(item.content.video.video, In(VideoFolder, item.VenueID), VideoFileName, code, item.id,
            path => item.videoFilePath = path);

    private static MediaFile Audio(ItemObject item, string code) =>
        new(item.descriptionShortAudio, In(AudioFolder, item.VenueID), AudioFileName, code, item.id,
            path => item.audioFilePath = path);

    /// <summary>
    /// The venue's ID serves as both folder and name: venue 12 keeps 12_model under
    /// Locations/12/Data/BundleModels, one file for all languages.
    /// </summary>
    internal static MediaFile Model(LocationItem loc) =>
        new(loc.PlatformURL, In(MascotBundleFolder, loc.ID), loc.ID, path => loc.MascotFilePath = path);

    private static MediaFile Model(ItemObject item) =>
        new(item.content.model.PlatformURL, In(TargetBundleFolder, item.VenueID), item.id, path => item.modelFilePath = path);

    /// <summary>Fills in the venue. Only the part below the root is a format: the root's own path may contain braces.</summary>
    private static string In(string folder, int venueID) => Core + string.Format(folder[Core.Length..], venueID);
}
