/*
 * Builds the services of a device from one DeviceOptions and takes them down together.
 * Platform.Start keeps the instance only once the constructor has returned, so the services are
 * handed to each other as arguments and cannot be reached through Platform while they are being
 * built. Files and Network come before the services that take them, and Dispose stops them in the
 * opposite order.
 */
using Orvenda.Engine.Maps;
using Orvenda.Engine.Media;

namespace Orvenda.Engine.Device;

/// <summary>The services behind <see cref="Platform"/> for one run of the app.</summary>
public sealed class DeviceServices : IDisposable
{
    internal DeviceServices(DeviceOptions options)
    {
        DataFolder = Path.TrimEndingDirectorySeparator(OwnerOnly.FolderAndFiles(options.DataFolder));
        // Must run before anything below can write, because it would also delete the temporary
        // file of a write in progress.
        AtomicFileWriter.RemoveLeftovers(DataFolder);
        Files = new FileStore(options.Writer);
        Preferences = new Preferences(Files, Path.Join(DataFolder, "preferences.json"));
        // The schedule reads its pending entries through Files while it is constructed.
        Notifications =
            new NotificationSchedule(Files, Path.Join(DataFolder, "notifications.json"), options.Notifier, options.Clock);
        Analytics = new AnalyticsLog(Path.Join(DataFolder, "analytics.jsonl"), options.Clock);

        var credentials = Path.Join(DataFolder, "credentials");
        if (Directory.Exists(credentials))
            OwnerOnly.FolderAndFiles(credentials);
        var encrypted = new EncryptedCredentialStore(Files, credentials);
        Credentials = options.UseKeyring ? new KeyringCredentialStore(encrypted) : encrypted;

        // Network disposes the handler with itself, even one that came in through the options.
        Network = new Network(options.Network, options.Handler ?? options.Network.CreateHandler(), options.BackendStarted);
        Images = new ImageCache(Network, Files, Path.Join(DataFolder, "images"));
        var tileStore = new ImageCache(Network, Files, Path.Join(DataFolder, "tiles"));
        Tiles = new TileSource(options.Maps.On(options.Network.BackendHost), tileStore);
        Directions = new DirectionsClient(Tiles.Settings, Network);
        Links = new Links(options.Browser);
        Permissions = options.Permissions;
        Torch = options.Torch;
    }

    public string DataFolder { get; }

    public FileStore Files { get; }

    public Preferences Preferences { get; }

    public ICredentialStore Credentials { get; }

    public NotificationSchedule Notifications { get; }

    public AnalyticsLog Analytics { get; }

    public Links Links { get; }

    public IPermissions Permissions { get; }

    public Sensor<GeoFix> Location { get; } = new();

    public Sensor<float> Compass { get; } = new();

    public ITorch Torch { get; }

    public Network Network { get; }

    public ImageCache Images { get; }

    public TileSource Tiles { get; }

    public DirectionsClient Directions { get; }

    /// <summary>Breaks off the transfers and lets the writes that have begun finish.</summary>
    public void Dispose()
    {
        // Transfers are called off before the file store closes, as the image caches work with
        // both.
        Network.Dispose();
        Tiles.Dispose();
        Files.Close();
        // Clears the installed device only if it is this one, so a repeated Dispose cannot remove
        // a later device.
        Platform.Remove(this);
    }
}
