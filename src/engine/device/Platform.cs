using Orvenda.Engine.Maps;
using Orvenda.Engine.Media;

namespace Orvenda.Engine.Device;

/// <summary>What the device offers the app. The host installs the services with <see cref="Start"/>.</summary>
public static class Platform
{
    private static DeviceServices? s_services;

    /// <summary>The folder under which everything that the app stores lies, without a trailing separator.</summary>
    public static string DataFolder => Services.DataFolder;

    public static FileStore Files => Services.Files;

    public static Preferences Preferences => Services.Preferences;

    public static ICredentialStore Credentials => Services.Credentials;

    public static NotificationSchedule Notifications => Services.Notifications;

    public static AnalyticsLog Analytics => Services.Analytics;

    public static Links Links => Services.Links;

    public static IPermissions Permissions => Services.Permissions;

    public static Sensor<GeoFix> Location => Services.Location;

    /// <summary>The heading in degrees, clockwise from north.</summary>
    public static Sensor<float> Compass => Services.Compass;

    public static ITorch Torch => Services.Torch;

    public static Network Network => Services.Network;

    public static ImageCache Images => Services.Images;

    public static TileSource Tiles => Services.Tiles;

    public static DirectionsClient Directions => Services.Directions;

    private static DeviceServices Services => s_services ?? throw new InvalidOperationException("No device is installed.");

    /// <summary>Installs a device until the result is disposed.</summary>
    public static DeviceServices Start(DeviceOptions options) =>
        s_services = s_services is null ? new(options) : throw new InvalidOperationException("A device is already installed.");

    internal static void Remove(DeviceServices services)
    {
        if (s_services == services)
            s_services = null;
    }
}
