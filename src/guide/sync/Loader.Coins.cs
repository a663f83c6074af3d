/*
 * Keeps coins, coin statistics and partners in step with the backend, through cache files on the
 * device and the records in Data. Each kind has a LanguageCache that is handed its Dowload method
 * to fetch with; the Assert methods put what it delivers into Data, and those for coins and
 * partners then raise a signal. Partner models are separate files, fetched along with the partner
 * list and opened when the partners are asserted. Collected coins go the other way: they are
 * posted first, then marked in the cache files and in Data.
 */
namespace Orvenda.Guide;

// The coins, their statistics, and the partners with their models.
public static partial class Loader
{
    /// <summary>
    /// Every access builds a new cache object, so the object carries nothing from one call to the
    /// next; what lasts is in the files and in Data.
    /// </summary>
    private static LanguageCache<CoinsResponse> CoinsCache => new(CoinsFolder, CoinsFileName, DowloadCoins);

    private static LanguageCache<CoinStatsResponse> CoinStatsCache => new(CoinStatsFolder, CoinStatsFileName, DowloadCoinStats);

    private static LanguageCache<PartnersWrapper> PartnersCache =>
        new(PartnerCoinsFolder, PartnerCoinsFileName, DowloadPartnerCoins);

    public static async Awaitable AssertCoins(bool connection)
    {
        await CoinsCache.Assert(connection, coins => Data.CoinsResponse = coins);
        OnCoinsLoaded.Invoke();
    }

    public static Task<CoinsResponse?> LoadCoins(string code) => CoinsCache.Load(code);

    public static Task<CoinsResponse?> DowloadCoins(string code) =>
        Requests.Get<CoinsResponse>("[CoinsResponse]", API.GET["Coins"] + Requests.Query(code), SignedInToken);

    public static Awaitable AssertCoinStats(bool connection) =>
        CoinStatsCache.Assert(connection, stats => Data.CoinStats = stats);

    public static Task<CoinStatsResponse?> LoadCoinStats(string code) => CoinStatsCache.Load(code);

    public static Task<CoinStatsResponse?> DowloadCoinStats(string code) =>
        Requests.Get<CoinStatsResponse>("[CoinStats]", API.GET["CoinStats"] + Requests.Query(code), SignedInToken);

    public static async Awaitable AssertPartnerCoins(bool connection)
    {
        await PartnersCache.Assert(connection, partners => Data.PartnersWrapper = partners);
        // Models missing from the device are passed over here, since fetching them belongs to
        // DowloadPartnerCoins. The signal waits until the present ones have been tried, one after
        // another.
        foreach (var partner in WithModels(Data.PartnersWrapper).Where(CheckModel))
            await LoadModel(partner);
        OnPartnerCoinsLoaded.Invoke();
    }

    public static Task<PartnersWrapper?> LoadPartnerCoins(string code) => PartnersCache.Load(code);

    /// <summary>Fetches the partners, and those of their models that are not on the device yet.</summary>
    public static async Task<PartnersWrapper?> DowloadPartnerCoins(string code)
    {
        var partners = await Requests.Get<PartnersWrapper>("[PartnersWrapper]", API.GET["PartnerCoins"] + Requests.Query(code));
        // Attempt logs a storage failure and goes on, so one model that cannot be saved costs
        // neither the other models nor the partner list. The result is ignored: a model that did
        // not arrive is still absent at the next download and is tried again then.
        foreach (var partner in WithModels(partners).Where(partner => !CheckModel(partner)))
            await Records.Attempt(() => DownloadModel(partner));
        return partners;
    }

    public static bool CheckModel(Partner partner) => Model(partner).Check();

    public static Task<bool> DownloadModel(Partner partner) => Model(partner).Download();

    /// <summary>Gives the partner its cached model, unless the file cannot be opened.</summary>
    public static async Awaitable LoadModel(Partner partner)
    {
        // A bundle that is already open is kept, so the file is not read a second time for the
        // same partner object.
        if (partner.AssetBundle is null)
        {
            var (folder, name) = Model(partner).File;
            DebugLog.Info($"{folder} / {name}");
            await Records.Attempt(async () => partner.AssetBundle = await MemoryUtility.Load.Async.Bundle(name, folder));
        }
        partner.LoadModel();
    }

    /// <summary>Reports a coin that the signed-in user has just collected.</summary>
    public static async Awaitable ClickCoin(int coin)
    {
        await ReportCoins([coin]);
        await AssertCoinStats(true);
    }

    /// <summary>Reports the coins collected on this device. Once accepted, they are the backend's to remember.</summary>
    public static async Awaitable ClickCoins(IEnumerable<int> coins)
    {
        // Copied once because the ids are used across several awaits: the same coins must be
        // posted, marked and cleared, even if the caller's sequence changes meanwhile.
        List<int> reported = [.. coins];
        // The order matters: a refused report marks nothing, and the clicked coins are cleared
        // only when the cached catalogues were written as well. Otherwise they stay in Data.
        if (await ReportCoins(reported) && await MarkCollected(reported))
            Data.CoinsResponse.ClearClickedCoins(reported);
        await AssertCoinStats(true);
    }

    /// <summary>
    /// No path callback is given, because LoadModel opens the bundle itself. Partner 7 is kept as
    /// 7_model in CoinBundleFolder, whatever the language.
    /// </summary>
    private static MediaFile Model(Partner partner) => new(partner.PlatformURL, CoinBundleFolder, partner.id);

    private static IEnumerable<Partner> WithModels(PartnersWrapper? partners) =>
        partners?.Partners?.Where(partner => !string.IsNullOrWhiteSpace(partner.model)) ?? [];

    private static Task<bool> ReportCoins(List<int> coinIds) =>
        Requests.Post("[CoinsResponse]", API.POST["Coins"], SignedInToken, new AddToUserCoin { coinIds = coinIds });

    /// <summary>Marks coins in the cached catalogues too, or they would be back after a start without a connection.</summary>
    private static async Task<bool> MarkCollected(List<int> coinIds)
    {
        var stored = true;
        foreach (var file in DATA.Codes.Select(CoinsCache.File))
        {
            // A language with no readable cached catalogue has nothing to mark and does not count
            // as a failure.
            if (await file.TryRead<CoinsResponse>() is not { } cached)
                continue;
            cached.MarkCollected(coinIds);
            // The &= still runs the write after an earlier one failed, so with three files and one
            // failure the other two are updated and the result is false.
            stored &= await file.TryWrite(Json.Write(cached));
        }
        Data.CoinsResponse.MarkCollected(coinIds);
        return stored;
    }
}
