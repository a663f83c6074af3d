using Orvenda.Desktop;
using Orvenda.Desktop.Walkthrough;
using Orvenda.Engine.Device;
using Orvenda.Engine.Rendering;
using Orvenda.Engine.UI;
using Orvenda.Guide.Tests.Walkthrough;
using SkiaSharp;

namespace Orvenda.Guide.Tests.Overlay;

/// <summary>
/// The whole app on the walk-through camera of the sample museum, past the scan of its entrance marker, drawing its
/// frames offscreen. A part of the picture is told apart by drawing the same frame twice, once without it.
/// </summary>
internal sealed class MuseumVisit : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly OffscreenDisplay _display = new(402, 874);
    private readonly App _app;

    /// <summary>The drawing and the loop stay on the thread that makes the visit, which a test therefore does not await.</summary>
    private MuseumVisit(SampleTownFixture town)
    {
        var settings = new Settings { DataFolder = _folder["device"], ContentFolder = town.Folder };
        _app = new App(Loop.Loop, settings, Loop.Run(BackendLink.OpenAsync(settings)));
        Finger = new Finger(Loop);
    }

    public TestLoop Loop { get; } = new();

    public Finger Finger { get; }

    public OffscreenDisplay Display => _display;

    public PathFinder Finder => PathFinder.Ref!;

    public Camera Camera => ARRig.Ref!.Origin.Camera;

    /// <summary>Loads the museum, scans its entrance and taps Navigate on the sheet of an item of a floor, from the item menu.</summary>
    public static MuseumVisit Navigate(SampleTownFixture town, string item, string floor = "Floor 1")
    {
        var visit = Scan(town);
        try
        {
            var (loop, finger) = (visit.Loop, visit.Finger);
            // The entrance is a step of an achievement, whose pop-up comes with the scan.
            finger.WaitFor("Continue");
            finger.Tap("Continue");
            finger.Tap("City Museum");
            finger.Tap(floor);
            finger.Tap(item);
            finger.Tap("Navigate");
            loop.Until(() => visit.Finder.Path.Corners.Count > 1);
            return visit;
        }
        catch
        {
            visit.Dispose();
            throw;
        }
    }

    /// <summary>Loads the museum, taps Navigate and Start, and waits until the camera's picture of the entrance is recognised.</summary>
    /// <param name="beforeStart">Runs once the museum is loaded, before the scan.</param>
    public static MuseumVisit Scan(SampleTownFixture town, Action? beforeStart = null)
    {
        var visit = new MuseumVisit(town);
        try
        {
            Platform.Preferences.SetString(DATA.LanguageKey, "en");
            visit._app.Start();
            var (loop, finger) = (visit.Loop, visit.Finger);
            loop.Until(() => SCENE.IsActiveScene(SceneType.Main));
            finger.WaitFor("City Museum");
            finger.Tap("City Museum");
            finger.Tap("Load");
            finger.WaitFor("Navigate");
            finger.Tap("Navigate");
            finger.WaitFor("Find a marker");
            beforeStart?.Invoke();
            finger.Tap("Start");
            loop.Until(() => ARSceneController.Ref?.IsCalibrated == true);
            return visit;
        }
        catch
        {
            visit.Dispose();
            throw;
        }
    }

    /// <summary>Drags the world across the screen until the view faces a point, and lets a second pass.</summary>
    public void TurnTowards(Vector3 point)
    {
        var camera = ARRig.Ref!.Camera;
        var (from, forward) = (camera.Position, camera.Forward);
        TurnBy(float.RadiansToDegrees(MathF.IEEERemainder(
            MathF.Atan2(point.X - from.X, point.Z - from.Z) - MathF.Atan2(forward.X, forward.Z), MathF.Tau)));
    }

    /// <summary>Drags the world across the screen to turn the view by some degrees to the right, and lets a second pass.</summary>
    public void TurnBy(float turn)
    {
        var drag = -turn * Screen.Height / WalkThroughSource.FieldOfView;
        var start = new Vector2(200, 330);
        UiSystem.Current.PointerDown(start);
        UiSystem.Current.PointerMove(start + new Vector2(drag, 0));
        UiSystem.Current.PointerUp(start + new Vector2(drag, 0));
        Loop.Pass(1);
    }

    /// <summary>Walks with the W key along the path for some metres, a metre at a time, facing a little ahead on it.</summary>
    public void WalkAlongThePath(float metres)
    {
        for (var walked = 0f; walked < metres; walked++)
        {
            TurnTowards(AlongThePath(1.5f));
            UiSystem.Current.KeyDown(Key.W);
            Loop.Pass(Math.Min(metres - walked, 1) / Visitor.Speed);
            UiSystem.Current.KeyUp(Key.W);
        }
    }

    /// <summary>A point of the path, a distance along it from the visitor.</summary>
    public Vector3 AlongThePath(float distance)
    {
        var corners = Finder.Path.Corners;
        for (var i = 1; i < corners.Count; i++)
        {
            var length = Vector3.Distance(corners[i - 1], corners[i]);
            if (distance <= length)
                return Vector3.Lerp(corners[i - 1], corners[i], distance / length);
            distance -= length;
        }
        return corners[^1];
    }

    /// <summary>Where a point of the world shows, in screen pixels from the lower left as taps are, and how far in front of the camera.</summary>
    public (Vector2 Point, float Depth) OnScreen(Vector3 world)
    {
        var seen = Camera.WorldToViewportPoint(world);
        return (new Vector2(seen.X * Screen.Width, seen.Y * Screen.Height), seen.Z);
    }

    /// <summary>The pixels of the picture, from its top left, where some objects show in the frame as it is now, with their colours.</summary>
    public List<(Vector2 At, SKColor Colour)> PixelsOf(params SceneObject[] parts)
    {
        using var with = _display.Screenshot();
        var hidden = parts.Where(part => part.IsActive).ToList();
        hidden.ForEach(part => part.IsActive = false);
        using var without = _display.Screenshot();
        hidden.ForEach(part => part.IsActive = true);

        List<(Vector2, SKColor)> pixels = [];
        for (var y = 0; y < with.Height; y++)
        {
            for (var x = 0; x < with.Width; x++)
            {
                var (a, b) = (with.GetPixel(x, y), without.GetPixel(x, y));
                if (Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue) > 30)
                    pixels.Add((new Vector2(x, y), a));
            }
        }
        return pixels;
    }

    public void Dispose()
    {
        Finger.Dispose();
        _app.Dispose();
        Loop.Dispose();
        _display.Dispose();
        _folder.Dispose();
    }
}
