/*
 * Runs the engine's device services for a test against a folder, clock and HTTPS backend that the
 * test controls. The constructor marks the run as a development one and starts the services.
 * Restart replaces only the services, so files, server, clock and log carry over. The mark is
 * static, so Dispose puts back the value found at construction.
 */
using System.Text.RegularExpressions;
using Orvenda.Engine;
using Orvenda.Engine.Device;

namespace Orvenda.Testing;

/// <summary>A development run on a device with a folder of its own, whose backend is a <see cref="TestServer"/>.</summary>
public sealed partial class TestDevice : IDisposable
{
    public const string ApiKey = "the-api-key";

    private readonly Func<DeviceOptions, DeviceOptions> _adjust;
    private readonly bool _wasDevelopmentRun = Log.IsDevelopmentRun;
    private DeviceServices _services;

    public TestDevice(Func<DeviceOptions, DeviceOptions>? adjust = null)
    {
        Log.IsDevelopmentRun = true;
        _adjust = adjust ?? (options => options);
        // Loop, Folder and Server are set by initialisers, which run before this body, so Start
        // can use them.
        _services = Start();
    }

    public TestLoop Loop { get; } = new();

    public TempFolder Folder { get; } = new();

    public TestServer Server { get; } = new();

    /// <summary>The log so far, without its colours.</summary>
    public List<string> Lines => [.. Loop.Lines.Select(line => ColourTags().Replace(line.Text, ""))];

    /// <summary>Starts afresh from what is on the disk.</summary>
    public void Restart()
    {
        _services.Dispose();
        _services = Start();
    }

    public void Dispose()
    {
        Log.IsDevelopmentRun = _wasDevelopmentRun;
        _services.Dispose();
        Server.Dispose();
        Folder.Dispose();
        // Last, because it throws if an error was logged: the rest is cleaned up by then, and
        // errors logged meanwhile still count.
        Loop.Dispose();
    }

    [GeneratedRegex("<color=#[0-9A-F]+> |</color>")]
    private static partial Regex ColourTags();

    private DeviceServices Start() => Platform.Start(_adjust(new DeviceOptions(Folder.Path)
    {
        Clock = Loop.Clock,
        Network = new()
        {
            BackendHost = Server.Host,
            ApiKey = ApiKey,
            ProbeAddress = Server.Url("/probe"),
            PinnedCertificate = Server.Certificate,
        },
    }));
}
