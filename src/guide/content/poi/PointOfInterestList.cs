/*
 * Answers queries by scanning Objects afresh on every call, so changes to the list show at once.
 * GetPOIsByCity is the base of the other queries that take a city. A null or empty city or
 * category logs a warning and gives an empty list, not every point.
 */
namespace POI;

/// <summary>The catalogue of points of interest. Names are compared without regard to case.</summary>
public sealed class PointOfInterestList
{
    private static readonly StringComparer s_names = StringComparer.OrdinalIgnoreCase;

    public List<PointOfInterest> Objects = [];

    public List<string> GetCities() => SortedNames(Objects.Select(point => point.city));

    /// <summary>
    /// The list is new, but its points are the same objects as in Objects.
    /// </summary>
    public List<PointOfInterest> GetPOIsByCity(string? city) =>
        IsGiven(city) ? Objects.FindAll(point => s_names.Equals(point.city, city)) : [];

    public List<string> GetTypesByCity(string? city) => SortedNames(GetPOIsByCity(city).SelectMany(point => point.type));

    /// <summary>The city's points of one category, or all of them for "All".</summary>
    public List<PointOfInterest> GetPOIsByCityAndType(string? city, string? type) =>
        IsGiven(type) ? GetPOIsByCity(city).FindAll(point => type == "All" || point.type.Contains(type, s_names)) : [];

    public List<(float Latitude, float Longitude)> GetLocationsByCity(string? city) =>
        GetPOIsByCity(city).ConvertAll(point => (point.gps.latitude, point.gps.longitude));

    /// <summary>
    /// Nulls and empty names are dropped, and the first spelling of a name is kept: "Paris",
    /// "paris", "Oslo" gives "Oslo", "Paris".
    /// </summary>
    private static List<string> SortedNames(IEnumerable<string?> names) =>
        [.. names.OfType<string>().Where(name => name != "").Distinct(s_names).Order(s_names)];

    private static bool IsGiven(string? name)
    {
        if (string.IsNullOrEmpty(name))
            DebugLog.Warning("No valid data!");
        return !string.IsNullOrEmpty(name);
    }
}
