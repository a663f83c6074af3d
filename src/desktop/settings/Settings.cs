using Orvenda.Engine.Device;
using Orvenda.Engine.Maps;
using Orvenda.Guide;

namespace Orvenda.Desktop;

/// <summary>Everything that can be set from outside; <see cref="SettingsReader"/> has the names and the sources.</summary>
public sealed class Settings
{
    public required string DataFolder { get; init; }

    /// <summary>Only with the default data folder: one that was asked for holds everything, secrets included.</summary>
    public bool UseKeyring { get; init; }

    public bool IsDevelopmentRun { get; set; }

    /// <summary>Run with no backend answering, as on a phone without a signal.</summary>
    public bool IsOffline { get; set; }

    public CameraChoice Camera { get; set; } = new CameraChoice.Walk();

    /// <summary>The vertical field of view of a webcam or video file in degrees, which the tracker needs to know.</summary>
    public int CameraFieldOfView { get; set; } = 45;

    /// <summary>The production backend's host; without one the app starts the local backend.</summary>
    public string? Backend { get; set; }

    public string? StagingBackend { get; set; }

    public bool IsProduction { get; set; } = true;

    public string? ApiKey { get; set; }

    /// <summary>The hosts besides the backend's that may be given the API key, such as a chat agent's.</summary>
    public IReadOnlyList<string> ApiKeyHosts { get; set; } = [];

    /// <summary>A PEM file with the one certificate to trust for the backend's host, for one that signed its own.</summary>
    public string? CertificateFile { get; set; }

    /// <summary>An address that answers whenever the app is online; by default one on the backend's host.</summary>
    public string? ProbeAddress { get; set; }

    public MapSettings Maps { get; set; } = new();

    /// <summary>Where the visitor stands outside the walk-through; by default the sample town's middle when it is served.</summary>
    public GeoFix? Position { get; set; }

    /// <summary>The local backend's port; by default the one that the data folder had before.</summary>
    public int? Port { get; set; }

    /// <summary>What the local backend serves; by default the sample town.</summary>
    public string? ContentFolder { get; set; }

    public CORE.FrameRate FrameRate { get; set; } = CORE.FrameRate.FPS60;

    public List<int> IgnoreList { get; set; } = [];

    public bool UsePartPath { get; set; }

    /// <summary>The maker's web site, which the profile links to; without it the profile shows no links.</summary>
    public string? MakerSite { get; set; }

    public OutsideMapHosts OutsideMaps { get; set; } = new();

    /// <summary>The device's maker, in place of the one that the machine reports.</summary>
    public string? DeviceMake { get; set; }

    /// <summary>The host of the outside backend in use, if there is one.</summary>
    public string? Host => IsProduction ? Backend : StagingBackend;
}
