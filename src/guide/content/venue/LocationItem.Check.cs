namespace Orvenda.Guide;

// Whether the venue's folder holds everything that the current language needs.
public sealed partial class LocationItem
{
    /// <summary>
    /// Whether the venue can be opened; <see cref="ERROR"/> says what is missing. Routes and sub-venues are not needed for
    /// that. The check also schedules the notices of hall events.
    /// </summary>
    /// <param name="loadRotes">Whether to load and attach the routes as well.</param>
    public bool CheckLocation(bool loadRotes)
    {
        if (!CheckOwnContent())
            return false;

        if (loadRotes)
        {
            if (CheckRouteData(Code, out var error))
                KeepRoutes(LoadRouteData(Code));
            else
                Fail("# Routes", error);
        }

        if (!CheckSublocationData())
            DebugLog.Error("# Sub Location");
        return true;
    }

    public bool CheckCalibration(string code, out string error) =>
        Summarise("Calibration", FindMissing(Calibration, code, () => MissingMarkerFiles(code)), out error);

    public bool CheckTarget(string code) => FindMissing(Target, code, () => MissingItemFiles(code)) is [];

    public bool CheckRouteData(string code, out string error) =>
        Summarise("Route", FindMissing(Route, code, () => MissingStageVideos(code)), out error);

    public bool CheckMeshData()
    {
        var complete = true;
        foreach (var floor in LoadedData.NavMesh)
        {
            complete &= MeshFile(floor, alternative: false).IsFound();
            complete &= !floor.HasAlternative || MeshFile(floor, alternative: true).IsFound();
        }
        return complete;
    }

    public bool CheckSublocationData()
    {
        var complete = true;
        foreach (var entry in LoadedData.SubLocations.Select(sub => DATA.Required.GetLocationById(sub.ID)))
        {
            if (entry?.CheckOwnContent() == true)
                continue;
            complete = false;
            if (entry is not null)
                DebugLog.Warning($"Location {entry.ID} not found!");
        }
        return complete;
    }

    /// <summary>What a list's entries lack in one language; nothing when a list itself is missing or unreadable.</summary>
    private static List<string>? FindMissing(VenueList list, string code, Func<IEnumerable<string>> examine)
    {
        try
        {
            return DATA.Codes.All(each => list.File(each).IsFound()) ? [.. examine()] : null;
        }
        catch (Exception exception) when (Records.IsBadData(exception))
        {
            DebugLog.Exception(exception);
            return null;
        }
    }

    private static bool Summarise(string part, List<string>? missing, out string error)
    {
        error = missing is [_, ..] ? $"{part} loaded: False. Not loaded: {string.Join(", ", missing)}" : "";
        if (missing is not null)
            DebugLog.Assert(missing is [], $"{part} loaded: True", error);
        return missing is [];
    }

    private bool CheckOwnContent()
    {
        ERROR = "";
        if (!CheckCalibration(Code, out var error))
            return Fail("# Calibration", error);
        if (!CheckTarget(Code))
            return Fail("# Target");
        if (!CheckMeshData())
            return Fail("# Mesh");
        if (Loader.Model(this) is { IsWanted: true } mascot && !mascot.Check())
            return Fail("# Mascot");
        if (Loader.Video(this, Code) is { IsWanted: true } manual && !manual.Check())
            return Fail("# Video");
        // Routes are not needed to open a venue, but a file of them that cannot be read would stop the opening; a download
        // mends it, so the check sends the visitor there first.
        if (!CanReadRoutes(Code))
            return Fail("# Routes");
        // Everything is there, but the last opening found some of it unreadable.
        if (IsUnreadable)
            return Fail("# Unreadable");

        LoadOwnMedia(Code);
        return true;
    }

    /// <summary>Whether the language's routes file, if there is one, reads; one that does not is logged.</summary>
    private bool CanReadRoutes(string code) =>
        Route.File(code) is not { Exists: true } file || Records.Attempt(() => file.Read<List<Route>>());

    private bool Fail(string tag, string details = "")
    {
        DebugLog.Error(tag);
        ERROR += tag + details;
        return false;
    }

    private IEnumerable<string> MissingMarkerFiles(string code)
    {
        foreach (var image in ReadMarkers(code).elements)
        {
            var picture = PictureFile(image);
            if (!picture.Exists)
                yield return Missing(picture.Name);
            if (Loader.Video(image, code) is { IsWanted: true } video && !video.Check())
                yield return Missing($"{picture.Name}+ Video");

            string Missing(string entry)
            {
                DebugLog.Error($"Image {image.name} not found! Path: {picture.Path}");
                return entry;
            }
        }
    }

    private IEnumerable<string> MissingItemFiles(string code)
    {
        foreach (var item in ReadItems(code).elements)
        {
            foreach (var media in Loader.MediaOf(item, code).Where(media => !media.Check()))
                yield return media.File.Name;
            if (item.displayItemType == ItemObject.ContentType.Hall)
                NotificationCenter.CheckNotification(this, item, item.content.hall);
        }
    }

    private IEnumerable<string> MissingStageVideos(string code)
    {
        foreach (var stage in LoadRouteData(code).routes.SelectMany(route => route.stages))
        {
            if (Loader.Video(stage, code) is not { IsWanted: true } video || video.Check())
                continue;
            DebugLog.Error($"Video {stage.title} not found!");
            yield return $"{stage.title}+ Video";
        }
    }
}
