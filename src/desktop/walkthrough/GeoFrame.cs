using Orvenda.Core;
using Orvenda.Engine.Device;

namespace Orvenda.Desktop.Walkthrough;

/// <summary>
/// Places the venue's frame on Earth. X runs east and Z north from the venue's own position, unless its markers, which
/// carry both a place in the frame and a GPS position, tell another turn, scale and offset.
/// </summary>
public sealed class GeoFrame(GPS origin, Complex turn = default, Complex shift = default)
{
    private const double MetresPerDegree = 111_320;

    private readonly Complex _turn = turn == default ? Complex.One : turn;

    /// <summary>Fits the frame to the markers by least squares; with fewer than two apart, keeps the plain one.</summary>
    public static GeoFrame Fit(GPS origin, IEnumerable<CalibrationImage> markers)
    {
        var pairs = markers.Where(marker => marker.gps.latitude != 0 || marker.gps.longitude != 0)
            .Select(marker => (Plan: new Complex(marker.localPosition.X, marker.localPosition.Z), Ground: Metres(origin, marker.gps)))
            .ToList();
        if (pairs.Count < 2)
            return new GeoFrame(origin);

        var (planMean, groundMean) = (Mean(pairs.Select(pair => pair.Plan)), Mean(pairs.Select(pair => pair.Ground)));
        var spread = pairs.Sum(pair => Complex.Abs(pair.Plan - planMean) * Complex.Abs(pair.Plan - planMean));
        if (spread < 1)
            return new GeoFrame(origin);

        var sum = pairs.Aggregate(Complex.Zero, (total, pair) => total + (pair.Ground - groundMean) * Complex.Conjugate(pair.Plan - planMean));
        var turn = sum / spread;
        return new GeoFrame(origin, turn, groundMean - turn * planMean);
    }

    /// <summary>The fix at a point of the venue's frame, its height added to the venue's altitude.</summary>
    public GeoFix Locate(Vector3 point)
    {
        var ground = _turn * new Complex(point.X, point.Z) + shift;
        var latitude = origin.latitude + ground.Imaginary / MetresPerDegree;
        var longitude = origin.longitude + ground.Real / MetresPerDegree / Math.Cos(double.DegreesToRadians(origin.latitude));
        return new GeoFix(latitude, longitude, origin.altitude + point.Y);
    }

    /// <summary>The compass heading, clockwise from north, of a yaw in the venue's frame.</summary>
    public float Heading(float yaw)
    {
        // A yaw turns +Z towards +X, clockwise seen from above as a heading is, so only the frame's own turn is taken off.
        return (float)(((yaw - double.RadiansToDegrees(_turn.Phase)) % 360 + 360) % 360);
    }

    private static Complex Metres(GPS origin, GPS place) => new(
        (place.longitude - origin.longitude) * MetresPerDegree * Math.Cos(double.DegreesToRadians(origin.latitude)),
        (place.latitude - origin.latitude) * MetresPerDegree);

    private static Complex Mean(IEnumerable<Complex> values)
    {
        var list = values.ToList();
        return list.Aggregate(Complex.Zero, (total, value) => total + value) / list.Count;
    }
}
