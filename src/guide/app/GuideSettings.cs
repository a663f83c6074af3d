using Orvenda.Engine.Tracking;

namespace Orvenda.Guide;

/// <summary>What can be set about the guide from outside. The executable fills it in from its settings.</summary>
public sealed class GuideSettings
{
    /// <summary>A host name, with the port if it is not 443.</summary>
    public string ProductionHost { get; set; } = "";

    public string StagingHost { get; set; } = "";

    public bool IsProduction { get; set; } = true;

    /// <summary>The backend host in use.</summary>
    public string Host => IsProduction ? ProductionHost : StagingHost;

    /// <summary>An address that answers a plain GET whenever the device is online.</summary>
    public string ProbeAddress { get; set; } = "";

    public CORE.FrameRate FrameRate { get; set; } = CORE.FrameRate.FPS60;

    /// <summary>The ids of the venues that the start-up refresh skips.</summary>
    public List<int> IgnoreList { get; set; } = [];

    /// <summary>Whether a path that only gets near its target counts as a path.</summary>
    public bool UsePartPath { get; set; }

    /// <summary>The maker's web site, without a closing slash; blank when the profile is to link nowhere.</summary>
    public string MakerSite { get; set; } = "";

    /// <summary>The outside web maps that a place can be opened in: the one of the onboarding's link first.</summary>
    public OutsideMapHosts OutsideMaps { get; set; } = new();

    /// <summary>The webcam or video file that the AR scenes look through; nothing for the walk-through.</summary>
    public ICameraSource? CameraSource { get; set; }

    /// <summary>
    /// Asks the device's beacon scanner what it hears, one "id, name, signal" line a beacon; nothing on a device without
    /// one. The AR scenes ask it while they are open.
    /// </summary>
    public Func<string?>? BeaconScanner { get; set; }

    /// <summary>
    /// Asks whether the backend lost its accounts at this start, so that the visitor must log in again: the home screen
    /// asks once the start-up chain has reached the backend, says so once, and clears it.
    /// </summary>
    public Func<bool>? AccountsWereReset { get; set; }

    /// <summary>
    /// Whether the window already shows the splash's logo whole, drawn before the app was made: the splash then keeps it
    /// so rather than growing it in from nothing.
    /// </summary>
    public bool SplashShown { get; set; }

    /// <summary>The maker of the device as the device names it, which decides whether the device notice shows.</summary>
    public string DeviceMake { get; set; } = "";

    /// <summary>The app's own version, "X.Y", which the backend's configuration may find too old.</summary>
    public string AppVersion { get; set; } = "1.0";
}
