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
        var here = new GeoFix(marker.latitude - 0.0005, marker.longitude);
        Platform.Location.Report(here);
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

        Assert.Equal(3, route.Line.Count);
        Assert.Equal(route.Line, ScreensWorld.Find<ARGPSMiniMap>().Map.Route);
        Assert.Equal(1, route.Requests);
    }

    private static string Write(double longitude, double latitude) =>
        FormattableString.Invariant($"{longitude:F6},{latitude:F6}");

    private static string Number(double value) => FormattableString.Invariant($"{value:F6}");
}
