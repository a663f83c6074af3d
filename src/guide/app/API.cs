/*
 * Holds the backend's paths in one table per HTTP method and makes a complete https address at
 * each lookup. The indexer of Endpoints finds the path and hands it to Url, which reads the host
 * from the core's settings at that moment. A change of host therefore shows in the next lookup,
 * but not in addresses already handed out.
 */
namespace Orvenda.Guide;

/// <summary>The backend's addresses by key. Callers fill in the numbered placeholders.</summary>
public static class API
{
    public static Endpoints GET { get; } = new(new()
    {
        ["Versions"] = "/api/v3/locations/versions",
        ["Location"] = "/api/v3/locations/{0}/?language={1}",
        ["Language"] = "/api/data/localisation/{0}",
        ["Achievement"] = "/api/achievement/{0}",
        ["Avatar"] = "/auth/users/avatars/",
        ["City"] = "/api/v3/cities/",
        ["CalibrationData"] = "/api/v3/locations/{0}/calibration_items/{1}",
        ["TargetData"] = "/api/v4/locations/{0}/items/{1}",
        ["Configuration"] = "/api/data/versions/",
        ["Token"] = "/auth/users/me/",
        ["Stories"] = "/api/stories/",
        ["Route"] = "/api/v4/locations/{0}/routes/",
        ["Coins"] = "/api/coins/",
        ["CoinStats"] = "/api/coins/stats/",
        ["PartnerCoins"] = "/api/coins/partners/",
        ["BLE"] = "/api/v4/lighthouses/",
        ["PP"] = "/api/privacy_policy/",
        ["Bot"] = "/api/bot-data/",
    });

    /// <summary>
    /// A key belongs to its method: "Route" takes three values here, for location, route and stage,
    /// but only the location under GET.
    /// </summary>
    public static Endpoints POST { get; } = new(new()
    {
        ["Login"] = "/auth/jwt/create/",
        ["SignUp"] = "/auth/users/",
        ["Route"] = "/api/v4/locations/{0}/routes/{1}/stages/{2}/mark_complete/",
        ["Coins"] = "/api/coins/",
    });

    public static Endpoints PUT { get; } = new(new() { ["Token"] = "/auth/users/me/" });

    /// <summary>The venue categories in every language.</summary>
    public static IReadOnlyDictionary<string, Translation> FILTER_TRANSLATIONS { get; } = new Dictionary<string, Translation>
    {
        ["Park"] = new("парк", "park", "公园", "منتزه", "парк", "पार्क"),
        ["Forum"] = new("форум", "forum", "论坛", "منتدى", "форум", "फोरम"),
        ["Museum"] = new("музей", "museum", "博物馆", "متحف", "музей", "संग्रहालय"),
    };

    /// <summary>The backend's host, production or staging; empty while there is no core object.</summary>
    public static string API_BASE => CORE.Ref?.Settings.Host ?? "";

    /// <summary>
    /// Nothing is put between host and path, so the path must bring its own leading slash.
    /// </summary>
    public static string Url(string path) => $"https://{API_BASE}{path}";

    /// <summary>The complete addresses of one HTTP method.</summary>
    public sealed class Endpoints(Dictionary<string, string> paths)
    {
        /// <summary>
        /// Keys are case-sensitive, and an unknown one throws KeyNotFoundException. Placeholders
        /// such as {0} are still in the result.
        /// </summary>
        public string this[string key] => Url(paths[key]);
    }
}
