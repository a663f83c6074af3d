using Orvenda.Engine.Device;

namespace Orvenda.Guide;

/// <summary>
/// Keeps the data store and the caches on the device in step with the backend. For each kind of data, "Assert" refreshes
/// it, "Load" reads the cache and "Download" (in several names spelt "Dowload") asks the backend.
/// </summary>
public static partial class Loader
{
    public const string LocationFileName = "location?={0}.json";
    public const string VersionFileName = "versions.json";
    public const string VideoFileName = "{0}_{1}_video{2}";
    public const string AudioFileName = "{0}_{1}_audio{2}";
    public const string BundleFileName = "{0}_model";
    public const string CoinsFileName = "{0}_coins.json";
    public const string CoinStatsFileName = "{0}_coin_stats.json";
    public const string PartnerCoinsFileName = "{0}_partner_coins.json";
    public const string BLEFileName = "ble.json";
    public const string BotFileName = "{0}_bot.json";
    public const string LanguageFileName = "language?={0}.json";

    /// <summary>The token check has ended; the argument says whether the user is signed in.</summary>
    public static Signal<bool> OnTokenLoaded { get; } = new();

    public static Signal OnConfigurationLoaded { get; } = new();

    public static Signal OnLanguagesLoaded { get; } = new();

    public static Signal OnLocationsLoaded { get; } = new();

    public static Signal OnAchievementsLoaded { get; } = new();

    public static Signal OnAvatarsLoaded { get; } = new();

    public static Signal OnCitiesLoaded { get; } = new();

    public static Signal OnCoinsLoaded { get; } = new();

    public static Signal OnPartnerCoinsLoaded { get; } = new();

    /// <summary>A sub-achievement was completed; the backend has not been told yet.</summary>
    public static Signal<SubAchievement> OnSubAchievementsComplete { get; } = new();

    /// <summary>The root of all caches.</summary>
    public static string Core => $"{Platform.DataFolder}/Core";

    public static string LocationFolder => $"{Core}/Locations";

    public static string VersionFolder => LocationFolder;

    public static string BLEFolder => LocationFolder;

    public static string BotFolder => $"{Core}/Bot";

    public static string LanguageFolder => $"{Core}/Languages";

    public static string CoinsFolder => $"{Core}/Coins";

    public static string CoinStatsFolder => CoinsFolder;

    public static string PartnerCoinsFolder => CoinsFolder;

    public static string CoinBundleFolder => $"{CoinsFolder}/Models";

    private static DATA Data => DATA.Required;

    /// <summary>The token for requests that carry one only while the user is signed in.</summary>
    private static string? SignedInToken => Data.Authenticated ? Data.Token : null;
}
