namespace Orvenda.Guide;

/// <summary>How many of a venue's coins the user has.</summary>
public sealed class CoinStat
{
    public int id;
    public string? name;
    public int takenCoins;
    public int allCoins;
}
