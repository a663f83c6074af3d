using Orvenda.Collections.UI;
using Orvenda.Core;
using Orvenda.Engine.Device;
using Orvenda.Engine.UI;

namespace Orvenda.Guide.Tests.Sheets;

/// <summary>
/// The sheets of the Main scene on a device of its own, in English, with a core whose backend is the device's test
/// server. The server holds one small venue: a floor, a marker, an item and the routes that a test gives it.
/// </summary>
public sealed class SheetsFixture : IDisposable
{
    public const int VenueID = 7;

    private readonly Vector2 _sizeBefore = Screen.Size;

    public SheetsFixture()
    {
        Screen.Resize(402, 874);
        Loop.Stepped += UiSystem.Current.Layout;
        Platform.Preferences.SetString(DATA.LanguageKey, "en");
        Loop.Add(SceneList.CoreObject(new GuideSettings { ProductionHost = Server.Host }));

        // The core starts the start-up, which without a permission check only shows the splash; it goes at once.
        var splash = LoadingLayout.Build();
        var start = Loop.Add(new UiObject("Start").With(new ScreenCanvas()).Holding(splash).With(new LoadingController
        {
            LoadingScreen = splash.Get<LoadingScreen>(),
            MinVersion = VersionLayout.Build(skipable: false).Get<VersionScreen>(),
            LastVersion = VersionLayout.Build(skipable: true).Get<VersionScreen>(),
            Failure = StartFailureLayout.Build().Get<StartFailureNotice>(),
        }));
        Loop.Step();
        start.Destroy();
        Loop.Step();
        Data.CheckCurrentLang();
        Loader.LoadInternalLanguages();
    }

    public TestDevice Device { get; } = new();

    public TestLoop Loop => Device.Loop;

    public TestServer Server => Device.Server;

    public DATA Data => DATA.Required;

    public LocationPreviewHandler Sheet => LocationPreviewHandler.Required;

    public LoadingPreviewHandler Download => LoadingPreviewHandler.Required;

    public PreviewNotice Notice => PreviewNotice.Required;

    /// <summary>The venue of the server, as the catalogue has it, with what a test changes in its record.</summary>
    public LocationItem Venue(int id = VenueID, string name = "City Museum", Action<ItemLocation>? change = null)
    {
        var record = new ItemLocation
        {
            id = id,
            name = name,
            locationType = new LocationType { id = 0, name = "museum" },
            locationPreview = new LocationPreview { description = "Three floors of science and art." },
            NavMesh = [new NavMeshData { floor = "1", NavMesh = Server.Url("/mesh/1.json") }],
            summary = new LocationSummary { totalRoutes = 2, totalWorldItems = 1 },
        };
        change?.Invoke(record);
        return new(record);
    }

    /// <summary>The path of an address of the server, as its answers are set.</summary>
    public static string PathOf(string address) => address[(address.IndexOf('/', "https://".Length))..];

    /// <summary>
    /// Serves the venue: every list in every language, the floor, the marker's picture and these routes, and the
    /// marker and item lists given in place of the one marker and the one item.
    /// </summary>
    public void Serve(string routes = "[]", Func<string, bool>? fails = null, string? markers = null, string? items = null)
    {
        var venue = Venue();
        var picture = Server.On("/picture.png", new TestServer.Reply(Pictures.Png(64)));
        markers ??= $$"""{"elements":[{"id":1,"name":"Hall","floor":"1","image":"{{picture}}","width":1}]}""";
        items ??= """{"elements":[{"id":1,"name":"Star clock","floor":"1"}]}""";
        foreach (var code in DATA.Codes)
        {
            On(PathOf(venue.Calibration.Address) + $"?language={code}", markers);
            On(PathOf(venue.Target.Address) + $"?language={code}", items);
            On(PathOf(venue.Route.Address) + $"?language={code}", routes);
        }
        On("/mesh/1.json", """{"meshName":"floor 1","vertices":[],"indices":[]}""");

        void On(string address, string body) =>
            Server.On(address, fails?.Invoke(address) == true ? new TestServer.Reply("", 500) : new TestServer.Reply(body));
    }

    /// <summary>Builds the sheets, puts the venues into the catalogue and opens the first one's sheet.</summary>
    public void Open(params LocationItem[] venues)
    {
        Data.LocationsData.AddRange(venues);
        Loop.Add(new UiObject("Screens").With(new ScreenCanvas()).Holding(PreviewSheets.Build()));
        Loop.Step();
        Show(venues[0]);
    }

    public void Show(LocationItem venue)
    {
        Data.SelectedLocation = venue;
        LocationPreviewSelector.ShowPreview(venue);
        Loop.Step();
    }

    /// <summary>Steps until a condition holds, giving the server and the file writes real time between the frames.</summary>
    public void Until(Func<bool> condition)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(watch.Elapsed < TimeSpan.FromSeconds(30), "Gave up waiting.");
            Loop.Loop.RunPosted(TimeSpan.FromMilliseconds(1));
            Loop.Step();
        }
    }

    /// <summary>
    /// Lets every running fill finish, and what was handed to other threads come back. A test ends settled: the test
    /// framework waits for operations left running on the loop, which no longer steps.
    /// </summary>
    public void Settle()
    {
        for (var frame = 0; frame < 60; frame++)
        {
            Loop.Loop.RunPosted(TimeSpan.FromMilliseconds(2));
            Loop.Step();
        }
    }

    /// <summary>Taps the middle of an object through hit-testing, so a covered or hidden one fails the test.</summary>
    public void Tap(SceneObject target)
    {
        var rect = (UiObject)target;
        var point = rect.TransformPoint(new Vector3(rect.Rect.Center, 0)).AsVector2();
        var hit = UiSystem.Current.HitTest(point);
        Assert.True(hit is not null && (hit == rect || hit.Subtree().Contains(rect) || rect.Subtree().Contains(hit)),
            $"{rect.Name} cannot be tapped: {hit?.Name ?? "nothing"} is there.");
        UiSystem.Current.PointerDown(point);
        UiSystem.Current.PointerUp(point);
        Loop.Step();
    }

    public void Tap(Component part) => Tap(part.Owner);

    /// <summary>Whether an object shows: it and all above it are on, and no view above it is hidden.</summary>
    public static bool Shows(Component part) => ((UiObject)part.Owner).IsShown;

    /// <summary>The texts that show under a root, from the top down.</summary>
    public static List<string> Texts(SceneObject root) =>
        [.. root.Subtree().OfType<UiObject>().Where(node => node.IsShown && node.Find<Label>() is not null)
            .Select(node => Markup.Strip(node.Get<Label>().Text)).Where(text => text.Length > 0)];

    public static string Text(TextElement text) => Markup.Strip(text.Text.Text);

    public void Dispose()
    {
        Loop.Stepped -= UiSystem.Current.Layout;
        Screen.Resize((int)_sizeBefore.X, (int)_sizeBefore.Y);
        Device.Dispose();
    }
}
