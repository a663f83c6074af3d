using Orvenda.Desktop;
using Orvenda.Desktop.Walkthrough;
using Orvenda.Engine.Device;
using Orvenda.Engine.Rendering;
using Orvenda.Engine.UI;
using Orvenda.Guide.Tests.Walkthrough;

namespace Orvenda.Guide.Tests.Overlay;

/// <summary>
/// What the camera view shows of the way, read from the rendered frames of the whole app on the walk-through camera. A
/// part of the picture is told apart by drawing the same frame twice, once without it.
/// </summary>
public sealed class WayInViewTests(SampleTownFixture town) : IClassFixture<SampleTownFixture>
{
    /// <summary>What the bottom panels leave of the view between the horizon and the bar, in screen pixels.</summary>
    private const int Horizon = 874 / 2;

    [Fact]
    public async System.Threading.Tasks.Task After_navigate_chevrons_lead_over_the_floor_ahead_towards_the_target_and_the_mascot_stands_clear_of_the_panels()
    {
        using var folder = new TempFolder();
        var settings = new Settings { DataFolder = folder["device"], ContentFolder = town.Folder };
        var backend = await BackendLink.OpenAsync(settings);
        using var display = new OffscreenDisplay(402, 874);
        using var loop = new TestLoop();
        using var app = new App(loop.Loop, settings, backend);
        using var finger = new Finger(loop);
        Platform.Preferences.SetString(DATA.LanguageKey, "en");
        app.Start();
        loop.Until(() => SCENE.IsActiveScene(SceneType.Main));

        finger.WaitFor("City Museum");
        finger.Tap("City Museum");
        finger.Tap("Load");
        finger.WaitFor("Navigate");
        finger.Tap("Navigate");
        finger.WaitFor("Find a marker");
        finger.Tap("Start");
        loop.Until(() => ARSceneController.Ref?.IsCalibrated == true);
        finger.Tap("City Museum");
        finger.Tap("Oak boat");
        finger.Tap("Navigate");
        var finder = PathFinder.Ref!;
        loop.Until(() => finder.Path.Corners.Count > 1);

        // The visitor turns to where the path leaves their feet, and stands there while the mascot goes ahead.
        var camera = ARRig.Ref!.Origin.Camera;
        TurnTowards(loop, PointAlong(finder.Path.Corners, 3));
        loop.Pass(2);

        var path = PixelsOf(display, PathVisualizer.Ref!.LineRendererAR!.Owner);
        var ahead = path.Where(pixel => pixel.Y > Horizon && MathF.Abs(pixel.X - Screen.Width / 2f) < Screen.Width / 4f).ToList();
        Assert.True(ahead.Count > 1500, $"The floor ahead shows {ahead.Count} pixels of the path.");

        // Farther up the picture the chevrons bend towards the side that the target lies on.
        var target = finder.WorldItemObject!.Position - camera.Owner.Position;
        var forward = camera.Owner.Forward;
        var side = MathF.Sign(forward.Z * target.X - forward.X * target.Z);
        var middle = path.Average(pixel => pixel.Y);
        var (near, far) = (path.Where(pixel => pixel.Y >= middle).Average(pixel => pixel.X), path.Where(pixel => pixel.Y < middle).Average(pixel => pixel.X));
        Assert.True(side != 0 && MathF.Sign(far - near) == side, $"The path's far end is at {far:F0}, its near end at {near:F0}; the target's side is {side}.");

        // The mascot is drawn, whole, where no panel covers it.
        var mascot = PathModel.Ref!.Model!;
        Assert.True(PixelsOf(display, mascot).Count > 1500);
        foreach (var height in new[] { 0.05f, 0.5f, 0.9f })
        {
            var point = camera.WorldToViewportPoint(mascot.Position + new Vector3(0, height * mascot.LocalScale.Y, 0));
            var onScreen = new Vector2(point.X * Screen.Width, (1 - point.Y) * Screen.Height);
            Assert.True(point.Z > 0 && onScreen.X is > 0 and < 402 && onScreen.Y is > 0 and < 874, $"The mascot's point {height} is at {onScreen}.");
            var cover = UiSystem.Current.HitTest(onScreen);
            Assert.True(cover?.FindInParents<ScreenCanvas>() is null, $"{cover?.Name} covers the mascot at {onScreen}.");
        }
    }

    /// <summary>The screen pixels where an object shows in the frame as it is now.</summary>
    private static List<Vector2> PixelsOf(Display display, SceneObject part)
    {
        using var with = display.Screenshot();
        part.IsActive = false;
        using var without = display.Screenshot();
        part.IsActive = true;
        List<Vector2> pixels = [];
        for (var y = 0; y < with.Height; y++)
        {
            for (var x = 0; x < with.Width; x++)
            {
                var (a, b) = (with.GetPixel(x, y), without.GetPixel(x, y));
                if (Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue) > 30)
                    pixels.Add(new Vector2(x, y));
            }
        }
        return pixels;
    }

    private static Vector3 PointAlong(IReadOnlyList<Vector3> corners, float distance)
    {
        for (var i = 1; i < corners.Count; i++)
        {
            var length = Vector3.Distance(corners[i - 1], corners[i]);
            if (distance <= length)
                return Vector3.Lerp(corners[i - 1], corners[i], distance / length);
            distance -= length;
        }
        return corners[^1];
    }

    /// <summary>Drags the world across the screen until the view faces a point.</summary>
    private static void TurnTowards(TestLoop loop, Vector3 point)
    {
        var camera = ARRig.Ref!.Camera;
        var (from, forward) = (camera.Position, camera.Forward);
        var turn = float.RadiansToDegrees(MathF.IEEERemainder(
            MathF.Atan2(point.X - from.X, point.Z - from.Z) - MathF.Atan2(forward.X, forward.Z), MathF.Tau));
        var drag = -turn * Screen.Height / WalkThroughSource.FieldOfView;
        var start = new Vector2(200, 330);
        UiSystem.Current.PointerDown(start);
        UiSystem.Current.PointerMove(start + new Vector2(drag, 0));
        UiSystem.Current.PointerUp(start + new Vector2(drag, 0));
        loop.Step();
    }
}
