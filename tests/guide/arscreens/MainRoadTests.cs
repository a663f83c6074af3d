using Orvenda.Desktop;
using Orvenda.Desktop.Walkthrough;
using Orvenda.Engine.Device;
using Orvenda.Engine.Rendering;
using Orvenda.Engine.UI;
using Orvenda.Guide.Tests.Walkthrough;

namespace Orvenda.Guide.Tests.Overlay;

/// <summary>
/// The sample town's museum in the whole app, on the walk-through camera, through taps, drags and keys alone: the
/// download, then with the backend gone the visit, a marker recognised from the camera's pixels, the menu, a target two
/// rides away with the mascot and the path, both rides, a coin on the way and the arrival.
/// </summary>
public sealed class MainRoadTests(SampleTownFixture town) : IClassFixture<SampleTownFixture>
{
    [Fact]
    public async System.Threading.Tasks.Task The_main_road_leads_offline_from_a_scan_to_a_target_two_rides_away_with_a_coin_on_the_way()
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
        loop.Run(backend.DisposeAsync().AsTask());

        finger.Tap("Navigate");
        finger.WaitFor("Find a marker");
        finger.Tap("Start");
        loop.Until(() => ARSceneController.Ref?.IsCalibrated == true);
        // The entrance is a step of an achievement, whose pop-up comes with the scan.
        finger.WaitFor("Continue");
        finger.Tap("Continue");
        Assert.Equal("1", PathFinder.Ref!.CurrentFloor);

        finger.Tap("City Museum");
        finger.Tap("Floor 3");
        finger.Tap("Star clock");
        finger.Tap("Navigate");
        loop.Until(() => WayScreen.Ref is { IsVisible: true, Stages.Count: 3 });
        var finder = PathFinder.Ref!;
        Assert.NotEmpty(finder.Path.Corners);
        Assert.True(PathModel.Ref!.Model!.IsActive);
        Assert.True(finger.Sees("Take the escalator to floor 2"));

        finger.Tap("Arrived");
        loop.Until(() => finder.CurrentFloor == "2");
        Assert.True(finger.Sees("Take the tower lift to floor 3"));
        finger.Tap("Arrived");
        loop.Until(() => finder.CurrentFloor == "3");
        Assert.True(WayScreen.Ref!.AttentionLift.IsVisible);
        Assert.Equal("Star clock", finder.Route.Single().target.Name);
        loop.Until(() => finder.Path.Corners.Count > 0);

        Assert.Equal("3", ((WalkThroughSource)app.Guide.CameraSource!).Visitor!.Floor!.Name);

        // The keys walk the last leg, the view turned by dragging towards each corner of the path.
        for (var turn = 0; turn < 60 && finder.WorldItemObject is not null; turn++)
            Walk(loop, finder);
        Assert.Null(finder.WorldItemObject);
        Assert.False(WayScreen.Ref!.IsVisible);

        // The last leg passes over a coin, which counts as soon as the visitor walks onto it.
        var collected = DATA.Required.CoinsResponse.ClickedCountBy(DATA.Required.SelectedLocation!.ID);
        Assert.InRange(collected, 1, 12);
        Assert.True(finger.Sees($"{collected} / 12"));

        // The lift banner's wait ends before the loop goes.
        loop.Pass(4);
    }

    /// <summary>Drags the world across the screen until the view faces a point, level.</summary>
    private static void TurnTowards(TestLoop loop, Vector3 point)
    {
        var camera = ARRig.Ref!.Camera;
        var (from, forward) = (camera.Position, Vector3.Transform(Vector3.UnitZ, camera.Rotation));
        var wanted = MathF.Atan2(point.X - from.X, point.Z - from.Z);
        var facing = MathF.Atan2(forward.X, forward.Z);
        var turn = float.RadiansToDegrees(MathF.IEEERemainder(wanted - facing, MathF.Tau));
        var drag = -turn * Screen.Height / WalkThroughSource.FieldOfView;

        // A shorter move would be a tap on the world.
        if (MathF.Abs(drag) < 10)
            return;
        var start = new Vector2(200, 330);
        UiSystem.Current.PointerDown(start);
        UiSystem.Current.PointerMove(start + new Vector2(drag, 0));
        UiSystem.Current.PointerUp(start + new Vector2(drag, 0));
        loop.Step();
    }

    /// <summary>Turns the view by a drag towards the next corner of the path and walks a second or less towards it.</summary>
    private static void Walk(TestLoop loop, PathFinder finder)
    {
        var corners = finder.Path.Corners;
        if (corners.Count < 2)
        {
            loop.Step();
            return;
        }
        var camera = ARRig.Ref!.Camera;
        var from = camera.Position;
        var next = corners.Skip(1).First(corner => Vector2.Distance(new(corner.X, corner.Z), new(from.X, from.Z)) > 0.3f);
        TurnTowards(loop, next);
        var distance = Vector2.Distance(new(next.X, next.Z), new(from.X, from.Z));
        UiSystem.Current.KeyDown(Key.W);
        loop.Pass(Math.Min(distance / Visitor.Speed, 1));
        UiSystem.Current.KeyUp(Key.W);
        loop.Step();
    }
}
