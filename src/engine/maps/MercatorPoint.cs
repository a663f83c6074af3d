namespace Orvenda.Engine.Maps;

/// <summary>A point of the Web-Mercator square. X runs east and Y south, both from 0 to 1.</summary>
public readonly record struct MercatorPoint(double X, double Y)
{
    /// <summary>Where the square ends; the poles themselves are infinitely far.</summary>
    public const double MaxLatitude = 85.0511287798066;

    public static MercatorPoint From(GeoPoint place)
    {
        var sine = double.SinPi(Math.Clamp(place.Latitude, -MaxLatitude, MaxLatitude) / 180);
        return new MercatorPoint(0.5 + place.Longitude / 360, 0.5 - Math.Atanh(sine) / Math.Tau);
    }

    /// <summary>The place at this point. The map repeats to the east and west, and stops at its upper and lower edge.</summary>
    public GeoPoint ToGeo() =>
        new(double.AtanPi(Math.Sinh((0.5 - Math.Clamp(Y, 0, 1)) * Math.Tau)) * 180, (X - Math.Floor(X) - 0.5) * 360);
}
