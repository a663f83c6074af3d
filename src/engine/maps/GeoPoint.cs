using Orvenda.Engine.Device;

namespace Orvenda.Engine.Maps;

/// <summary>A place on the Earth, in degrees north and east.</summary>
public readonly record struct GeoPoint(double Latitude, double Longitude)
{
    /// <summary>The mean radius in metres.</summary>
    private const double EarthRadius = 6_371_000;

    public bool IsFinite => double.IsFinite(Latitude) && double.IsFinite(Longitude);

    public static implicit operator GeoPoint(GeoFix fix) => new(fix.Latitude, fix.Longitude);

    /// <summary>Interpolates each coordinate by itself; <paramref name="t"/> is not clamped.</summary>
    public static GeoPoint Lerp(GeoPoint from, GeoPoint to, double t) =>
        new(double.Lerp(from.Latitude, to.Latitude, t), double.Lerp(from.Longitude, to.Longitude, t));

    /// <summary>Metres along the great circle.</summary>
    public double DistanceTo(GeoPoint other)
    {
        var (east, north, up) = DirectionOf(other);
        return EarthRadius * Math.Atan2(double.Hypot(east, north), up);
    }

    /// <summary>The direction in which to set off for another place, in degrees clockwise from north.</summary>
    public double BearingTo(GeoPoint other)
    {
        var (east, north, _) = DirectionOf(other);
        return (double.RadiansToDegrees(Math.Atan2(east, north)) + 360) % 360;
    }

    /// <summary>Where another place lies as seen from the Earth's centre, along the axes of this place's horizon.</summary>
    private (double East, double North, double Up) DirectionOf(GeoPoint other)
    {
        var (sinHere, cosHere) = double.SinCosPi(Latitude / 180);
        var (sinThere, cosThere) = double.SinCosPi(other.Latitude / 180);
        var (sinApart, cosApart) = double.SinCosPi((other.Longitude - Longitude) / 180);
        return (
            cosThere * sinApart,
            cosHere * sinThere - sinHere * cosThere * cosApart,
            sinHere * sinThere + cosHere * cosThere * cosApart);
    }
}
