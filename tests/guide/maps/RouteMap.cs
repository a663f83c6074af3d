using System.Globalization;
using Orvenda.Core;
using Orvenda.Engine.Device;
using Orvenda.Engine.Maps;
using Orvenda.Engine.UI;

namespace Orvenda.Guide.Tests.OutdoorMaps;

/// <summary>
/// A scene with the walking route, an outdoor mini-map that asks for it in every frame as the route scene's do, and the
/// far-from-venue dialog, on a device whose directions come from a test server that counts them.
/// </summary>
/// <remarks>
/// Made inside the test method, so that the loop's context is the thread's own while the test calls the route: a request
/// started from a test class's constructor would resume on the test runner's context, off the loop, and the runner would
/// wait at the end of the test for the loop that has stopped.
/// </remarks>
internal sealed class RouteMap : IDisposable
{
    public static readonly GeoPoint Here = new(55.75, 37.61);

    private readonly TestDevice _device;
    private TaskCompletionSource _held = Released();

    public RouteMap()
    {
        _device = new TestDevice(options => options with { Browser = Opened.Add });
        try
        {
            Loop.Add(new SceneObject("Data") { OutlivesScene = true }).Add(new DATA());
            Platform.Preferences.SetString(DATA.LanguageKey, "en");
            Loader.LoadInternalLanguages();
            DATA.Required.SelectedLocation = new LocationItem(
                new ItemLocation { id = 3, name = "Hill house", gps = new GPS { latitude = 55.75f, longitude = 37.61f } });
            Report(Here);
            _device.Server.OnPrefix("/route/", Answer);

            ARPathGPSMiniMap? widget = null;
            var map = GPSMiniMapLayout.Build("Map", parts => widget = new ARPathGPSMiniMap
            {
                Map = parts.Map,
                User = parts.User,
                MarkerPin = parts.Pins,
                ZoomInButton = parts.ZoomIn,
                ZoomOutButton = parts.ZoomOut,
                ZoomResetButton = parts.Reset,
            });
            Loop.Run(FrameLoop.Current.Scenes.LoadAsync("Route test", () =>
            [
                new SceneObject("Maps").With(new GPSMapHandler()).With(new MapRoute()),
                new UiObject("Screens").With(new ScreenCanvas()).Holding(map, MapRouteAttentonLayout.Build()),
            ]));
            Widget = widget!;
            Loop.Step();
        }
        catch
        {
            _device.Dispose();
            throw;
        }
    }

    public TestLoop Loop => _device.Loop;

    public List<Uri> Opened { get; } = [];

    public ARPathGPSMiniMap Widget { get; } = null!;

    public MapRoute Route => MapRoute.Ref!;

    /// <summary>The directions requests that reached the server.</summary>
    public int Asked => _device.Server.Requests.Count(request => request.Path.StartsWith("/route/", StringComparison.Ordinal));

    /// <summary>Turns the mini-map on, so that it asks for the route in each frame.</summary>
    public void ShowMap()
    {
        Widget.Toggle(true);
        Loop.Step();
    }

    /// <summary>Holds the directions answers from now on until the returned source is set.</summary>
    public TaskCompletionSource Hold() => _held = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);

    /// <summary>The visitor's fix is now at a place.</summary>
    public static void Report(GeoPoint place) => Platform.Location.Report(new GeoFix(place.Latitude, place.Longitude));

    /// <summary>A place some metres north of here.</summary>
    public static GeoPoint North(double metres) => Here with { Latitude = Here.Latitude + metres / 111_195 };

    public void Dispose()
    {
        _held.TrySetResult();
        _device.Dispose();
    }

    /// <summary>A way from the start to the end of the request, with a bend half way, as a router answers.</summary>
    private TestServer.Reply Answer(TestServer.Received request)
    {
        var ends = request.Path.Split('/')[^1].Split('?')[0].Split(';')
            .Select(end => end.Split(',').Select(number => double.Parse(number, CultureInfo.InvariantCulture)).ToArray())
            .ToArray();
        var (from, to) = (ends[0], ends[1]);
        var bend = new[] { to[0], from[1] };
        var corners = string.Join(',', new[] { from, bend, to }.Select(corner => FormattableString.Invariant($"[{corner[0]},{corner[1]}]")));
        return new TestServer.Reply($$"""{"routes": [{"geometry": {"coordinates": [{{corners}}]}, "distance": 300}]}""") { After = _held.Task };
    }

    private static TaskCompletionSource Released()
    {
        var source = new TaskCompletionSource();
        source.SetResult();
        return source;
    }
}
