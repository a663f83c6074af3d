using Orvenda.Core;
using Orvenda.Engine.Device;
using Orvenda.Guide.Tests.Overlay;
using Orvenda.Engine.UI;
using POI;

namespace Orvenda.Guide.Tests.Points;

public sealed class CameraLabelTests
{
    [Fact]
    public void Outdoors_the_points_ahead_are_labelled_in_the_camera_view_and_a_label_opens_its_point()
    {
        using var world = new ScreensWorld((venue, data) =>
        {
            data.Cities = [new City { name = "Brightwater", gps = new GPS { latitude = 56.2f, longitude = 47.0f } }];
            data.LocationsData.Add(venue);
        });
        Platform.Compass.Report(0);
        Platform.Location.Report(new GeoFix(56.2, 47.0));
        var core = POICore.Ref!;
        world.Loop.Until(() => core.Points.ContainsKey("1001_Old bridge") && core.Points.Count == 3, "the town's points");
        world.Loop.Step(2);

        // Indoors no label shows.
        var bridge = core.Points["1001_Old bridge"].ARObject!;
        var tower = core.Points["1002_Bell tower"].ARObject!;
        Assert.False(bridge.Content.IsActive || tower.Content.IsActive);

        // Outdoors, facing north, once the onboarding is closed: the bridge to the north-east is labelled some way ahead towards it; the tower behind is not.
        UiSystem.Current.KeyDown(Key.Escape);
        UiSystem.Current.KeyUp(Key.Escape);
        world.Loop.Step(2);
        world.Finger.Tap(world.Display.GPSButton.Rect);
        world.Loop.Pass(2);
        Assert.True(bridge.Content.IsActive);
        Assert.False(tower.Content.IsActive);
        var camera = ARRig.Ref!.Camera.Position;
        var offset = bridge.Owner.Position - camera;
        Assert.InRange(double.Hypot(offset.X, offset.Z), bridge.StaticDistance - 0.1, bridge.StaticDistance + 3);
        Assert.InRange(double.RadiansToDegrees(Math.Atan2(offset.X, offset.Z)), 50, 60);

        // A label opens its point's sheet, once the offer of outside maps for the far venue is closed; back indoors
        // the labels go.
        world.Finger.Tap(MapRouteAttenton.Ref!.CloseButton.Rect);
        bridge.Button.Button.Click();
        world.Finger.WaitFor("Old bridge");
        world.Loop.Step(2);
        ObjectPreviewHandler.Ref!.Hide();
        world.Finger.Tap(world.Display.BackButton.Rect);
        world.Loop.Step(2);
        Assert.False(bridge.Content.IsActive);
    }
}
