using Orvenda.Engine.Device;
using Orvenda.Engine.Maps;

namespace Orvenda.Guide;

/// <summary>Where the visitor is: the AR scenes' GPS reading, or the device's last fix elsewhere.</summary>
public static class UserFix
{
    public static GeoPoint? Position =>
        GPSController.Ref?.GPSLocation is { } fix ? fix
        : Platform.Location.Last is { } last ? last
        : null;

    /// <summary>The compass direction the visitor faces, if there is a compass reading.</summary>
    public static float? Heading => Platform.Compass.Last;
}
