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

public sealed class CoinLocalPosition
{
    public float x, y, z;
}

public sealed class CoinLocalRotation
{
    public float x, y, z;
}

public sealed class CoinGPS
{
    public double latitude, longitude, altitude;
}

/// <summary>The coins of the venue with this id.</summary>
public sealed class LocationCoins
{
    public int id;
    public string? name;
    public List<Coin> coins = [];
}

/// <summary>The body that reports collected coins.</summary>
public sealed class AddToUserCoin
{
    public List<int>? coinIds;
}
