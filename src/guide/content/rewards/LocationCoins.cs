namespace Orvenda.Guide;

/// <summary>The coins of the venue with this id.</summary>
public sealed class LocationCoins
{
    public int id;
    public string? name;
    public List<Coin> coins = [];
}
