namespace Orvenda.Guide;

/// <summary>A collectible coin of one partner, placed in a venue.</summary>
public sealed class Coin
{
    public int id;
    public string? floor;
    public int location;
    public int partner;
    public CoinLocalPosition? localPosition;
    public CoinLocalRotation? localRotation;
    public CoinGPS? gps;

    /// <summary>The backend knows that the user has this coin.</summary>
    public bool collected;
}
