/*
 * Checks when a walking route is asked for and how its answer becomes the line on the map. Each
 * test opens its own RouteMap, sets a target on its Route and turns the frames through Loop, since
 * requests and answers move on only while the loop runs. Two counts are compared: Requests on the
 * route's side and Asked for what reached the map service. Hold keeps an answer back until
 * SetResult is called on what it returns, so a test can look at the state in between.
 */
using System.Globalization;
using Orvenda.Collections.UI;
using Orvenda.Core;
using Orvenda.Engine.Maps;
using Orvenda.Engine.UI;

namespace Orvenda.Guide.Tests.OutdoorMaps;

public sealed class WalkingRouteTests
{
    /// <summary>
    /// Latitude and longitude both at zero count as no target, so the third row expects no request
    /// although the query is forced.
    /// </summary>
    [Theory]
    [InlineData(55.7f, -3.2f, true)]
    [InlineData(-33.9f, 18.4f, true)]
    [InlineData(0f, 0f, false)]
    public void Only_the_null_island_is_no_target_and_without_a_target_nothing_goes_to_the_map_service(float latitude, float longitude, bool exists)
    {
        using var map = new RouteMap();
        map.Route.SelectedTarget = new GPS { latitude = latitude, longitude = longitude };
        map.Route.Skipped = true;
        map.Route.Query(1500, force: true);
        map.Loop.Until(() => map.Route.Requests == (exists ? 1 : 0) && !map.Route.IsWaiting);
        // Where no request is expected, the wait above can end at once, so three more frames give
        // a stray one time to show.
        map.Loop.Step(3);

        Assert.Equal(exists, map.Route.TargetExists);
        Assert.Equal(exists ? 1 : 0, map.Asked);
    }

    [Fact]
    public void The_map_asks_one_route_at_a_time_and_again_only_for_a_new_target_or_fifteen_metres_on_and_the_line_keeps_to_its_streets()
    {
        using var map = new RouteMap();
        var route = map.Route;
        map.ShowMap();

        // Without a target the map asks nothing, however many frames it draws.
        map.Loop.Pass(0.5);
        Assert.Equal(0, route.Requests);

        // While an answer is awaited, the frames ask no more; the answer draws the line.
        var held = map.Hold();
        var hill = RouteMap.North(250);
        route.SelectedTarget = Target(hill);
        map.Loop.Pass(1);
        Assert.Equal(1, route.Requests);
        // Requests already reads 1, but the service may not have heard the request yet, so the
        // test waits for Asked before it lets the answer go.
        map.Loop.Until(() => map.Asked == 1);
        held.SetResult();
        map.Loop.Until(() => !route.IsWaiting && map.Widget.Map.Route.Count > 0);
        Assert.Equal(hill.Latitude, map.Widget.Map.Route[^1].Latitude, 5);

        // Ten metres on the line stays as it is; sixteen metres on it is asked for again.
        RouteMap.Report(RouteMap.North(10));
        map.Loop.Pass(1);
        Assert.Equal(1, route.Requests);
        // Sixteen metres is only six past the last report, so a second request shows that the
        // distance counts from where the route was last asked for, not from report to report.
        RouteMap.Report(RouteMap.North(16));
        map.Loop.Pass(1);
        Assert.Equal(2, route.Requests);
        map.Loop.Until(() => !route.IsWaiting);

        // A new target waits for the answer that is on its way; that answer, for the old one, draws nothing.
        held = map.Hold();
        var (mill, bridge) = (RouteMap.North(400), RouteMap.North(600));
        route.SelectedTarget = Target(mill);
        // This frame sends the request for the mill. Without it the bridge would replace the mill
        // unasked, and there would be no outdated answer to test.
        map.Loop.Step();
        route.SelectedTarget = Target(bridge);
        map.Loop.Pass(1);
        Assert.Equal(3, route.Requests);
        map.Loop.Until(() => map.Asked == 3);
        // The next answer is held before this one is released. Otherwise the bridge's line could
        // be drawn before the check that the mill's answer left the old line, which ends at the
        // hill, in place.
        var next = map.Hold();
        held.SetResult();
        map.Loop.Until(() => route.Requests == 4 && map.Asked == 4);
        map.Loop.Step();
        Assert.Equal(hill.Latitude, map.Widget.Map.Route[^1].Latitude, 5);
        next.SetResult();
        map.Loop.Until(() => !route.IsWaiting);
        map.Loop.Step();
        var line = map.Widget.Map.Route;
        Assert.Equal(bridge.Latitude, line[^1].Latitude, 5);

        // Dragged and zoomed, the map moves under the line, which keeps its places and is not asked for again.
        var view = map.Widget.Map;
        var (centre, zoom) = (view.Center, view.Zoom);
        var middle = view.Rect.TransformPoint(new Vector3(view.Rect.Rect.Center, 0)).AsVector2();
        UiSystem.Current.PointerDown(middle);
        UiSystem.Current.PointerMove(middle + new Vector2(40, 0));
        UiSystem.Current.PointerMove(middle + new Vector2(80, 30));
        UiSystem.Current.PointerUp(middle + new Vector2(80, 30));
        UiSystem.Current.Wheel(middle, -2);
        map.Loop.Pass(1);
        Assert.NotEqual(centre, view.Center);
        Assert.NotEqual(zoom, view.Zoom);
        Assert.Equal(line, view.Route);
        Assert.Equal(4, route.Requests);

        // The server heard each of them, and no others.
        map.Loop.Until(() => map.Asked == 4);
        map.Loop.Pass(0.5);
        // The four are the hill, the hill again after sixteen metres, the mill and the bridge.
        Assert.Equal(4, map.Asked);
    }

