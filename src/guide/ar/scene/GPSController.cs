using Orvenda.Engine.Device;
using Orvenda.Engine.Maps;

namespace Orvenda.Guide;

/// <summary>The position and heading of the device outdoors.</summary>
public sealed class GPSController : ReferenceBehaviour<GPSController>
{
    /// <summary>Latitude and longitude of the last fix.</summary>
    public (double Latitude, double Longitude) GPSPosition { get; private set; }

    public GeoFix? GPSLocation { get; private set; }

    /// <summary>The heading as Euler angles (0, yaw, 0), in degrees.</summary>
    public Vector3 GPSRotation { get; private set; }

    /// <summary>
    /// The distance along the ground, in metres, from the last fix to a place. Before the first fix the venue's own
    /// position stands in for the visitor's, and without that the answer is infinite.
    /// </summary>
    public double GetDistance(GPS? targetLocation)
    {
        if (targetLocation is null)
            return double.PositiveInfinity;
        return GetDistance(new GeoFix(targetLocation.latitude, targetLocation.longitude, targetLocation.altitude));
    }

    public double GetDistance(GeoFix location)
    {
        GeoPoint? from = GPSLocation is { } fix ? fix
            : DATA.Ref?.SelectedLocation?.MainData.GPS is { } venue && (venue.latitude != 0 || venue.longitude != 0)
                ? new GeoPoint(venue.latitude, venue.longitude)
                : null;
        return from is { } start ? start.DistanceTo(location) : double.PositiveInfinity;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Listen(Platform.Location.Updated, OnLocation);
        Listen(Platform.Compass.Updated, OnCompass);
        if (Platform.Location.Last is { } last)
            OnLocation(last);
    }

    private void OnLocation(GeoFix fix)
    {
        GPSLocation = fix;
        GPSPosition = (fix.Latitude, fix.Longitude);
    }

    private void OnCompass(float heading)
    {
        var yaw = ARRig.Ref?.Camera.Rotation.ToEuler().Y ?? heading;
        GPSRotation = new Vector3(0, yaw, 0);
    }
}
