using Orvenda.Desktop;

namespace Orvenda.Guide.Tests;

/// <summary>
/// The guide on a test loop, with its data store and core object, against the local backend serving
/// <see cref="SmallTown"/> over HTTPS. Each run has a folder of its own. The loop is the test thread's synchronisation
/// context while the run lasts, so a test makes its run inside its own method (with <c>using</c>), never in a field.
/// </summary>
public sealed class GuideRun : IDisposable
{
    private readonly Settings _settings;
    private readonly App _app;
    private BackendLink? _backend;

    public GuideRun()
    {
        SmallTown.Write(Folder["content"]);
        _settings = new Settings { DataFolder = Folder["device"], ContentFolder = Folder["content"], IsDevelopmentRun = true };
        StartServer();
        _app = new App(Loop.Loop, _settings, _backend!, device => device with
        {
            Handler = Faults.Around(device.Handler ?? device.Network.CreateHandler()),
            Writer = Faults.Around(device.Writer),
        });

        Loop.Add(SceneList.CoreObject(_app.Guide));
        // Without the Loading scene the core starts nothing more: these runs take each step themselves.
        Loop.Step();
    }

    public TempFolder Folder { get; } = new();

    public TestLoop Loop { get; } = new();

    public Faults Faults { get; } = new();

    public DATA Data => DATA.Required;

    /// <summary>Everything the guide keeps, below the device's data folder.</summary>
    public string Cache => Loader.Core;

    /// <summary>The log so far, without colours.</summary>
    public IEnumerable<string> Lines => Loop.Lines.Select(line => line.Text);

    public void Run(Awaitable operation) => Loop.Run(operation);

    public T Run<T>(Task<T> operation) => Loop.Run(operation);

    public void StartServer() => _backend = Loop.Run(BackendLink.ServeAsync(_settings));

    public void StopServer()
    {
        if (_backend is { } backend)
            Loop.Run(backend.DisposeAsync().AsTask());
        _backend = null;
    }

    /// <summary>Changes the content and restarts the server, which reads it only when it starts.</summary>
    public void Publish(string file, Func<string, string> change)
    {
        StopServer();
        SmallTown.Edit(Folder["content"], file, change);
        StartServer();
    }

    /// <inheritdoc cref="Publish(string, Func{string, string})"/>
    public void Publish(string file, byte[] content)
    {
        StopServer();
        SmallTown.Put(Folder["content"], file, content);
        StartServer();
    }

    /// <summary>The start-up's refresh of the catalogue, online.</summary>
    public List<LocationItem> Refresh()
    {
        Run(Loader.UpdateLocations(true));
        return Data.LocationsData;
    }

    public LocationItem Venue(int id) => Data.GetLocationById(id) ?? throw new KeyNotFoundException($"No venue {id}.");

    public void Dispose()
    {
        StopServer();
        _app.Dispose();
        Loop.Dispose();
        Folder.Dispose();
    }
}