    [Fact]
    public void An_answer_draws_the_line_an_empty_one_keeps_it_and_after_a_clear_none_shows()
    {
        using var map = new RouteMap();
        var route = map.Route;
        route.SelectedTarget = new GPS { latitude = 55.752f, longitude = 37.612f };
        var answer = new WalkingRoute([new(55.75, 37.61), new(55.751, 37.611), new(55.752, 37.612)], 300);
        route.HandleDirectionsResponse(answer);
        Assert.Equal((true, 3), (route.IsLineShown, route.Line.Count));
        route.HandleDirectionsResponse(new WalkingRoute([], 0));
        Assert.Equal((true, 3), (route.IsLineShown, route.Line.Count));

        // An answer that comes after a clear keeps the line away.
        route.Clear();
        route.HandleDirectionsResponse(answer);
        Assert.False(route.IsLineShown);
    }

    [Fact]
    public void A_far_target_offers_the_outside_maps_with_points_in_their_numbers_until_it_is_closed()
    {
        using var map = new RouteMap();
        var culture = CultureInfo.CurrentCulture;
        // Russian writes decimals with a comma, so a link formatted in the current culture would
        // carry 55,75 instead of 55.75. The finally block puts the old culture back even when a
        // check fails.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("ru-RU");
        try
        {
            map.Route.SelectedTarget = new GPS { latitude = 55.765f, longitude = 37.61f };
            map.ShowMap();
            map.Loop.Step(5);
            var dialog = MapRouteAttenton.Ref!;
            Assert.True(dialog.IsVisible);
            Assert.Equal("Hill house is far away", Markup.Strip(dialog.Title.Text.Text));
            Assert.Equal(0, map.Asked);

            foreach (var button in (ButtonElement[])[dialog.NavigateButtonGoogle, dialog.NavigateButtonYandex, dialog.NavigateButton2GIS])
                button.Button.Click();
            // The first link puts latitude before longitude, the other two longitude first; %2C is
            // an escaped comma.
            Assert.Equal(["https://www.google.com/maps?q=55.75,37.61", "https://yandex.ru/maps/?ll=37.61%2C55.75&mode=whatshere&whatshere%5Bpoint%5D=37.61%2C55.75&whatshere%5Bzoom%5D=14&z=17", "https://2gis.ru/geo/37.61,55.75"],
                map.Opened.Select(link => link.OriginalString));

            dialog.CloseButton.Button.Click();
            Assert.Equal((false, true), (dialog.IsVisible, map.Route.Skipped));
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    private static GPS Target(GeoPoint place) => new() { latitude = (float)place.Latitude, longitude = (float)place.Longitude };
}
