using Orvenda.Core;
using Orvenda.Engine.Device;
using Orvenda.Engine.Tracking;
using Orvenda.Guide.Tests.AR;

namespace Orvenda.Guide.Tests.Routes;

/// <summary>
/// The route scene of the test venue with its real screens, in English, on a manual clock; a finger taps it and the
/// tracker can be told that a marker is in view.
/// </summary>
internal sealed class RouteWorld : IDisposable
{
    /// <summary>Where the visitor stands: a few metres from the venue's markers.</summary>
    public const int Clock = 7;

    public static readonly GeoFix Here = new(55.7515, 37.6001);

    private readonly Func<LocationItem, Route> _makeRoute;
    private readonly XROrigin _rig = null!;

    public RouteWorld(Func<LocationItem, Route> makeRoute, string language = "en")
    {
        _makeRoute = makeRoute;
        try
        {
            Platform.Preferences.SetString(DATA.LanguageKey, language);
            Data = Loop.Add(new SceneObject("Data") { OutlivesScene = true }).Add(new DATA());
            Loader.LoadInternalLanguages();
            Platform.Location.Report(Here);
            Venue = TestVenue.Make();
            Venue.LoadedData.CalibrationImages.elements.Add(TestVenue.Marker(3, "Roof poster", "3", new(30, 3 * TestVenue.FloorHeight, 3), PositionType.Horizontal));
            Venue.LoadedData.WorldItems.elements.Add(TestVenue.Item(Clock, "Clock", "1", new(20, 1.5f, 10)));
            Data.SelectedLocation = Venue;
            Finger = new Finger(Loop);
            _rig = Loop.Add(new XROrigin(Camera) { OutlivesScene = true });
            Open();
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public TestDevice Device { get; } = new();

    public TestLoop Loop => Device.Loop;

    public StillCamera Camera { get; } = new();

    public Finger Finger { get; } = null!;

    public DATA Data { get; } = null!;

    public LocationItem Venue { get; } = null!;

    public Route Route { get; private set; } = null!;

    /// <summary>Starts the app again from what it stored, and opens the route as the backend sends it, afresh, past its onboarding.</summary>
    public void Restart()
    {
        Device.Restart();
        Open();
    }

    /// <summary>A three-stage route over the venue's three markers, with quizzes after the first two stages.</summary>
    public static Route ThreeStages(LocationItem venue) => new()
    {
        id = 9,
        title = "Up the house",
        stages =
        [
            Stage(91, 1, "Ground floor", [TestVenue.Entrance, Clock], Quiz(1, "What opens the house?", "A door", "A window")),
            Stage(92, 2, "Gallery", [TestVenue.Balcony], Quiz(2, "Where is the balcony?", "Floor 1", "Floor 2")),
            Stage(93, 3, "Roof", [TestVenue.Roof]),
        ],
    };

    public static Stage Stage(int id, int marker, string title, int[] items, params Quiz[] quizzes)
    {
        var stage = new Stage
        {
            id = id,
            imageTargetId = marker,
            title = title,
            buttonText = $"Start {title}",
            status = StageState.Closed,
            tasks = [.. items.Select((item, rating) => new Task(null, item, rating))],
        };
        stage.description.en = $"The story of {title}.";
        stage.jsonData.enquestions = [.. quizzes];
        return stage;
    }

    public static Quiz Quiz(int id, string question, params string[] answers) =>
        new() { id = id, question = question, variants = [.. answers], correctIndex = 1, award = 10 };

    private void Open()
    {
        Route = _makeRoute(Venue);
        Route.Venue = Venue;
        Route.stages.ForEach(stage => stage.Route = Route);
        Route.Attach();
        Data.SelectedRoute = Route;
        Loop.Run(FrameLoop.Current.Scenes.LoadAsync(SCENE.SCENES[SceneType.AR_Path], () => ARPathScene.Build(_rig)));
        Loop.Until(() => ARImageManager.I?.Markers.Count == Venue.LoadedData.CalibrationImages.elements.Count);
        Loop.Pass(0.5);

        // Every entry opens on the onboarding, whose scan button leads on to the tutorial.
        Finger.WaitFor("Find a marker");
        Tap("Start");
    }

    /// <summary>The tracker sees a marker; the cooldown on the last one is forgotten first.</summary>
    public void Scan(int markerId)
    {
        var recenter = ARRecenter.I!;
        recenter.LastID = -1;
        var record = Venue.LoadedData.CalibrationImages.elements.Find(image => image.id == markerId)!;
        recenter.Track(new TrackedMarker(record.name, new Pose(record.localPosition, Quaternion.Identity), new Vector2(0.9f, 1.2f), TrackingState.Tracking));
        Loop.Step(3);
    }

    /// <summary>Taps a task's item in the camera view.</summary>
    public void TapItem(int id)
    {
        Loop.Until(() => WorldItemManager.Ref?.GetItem(id) is not null);
        var item = WorldItemManager.Ref!.GetItem(id)!;
        item.Owner.FindInChildren<WorldItemAR>().First().HandleClick(item.Data);
        Loop.Step();
    }

    /// <summary>Taps a text and lets the screens settle.</summary>
    public void Tap(string text)
    {
        Finger.WaitFor(text);
        Finger.Tap(text);
        Loop.Step(2);
    }

    public void Dispose()
    {
        Finger?.Dispose();
        Device.Dispose();
    }
}
