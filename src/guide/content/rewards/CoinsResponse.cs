namespace Orvenda.Guide;

/// <summary>The coins of all venues, and which of them the user has, by the backend's word or this device's.</summary>
public sealed class CoinsResponse
{
    private static readonly StoredIds s_clicked = new("ClickedCoins");

    public List<LocationCoins>? Coins;

    /// <summary>The id of every coin that counts as collected. (The name is short of an "i".)</summary>
    public List<int> ClickedCons => [.. LoadClickedCoins().Union(AllCoins.Where(coin => coin.collected).Select(coin => coin.id))];

    private IEnumerable<Coin> AllCoins => Coins?.SelectMany(venue => venue.coins) ?? [];

    /// <summary>The coins collected on this device, kept until the backend has been told of them.</summary>
    public static HashSet<int> LoadClickedCoins() => s_clicked.Load();

    public static void SaveClickedCoin(int coinId) => s_clicked.Add(coinId);

    /// <summary>Forgets the given coins of this device's set, or all of it.</summary>
    public void ClearClickedCoins(IEnumerable<int>? coinIds = null)
    {
        s_clicked.Remove(coinIds ?? LoadClickedCoins());
        Log.Info("Clicked coins cleared successfully.");
    }

    public List<Coin> CoinsByID(int locationID) => Coins?.Find(venue => venue.id == locationID)?.coins ?? [];

    public int CountBy(int locationID) => CoinsByID(locationID).Count;

    public int ClickedCountBy(int locationID)
    {
        var collected = ClickedCons;
        return CoinsByID(locationID).Count(coin => collected.Contains(coin.id));
    }

    internal void MarkCollected(IReadOnlyCollection<int> coinIds)
    {
        foreach (var coin in AllCoins)
            coin.collected |= coinIds.Contains(coin.id);
    }
}
