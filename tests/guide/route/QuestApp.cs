using Orvenda.Desktop;
using Orvenda.Desktop.Walkthrough;
using Orvenda.Engine.Device;
using Orvenda.Engine.Rendering;
using Orvenda.Engine.UI;

namespace Orvenda.Guide.Tests.Routes;

/// <summary>
/// One run of the whole app on the walk-through camera, on a manual clock, against a backend that outlives it, so that a
/// test can close the app and start it again on the same data folder. It is made inside the test method, whose thread it
/// then owns, so that what the test starts resumes on the loop.
/// </summary>
internal sealed class QuestApp : IDisposable
{
    private readonly App _app;

    /// <param name="language">Chosen before the first start; later starts keep what was chosen.</param>
    public QuestApp(Settings settings, BackendLink backend, string language = "en")
    {
        _app = new App(Loop.Loop, settings, backend);
        if (!Platform.Preferences.HasKey(DATA.LanguageKey))
            Platform.Preferences.SetString(DATA.LanguageKey, language);
        Finger = new Finger(Loop);
        _app.Start();
        Loop.Until(() => SCENE.IsActiveScene(SceneType.Main) && HomeScreen.Ref is { IsVisible: true });
    }

    public TestLoop Loop { get; } = new();

    public Finger Finger { get; }

    /// <summary>The one who carries the camera, while an AR scene runs.</summary>
    public Visitor Visitor => ((WalkThroughSource)_app.Guide.CameraSource!).Visitor!;

    /// <summary>Taps a text once it shows, and lets the screens settle.</summary>
    public void Tap(string text)
    {
        Finger.WaitFor(text);
        Finger.Tap(text);
        Loop.Step(2);
    }

    public void Press(Key key)
    {
        UiSystem.Current.KeyDown(key);
        UiSystem.Current.KeyUp(key);
        Loop.Step(2);
    }

    public void Type(string text)
    {
        UiSystem.Current.TypeText(text);
        Loop.Step();
    }

    /// <summary>
    /// Taps something that stands in the camera view, through hit-testing, once it shows there and nothing in front of it,
    /// neither the interface over the camera nor another sign, would take the tap.
    /// </summary>
    public void TapInView(UiObject target)
    {
        Loop.Until(() => ScreenPoint(target) is { } point && Lands(UiSystem.Current.HitTest(point), target), $"{target.Name} to show in view");
        var point = ScreenPoint(target)!.Value;
        UiSystem.Current.PointerDown(point);
        UiSystem.Current.PointerUp(point);
        Loop.Step(2);
    }

    private static Vector2? ScreenPoint(UiObject target)
    {
        if (!target.IsShown || Camera.Main is not { } camera)
            return null;
        var screen = camera.WorldToViewportPoint(target.TransformPoint(new Vector3(target.Rect.Center, 0))) * new Vector3(camera.PixelSize, 1);
        return screen.Z > 0 && screen.X is > 0 and < 402 && screen.Y is > 0 and < 874 ? screen.AsVector2() : null;
    }

    /// <summary>Whether a tap on what was hit is a tap on the target: on a part of it, or on what holds it.</summary>
    private static bool Lands(SceneObject? hit, SceneObject target) => hit is not null && (Within(hit, target) || Within(target, hit));

    private static bool Within(SceneObject inner, SceneObject outer)
    {
        for (SceneObject? each = inner; each is not null; each = each.Parent)
        {
            if (each == outer)
                return true;
        }
        return false;
    }

    public void Dispose()
    {
        // What is still on its way from the backend is let in before the loop closes.
        for (var i = 0; i < 20 && Loop.Loop.RunPosted(TimeSpan.FromMilliseconds(100)); i++)
            Loop.Step();
        Finger.Dispose();
        try
        {
            _app.Dispose();
        }
        finally
        {
            Loop.Dispose();
        }
    }
}
