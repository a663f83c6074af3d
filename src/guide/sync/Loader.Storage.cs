namespace Orvenda.Guide;

// What the downloaded venues take up on the device.
public static partial class Loader
{
    private static readonly string[] s_sizeUnits = ["B", "KB", "MB", "GB"];

    /// <summary>The venues of the catalogue that have any content on the device, complete or not.</summary>
    public static List<LocationItem> GetLoadedLocations() =>
        Data.LocationsData.FindAll(venue => Directory.Exists(venue.DataFolder));

    /// <summary>The room that a venue and its sub-venues take, such as "1.50 MB" or in Russian "1,50 МБ".</summary>
    public static string GetSizeString(LocationItem data)
    {
        float size = WithSubVenues(data).Sum(venue => GetDirectorySize($"{LocationFolder}/{venue.ID}"));
        var unit = 0;
        for (; size >= 1024 && unit < s_sizeUnits.Length - 1; unit++)
            size /= 1024;
        return $"{Numbers.Decimal(size, 2)} {Data.LangValue(s_sizeUnits[unit])}";
    }

    public static long GetDirectorySize(string path) => Directory.Exists(path) ? MemoryUtility.GetDirectorySize(path) : 0;

    /// <summary>Removes the content of a venue and its sub-venues. They stay in the catalogue, and progress is kept.</summary>
    public static void DeleteLocation(LocationItem data)
    {
        foreach (var venue in WithSubVenues(data))
            MemoryUtility.DeleteDirectory(venue.DataFolder);
        Utility.ReleaseUnusedAssets().Forget();
    }

    private static IEnumerable<LocationItem> WithSubVenues(LocationItem venue) => [.. venue.LoadedData.SubLocations, venue];
}
