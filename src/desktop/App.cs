using Orvenda.Desktop.Walkthrough;
using Orvenda.Engine.Device;
using Orvenda.Engine.Tracking;
using Orvenda.Guide;

namespace Orvenda.Desktop;

/// <summary>
/// One run of the app: the device, the network and the guide's settings, on a frame loop. It needs no window,
/// so tests and benchmarks run the same thing as the executable, on a loop with a clock of their own.
/// </summary>
public sealed class App : IDisposable
{
    private readonly FrameLoop _loop;
    private readonly DeviceServices _device;

    /// <param name="adjustDevice">Replaces parts of the device, which by default touches nothing outside the data folder.</param>
    public App(FrameLoop loop, Settings settings, BackendLink backend, Func<DeviceOptions, DeviceOptions>? adjustDevice = null)
    {
        var device = new DeviceOptions(settings.DataFolder)
        {
            Clock = loop.Clock,
            Network = backend.Network,
            BackendStarted = backend.Listening,
            Maps = settings.Maps,
            Handler = settings.IsOffline ? new NoNetwork() : null,
            UseKeyring = settings.UseKeyring,
            Permissions = settings.Camera is CameraChoice.Webcam webcam
                ? new WebcamPermissions(webcam.Number)
                : new OpenPermissions(),
        };

        _loop = loop;
        _device = Platform.Start(adjustDevice?.Invoke(device) ?? device);
        if ((settings.Position ?? SampleTownMiddle(settings)) is { } position)
            Platform.Location.Report(position);
        Log.IsDevelopmentRun = settings.IsDevelopmentRun;
        loop.Scenes.Add(new SceneObject("Notifications") { OutlivesScene = true }).Add(new NotificationDelivery());

        Guide = new GuideSettings
        {
            ProductionHost = backend.Network.BackendHost,
            StagingHost = backend.Network.BackendHost,
            IsProduction = settings.IsProduction,
            ProbeAddress = backend.Network.ProbeAddress,
            FrameRate = settings.FrameRate,
            IgnoreList = settings.IgnoreList,
            UsePartPath = settings.UsePartPath,
            MakerSite = settings.MakerSite ?? "",
            // Read on the home screen: the local backend may still be starting while the app is made.
            AccountsWereReset = () => backend.AccountsWereReset,
            OutsideMaps = settings.OutsideMaps,
            DeviceMake = settings.DeviceMake ?? MachineMaker(),
            CameraSource = settings.Camera switch
            {
                CameraChoice.Webcam(var number) => new WebcamSource(number, settings.CameraFieldOfView),
                CameraChoice.VideoFile(var path) => new VideoFileSource(path, settings.CameraFieldOfView),
                _ => new WalkThroughSource(),
            },
        };
        // The walk-through stands in for the phone's radio as well as for its camera.
        if (Guide.CameraSource is WalkThroughSource walk)
            Guide.BeaconScanner = walk.ScanBeacons;
    }

    /// <summary>What the guide is started with.</summary>
    public GuideSettings Guide { get; }

    /// <summary>Opens the first scene, at the end of the coming frame.</summary>
    public void Start() => GuideApp.Start(Guide).Forget();

    /// <summary>Ends the loop first, because what it destroys may still use the device.</summary>
    public void Dispose()
    {
        _loop.Dispose();
        _device.Dispose();
    }

    /// <summary>The maker that the machine's firmware names, or nothing where it names none.</summary>
    private static string MachineMaker()
    {
        try
        {
            return File.ReadAllText("/sys/class/dmi/id/sys_vendor").Trim();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return "";
        }
    }

    /// <summary>The local backend serves the sample town unless it is given other content.</summary>
    private static GeoFix? SampleTownMiddle(Settings settings) =>
        settings.Host is null && settings.ContentFolder is null ? new GeoFix(Sample.SampleTown.Latitude, Sample.SampleTown.Longitude) : null;

    private sealed class NotificationDelivery : Component, IUpdatable
    {
        public void OnUpdate() => Platform.Notifications.DeliverDue();
    }

    private sealed class NoNetwork : HttpMessageHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
            throw new HttpRequestException("The app was started offline.");
    }
}
