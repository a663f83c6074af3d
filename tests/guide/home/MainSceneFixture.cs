using Orvenda.Collections.UI;
using Orvenda.Engine.Device;
using Orvenda.Engine.UI;

namespace Orvenda.Guide.Tests.Home;

/// <summary>
/// The Main scene on a device of its own, with the data store and the English texts but no start-up: each test puts
/// the catalogue it needs into the store, opens the scene and taps through it as a visitor would. Make it inside the
/// test: its frame loop takes over the thread's synchronisation context, which the test runner must not find there.
/// </summary>
public sealed class MainSceneFixture : IDisposable
{
    private readonly Vector2 _sizeBefore = Screen.Size;

    public MainSceneFixture()
    {
        Screen.Resize(402, 874);
        Loop.Stepped += UiSystem.Current.Layout;
        Platform.Preferences.SetString(DATA.LanguageKey, "en");
        Loop.Add(new SceneObject("Core") { OutlivesScene = true }.With(new DATA()).With(new AnaliticWrapper()));
        Loop.Step();
        Data.CheckCurrentLang();
        Loader.LoadInternalLanguages();
    }

    public TestDevice Device { get; } = new();

    public TestLoop Loop => Device.Loop;

    public DATA Data => DATA.Required;

    public HomeScreen Home => HomeScreen.Required;

    public void Dispose()
    {
        Loop.Stepped -= UiSystem.Current.Layout;
        Screen.Resize((int)_sizeBefore.X, (int)_sizeBefore.Y);
        Device.Dispose();
    }

    /// <summary>A venue of the catalogue; with a type name it is grouped under that name.</summary>
    public static LocationItem Venue(int id, string name, string? type = null, bool isSub = false) =>
        new(new ItemLocation
        {
            id = id,
            name = name,
            isSubLocation = isSub,
            locationType = type is null ? null : new LocationType { id = type.Length % 6, name = type },
            locationPreview = new LocationPreview { description = $"All about {name}." },
        });

    /// <summary>Puts the venues into the catalogue and opens the Main scene on them.</summary>
    public void Open(params LocationItem[] venues)
    {
        Data.LocationsData.AddRange(venues);
        foreach (var root in MainScene.Build())
            Loop.Add(root);
        Settle();
    }

    /// <summary>Lets every running fill finish.</summary>
    public void Settle() => Loop.Pass(2);

    /// <summary>Marks a venue as downloaded, as its content folder does.</summary>
    public static void Download(LocationItem venue) => Directory.CreateDirectory(venue.DataFolder);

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

    /// <summary>Turns the wheel towards the visitor over the middle of an object, such as a list, and lets it settle.</summary>
    public void WheelDown(SceneObject over, float notches)
    {
        var rect = (UiObject)over;
        UiSystem.Current.Wheel(rect.TransformPoint(new Vector3(rect.Rect.Center, 0)).AsVector2(), -notches);
        Loop.Pass(0.5);
    }

    /// <summary>The first shown object of this name under a root.</summary>
    public static UiObject Find(SceneObject root, string name) =>
        root.Subtree().OfType<UiObject>().FirstOrDefault(node => node.Name == name && node.IsShown)
        ?? throw new InvalidOperationException($"Nothing called {name} shows under {root.Name}.");

    /// <summary>The texts that show under a root, from the top down.</summary>
    public static List<string> Texts(SceneObject root) =>
        [.. root.Subtree().OfType<UiObject>().Where(node => node.IsShown && node.Find<Label>() is not null)
            .Select(node => Markup.Strip(node.Get<Label>().Text)).Where(text => text.Length > 0)];

    public void Type(InputElement field, string text)
    {
        field.InputField.Text = text;
        Loop.Step();
    }
}
