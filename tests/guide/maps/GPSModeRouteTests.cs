/*
 * Exercises the outdoor map that the GPS button opens: the walking route it draws to a marker, and
 * how its centre follows the visitor. Each test builds a ScreensWorld, reports a fix near the
 * first calibration marker, presses Escape and taps the GPS button. Later fixes and drags then go
 * straight to the platform and the UI system, with loop steps between them so that the map can
 * react.
 */
using Orvenda.Engine.Device;
using Orvenda.Engine.UI;
using Orvenda.Guide.Tests.Overlay;

namespace Orvenda.Guide.Tests.OutdoorMaps;

public sealed class GPSModeRouteTests
{
    [Fact]
    public void In_GPS_mode_the_outdoor_map_draws_the_walking_route_to_the_nearest_marker()
    {
        using var world = new ScreensWorld();
        var marker = world.Venue.LoadedData.CalibrationImages.elements[0].gps;
        // About 55 metres south of the marker, since 0.0005 degrees of latitude is roughly that
        // far.
        var here = new GeoFix(marker.latitude - 0.0005, marker.longitude);
        Platform.Location.Report(here);
        // Must equal the requested path character for character, because the reply is registered
        // for it: longitude before latitude, six decimals, start before end.
        var path = $"/route/v1/foot/{Write(here.Longitude, here.Latitude)};{Write(marker.longitude, marker.latitude)}?overview=full&geometries=geojson&steps=false";
        world.Device.Server.On(path, new TestServer.Reply($$$"""
            {"code": "Ok", "routes": [{"distance": 60, "geometry": {"type": "LineString", "coordinates":
              [[{{{Write(here.Longitude, here.Latitude)}}}], [37.6003, {{{Number(here.Latitude + 0.0003)}}}], [{{{Write(marker.longitude, marker.latitude)}}}]]}}]}
            """));

        UiSystem.Current.KeyDown(Key.Escape);
        UiSystem.Current.KeyUp(Key.Escape);
        world.Loop.Step(2);
        world.Finger.Tap(world.Display.GPSButton.Rect);
        var route = MapRoute.Ref!;
        world.Loop.Until(() => route.IsLineShown, "the walking route");
        world.Loop.Step(2);

        // The scripted geometry has three points: the start, one bend and the marker.
        Assert.Equal(3, route.Line.Count);
        Assert.Equal(route.Line, ScreensWorld.Find<ARGPSMiniMap>().Map.Route);
        // The loop went on stepping after the line appeared, so this shows that the route is not
        // asked for again in each frame.
        Assert.Equal(1, route.Requests);
    }

    [Fact]
    public void The_outdoor_mini_map_keeps_the_visitor_in_view_as_they_walk_until_it_is_dragged()
    {
        using var world = new ScreensWorld();
        var marker = world.Venue.LoadedData.CalibrationImages.elements[0].gps;
        // About 550 metres south of the marker. The next fix is 0.0045 degrees further north,
        // which gives the 500 metres walked.
        Platform.Location.Report(new GeoFix(marker.latitude - 0.005, marker.longitude));
        UiSystem.Current.KeyDown(Key.Escape);
        UiSystem.Current.KeyUp(Key.Escape);
        world.Loop.Step(2);
        world.Finger.Tap(world.Display.GPSButton.Rect);
        world.Loop.Pass(1);
        var map = ScreensWorld.Find<ARGPSMiniMap>().Map;

        // Five hundred metres on, the map has come along and the visitor's dot is in its middle.
        var walked = new GeoFix(marker.latitude - 0.0005, marker.longitude);
        Platform.Location.Report(walked);
        world.Loop.Pass(1);
        Assert.True(map.Center.DistanceTo(walked) < 1, $"{map.Center} is not at {walked}");

        // Dragged aside, once the marker gallery over it is closed, it stays where the user put it, however the visitor
        // walks.
        world.Finger.Tap(ScreensWorld.Find<ARMarkerScanScreen>().DefaultCloseButton.Rect);
        // Starts 40 units left of the map's middle, turned from the map's own coordinates into
        // those the pointer uses.
        var start = map.Rect.TransformPoint(new Vector3(map.Rect.Rect.Center - new Vector2(40, 0), 0)).AsVector2();
        UiSystem.Current.PointerDown(start);
        // Moves 10 units a step to 40 in all, with a loop step after each so that it is handled as
        // a drag and not as one jump.
        for (var step = 1; step <= 4; step++)
        {
            UiSystem.Current.PointerMove(start + new Vector2(0, step * 10));
            world.Loop.Step();
        }
        UiSystem.Current.PointerUp(start + new Vector2(0, 40));
        world.Loop.Pass(0.5);
        var dragged = map.Center;
        Assert.True(dragged.DistanceTo(walked) > 5, "the drag moved nothing");
        Platform.Location.Report(new GeoFix(marker.latitude, marker.longitude));
        world.Loop.Pass(1);
        // The visitor has walked another 55 metres or so, so a map that still followed would miss
        // the half-metre tolerance by far.
        Assert.True(map.Center.DistanceTo(dragged) < 0.5, $"{map.Center} left {dragged}");
    }

    private static string Write(double longitude, double latitude) =>
        FormattableString.Invariant($"{longitude:F6},{latitude:F6}");

    /// <summary>
    /// The invariant culture keeps the decimal point, since a decimal comma would break both the
    /// path and the JSON.
    /// </summary>
    private static string Number(double value) => FormattableString.Invariant($"{value:F6}");
}
