using Orvenda.Engine.Device;

namespace Orvenda.Guide;

/// <summary>A venue: its catalogue record, and the content that is downloaded into its folder and loaded from there.</summary>
public sealed partial class LocationItem
{
    /// <summary>The empty venue, with the id -1, that stands for "nothing selected".</summary>
    public LocationItem() : this(new ItemLocation())
    {
    }

    public LocationItem(ItemLocation itemLocation)
    {
        MainData = new(itemLocation);
        SortingData = new(itemLocation);
        UpdateData = new(itemLocation);
        Type = itemLocation.locationType;
        ImageURL = itemLocation.imageURL;
        Preview = itemLocation.locationPreview;
        Summary = itemLocation.summary;
        Graph = itemLocation.buildingConfig;
        VideoURL = itemLocation.manualFile;
        WayFile = itemLocation.wayFile;
        MascotFile = itemLocation.mascotFile;
        MascotFileIos = itemLocation.mascotFileIos;
        MascotFileAndroid = itemLocation.mascotFileAndroid;
        BotUrl = itemLocation.botUrl ?? "";
        BotFile = itemLocation.botFile ?? "";
        BotRequestCount = itemLocation.botRequestCount;
        BotCustomField = itemLocation.botCustomField;

        // The lists show a downloaded venue's routes without its being opened.
        if (ID != -1 && CheckRouteData(Code, out _))
            LoadedData.RouteList = LoadRouteData(Code);

        if (MainData.IsSubLocation)
            return;
        LoadedData.NavMesh = itemLocation.NavMesh;
        LoadedData.SubLocations = itemLocation.subLocations.ConvertAll(record => new LocationItem(record));
    }

    /// <summary>The tags of the parts that the last check found incomplete.</summary>
    public string ERROR { get; private set; } = "";

    public _Main MainData { get; set; }

    public _Sorting SortingData { get; }

    public _Update UpdateData { get; }

    public LocationType? Type { get; }

    public string ImageURL { get; }

    public LocationPreview Preview { get; }

    public _Loaded LoadedData { get; } = new();

    public LocationSummary Summary { get; }

    public NavigationGraph Graph { get; }

    public string BotUrl { get; }

    /// <summary>The address of the chat assistant's picture.</summary>
    public string BotFile { get; }

    public string? BotRequestCount { get; }

    public string? BotCustomField { get; }

    /// <summary>The address of the video that explains the guide; blank when the venue has none.</summary>
    public string? VideoURL { get; }

    public string? VideoPath { get; set; }

    /// <summary>The address of the picture that the path is drawn with.</summary>
    public string? WayFile { get; }

    public string? MascotFile { get; }

    public string? MascotFileIos { get; }

    public string? MascotFileAndroid { get; }

    public string? MascotFilePath { get; set; }

    /// <summary>The mascot's scale; its own size when this is not positive.</summary>
    public int MascotSize { get; set; }

    public int ID => MainData.ID;

    /// <summary>The address of the mascot that this build uses; blank when the venue has none.</summary>
    public string? PlatformURL => MascotFileAndroid;

    public List<ItemObject> WorldItems => LoadedData.WorldItems.elements;

    /// <summary>The number of achievements in the group named like the venue; -1 when there is none.</summary>
    public int AchievementsCount => DATA.Required.GetAchievementCount(MainData.Name);

    public int RoutesCount => LoadedData.RouteList.routes.Count;

    public int RoutesDoneCount => LoadedData.RouteList.routes.Count(route => route.IsCompleted);

    public int SublocationsCount => LoadedData.SubLocations.Count;

    public int TargetsCount => WorldItems.Count;

    /// <summary>The loaded markers with their pictures, in a new list.</summary>
    public List<CalibrationImageData> CalibrationImageDatas => LoadedData.CalibrationImages.elements.ConvertAll(WithPicture);

    /// <summary>Whether the alternative, step-free meshes are used.</summary>
    public bool OVZ
    {
        get
        {
            if (!Platform.Preferences.HasKey(OVZKey))
                Platform.Preferences.SetInt(OVZKey, 0);
            return Platform.Preferences.GetInt(OVZKey, 0) == 1;
        }
        set
        {
            Platform.Preferences.SetInt(OVZKey, value ? 1 : 0);
            DebugLog.Info($"OVZ {OVZ}");
        }
    }

    /// <summary>The update on offer. It is kept across restarts until a download succeeds.</summary>
    public UpdateFlags Update
    {
        get => UpdateFlags.Load(ID) | new UpdateFlags(UpdateData.Major, UpdateData.Minor, UpdateData.Patch);
        set
        {
            (UpdateData.Major, UpdateData.Minor, UpdateData.Patch) = value;
            value.Save(ID);
        }
    }

    /// <summary>
    /// The venue failed to open from its files, which its check cannot tell, so it counts as incomplete and is offered for
    /// download again. Kept across restarts until a download has run.
    /// </summary>
    public bool IsUnreadable
    {
        get => Platform.Preferences.GetInt(UnreadableKey) == 1;
        set
        {
            if (value)
                Platform.Preferences.SetInt(UnreadableKey, 1);
            else if (Platform.Preferences.HasKey(UnreadableKey))
                Platform.Preferences.DeleteKey(UnreadableKey);
        }
    }

    private static string Code => DATA.Required.LangCode;

    private string UnreadableKey => $"{ID}_Unreadable";

    private string OVZKey => $"OVZ_{ID}";

    internal CalibrationImageData? FindCalibration(int id) =>
        id != -1 && LoadedData.CalibrationImages.elements.Find(image => image.id == id) is { } found ? WithPicture(found) : null;

    private CalibrationImageData WithPicture(CalibrationImage image)
    {
        var picture = LoadedData.CalibrationTextures.Find(texture => texture.Name == image.name);
        return new(image, picture, DATA.Required.GetAchieveIdByImageId(image.id));
    }
}
