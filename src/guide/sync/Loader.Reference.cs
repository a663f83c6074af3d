/*
 * Fetches four small sets, each kept in its own way. Beacons have one file for all languages, the
 * chat menu a cache per language, the privacy policy a preference per language, and cities live
 * only in Data.
 */
using Orvenda.Engine.Device;

namespace Orvenda.Guide;

// The small reference sets: beacons, the chat assistant's menu, cities and the privacy policy.
public static partial class Loader
{
    /// <summary>Followed by a language code, the preference that holds the privacy policy.</summary>
    public const string PrivacyPolicyKey = "PrivacyPolicy=";

    private static CachedFile BLEFile => new(BLEFolder, BLEFileName);

    private static LanguageCache<BotMenuData> BotCache => new(BotFolder, BotFileName, DowloadMenuBot);

    public static async Awaitable GetBLE()
    {
        var downloaded = await DownloadBLE();
        // Only a list that arrived is written, so a failed request leaves the last cached file
        // intact for the fallback below.
        if (downloaded is not null)
            await BLEFile.TryWrite(Json.Write(downloaded));
        // Falls back from the backend to the file and then to what Data already holds, so a
        // failure never empties the list.
        Data.BLEDataList = downloaded ?? await BLEFile.TryRead<BLEDataList>() ?? Data.BLEDataList;
    }

    /// <summary>
    /// Asks the cache first, the reverse of GetBLE, and neither stores the result nor puts it in
    /// Data.
    /// </summary>
    public static async Task<BLEDataList?> LoadBLE() => await BLEFile.TryRead<BLEDataList>() ?? await DownloadBLE();

    public static Task<BLEDataList?> DownloadBLE() => Requests.Get<BLEDataList>("[BLE]", API.GET["BLE"]);

    public static Awaitable AssertMenuBot(bool connection) => BotCache.Assert(connection, menu => Data.BotMenuData = menu);

    public static Task<BotMenuData?> LoadMenuBot(string code) => BotCache.Load(code);

    /// <summary>
    /// The backend answers with a list, of which the first menu is used; an empty list gives null,
    /// just as a failed request does.
    /// </summary>
    public static async Task<BotMenuData?> DowloadMenuBot(string code) =>
        (await Requests.Get<List<BotMenuData>>("[Bot]", API.GET["Bot"] + Requests.Query(code)))?.FirstOrDefault();

    public static async Awaitable GetCities(bool connection)
    {
        // Without an answer the old cities stay and no signal is raised.
        if (!connection || await Requests.Get<List<City>>("[City]", API.GET["City"]) is not { } cities)
            return;
        Data.Cities = cities;
        OnCitiesLoaded.Invoke();
    }

    /// <summary>Stores the privacy policy of every language in the preferences.</summary>
    public static async Awaitable GetPP(bool connection)
    {
        if (!connection)
            return;

        foreach (var code in DATA.Codes)
        {
            // A language without a policy text is skipped, so its earlier stored text remains.
            if (await Requests.Get<PP>("[PP]", API.GET["PP"] + Requests.Query(code)) is not { textPolicy: { } text })
                continue;
            DebugLog.Info(text);
            Platform.Preferences.SetString(PrivacyPolicyKey + code, text);
        }
    }
}
