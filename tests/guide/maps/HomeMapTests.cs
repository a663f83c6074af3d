/*
 * Takes the home map through one visit: a venue's pin opens its sheet, Escape closes it, a drag
 * pans the map and the wheel zooms it. The steps share one map and each measures against the state
 * the last one left, so their order matters.
 */
using Orvenda.Core;
using Orvenda.Engine.Device;
using Orvenda.Engine.UI;
using Orvenda.Guide.Tests.Home;
using POI;

namespace Orvenda.Guide.Tests.OutdoorMaps;

public sealed class HomeMapTests
{
    private static readonly GeoFix Here = new(56.2, 47.0);

    [Fact]
    public void The_home_map_opens_a_venue_from_its_pin_and_pans_by_a_drag_and_zooms_by_the_wheel_and_stays_there()
    {
        using var main = new MainSceneFixture();
        var museum = new LocationItem(new ItemLocation
        {
            id = 1,
            name = "River museum",
            city = new City { name = "Brightwater" },
            gps = new GPS { latitude = 56.2005f, longitude = 47.0005f },
            locationType = new LocationType { id = 1, name = "Museum" },
        });
        main.Data.Cities = [new City { name = "Brightwater", gps = new GPS { latitude = 56.2f, longitude = 47.0f } }];
        // Reported before the home screen opens, so the map has a visitor to centre on.
        Platform.Location.Report(Here);
        main.Open(museum);
        // Pins are keyed by id and name joined with an underscore, so renaming the venue above
        // means changing this key too.
        main.Loop.Until(() => POICore.Ref?.Points.ContainsKey("1_River museum") == true, "the museum's pin");
        main.Settle();

        // The venue's pin opens the venue's own sheet.
        var pin = POICore.Ref!.Points["1_River museum"].MapObject!;
        main.Tap(pin.Button.Owner);
        main.Settle();
        Assert.Equal(1, main.Data.SelectedLocation?.ID);
        Assert.True(LocationPreviewHandler.Required.IsVisible);
        UiSystem.Current.KeyDown(Key.Escape);
        UiSystem.Current.KeyUp(Key.Escape);
        main.Settle();
        Assert.False(LocationPreviewHandler.Required.IsVisible);

        // A drag to the right shows what lies to the west; the map does not spring back to the visitor.
        var map = HomeScreenMap.Ref!.Map;
        var (centre, zoom) = (map.Center, map.Zoom);
        // The middle serves both gestures: the drag starts here, and the wheel turns here so that
        // zooming leaves the centre in place.
        var middle = map.Rect.TransformPoint(new Vector3(map.Rect.Rect.Center, 0)).AsVector2();
        UiSystem.Current.PointerDown(middle);
        // Six moves of 15 units make 90, matching the point of release, with a loop step after
        // each.
        for (var step = 1; step <= 6; step++)
        {
            UiSystem.Current.PointerMove(middle + new Vector2(step * 15, 0));
            main.Loop.Step();
        }
        UiSystem.Current.PointerUp(middle + new Vector2(90, 0));
        main.Loop.Pass(1);
        // The pass before this gives the map time to spring back, so a centre still to the west
        // shows that it stayed.
        Assert.True(map.Center.Longitude < centre.Longitude - 1e-4, $"{map.Center} after a drag from {centre}");
        Assert.Equal(centre.Latitude, map.Center.Latitude, 4);
        var panned = map.Center;

        // Two notches of the wheel zoom in by one level, and the zoom stays.
        UiSystem.Current.Wheel(middle, 2);
        main.Loop.Pass(1);
        Assert.Equal(zoom + 1, map.Zoom, 2);
        // Compared with the centre after the drag and not the first one, so zooming must not undo
        // the pan.
        Assert.Equal(panned.Longitude, map.Center.Longitude, 5);
    }
}
