using System.Globalization;
using Orvenda.Collections.UI;
using Orvenda.Core;
using Orvenda.Engine.Device;
using Orvenda.Engine.Maps;
using Orvenda.Engine.UI;

namespace Orvenda.Guide.Tests.OutdoorMaps;

public sealed class WalkingRouteTests : IDisposable
{
    private static readonly GeoFix Here = new(55.75, 37.61);
    private readonly List<Uri> _opened = [];
    private readonly TestDevice _device;
    private readonly DATA _data;

    public WalkingRouteTests()
    {
        _device = new TestDevice(options => options with { Browser = _opened.Add });
        _data = Loop.Add(new SceneObject("Data") { OutlivesScene = true }).Add(new DATA());
        Platform.Preferences.SetString(DATA.LanguageKey, "en");
        Loader.LoadInternalLanguages();
        var venue = new LocationItem(new ItemLocation { id = 3, name = "Hill house", gps = new GPS { latitude = 55.75f, longitude = 37.61f } });
        _data.SelectedLocation = venue;
        Platform.Location.Report(Here);
        Loop.Run(FrameLoop.Current.Scenes.LoadAsync("Route test", () =>
            [new SceneObject("Maps").With(new GPSMapHandler()).With(new MapRoute()), new UiObject("Screens").With(new ScreenCanvas()).Holding(MapRouteAttentonLayout.Build())]));
    }

    private TestLoop Loop => _device.Loop;

    private static MapRoute Route => MapRoute.Ref!;

    private int Asked => _device.Server.Requests.Count(request => request.Path.StartsWith("/route/", StringComparison.Ordinal));

    public void Dispose() => _device.Dispose();

    [Theory]
    [InlineData(55.7f, -3.2f, true)]
    [InlineData(-33.9f, 18.4f, true)]
    [InlineData(0f, 0f, false)]
    public void Only_the_null_island_is_no_target_and_without_a_target_nothing_goes_to_the_map_service(float latitude, float longitude, bool exists)
    {
        Route.SelectedTarget = new GPS { latitude = latitude, longitude = longitude };
        Route.Skipped = true;
        Route.Query(1500, force: true);
        Loop.Until(() => Route.Requests == (exists ? 1 : 0) && !IsAsking());
        Loop.Step(3);

        Assert.Equal(exists, Route.TargetExists);
        Assert.Equal(exists ? 1 : 0, Asked);
    }

    [Fact]
    public void An_answer_draws_the_line_an_empty_one_keeps_it_and_after_a_clear_none_shows()
    {
        Route.SelectedTarget = new GPS { latitude = 55.752f, longitude = 37.612f };
        var answer = new WalkingRoute([new(55.75, 37.61), new(55.751, 37.611), new(55.752, 37.612)], 300);
        Route.HandleDirectionsResponse(answer);
        Assert.Equal((true, 3), (Route.IsLineShown, Route.Line.Count));
        Route.HandleDirectionsResponse(new WalkingRoute([], 0));
        Assert.Equal((true, 3), (Route.IsLineShown, Route.Line.Count));

        // An answer that comes after a clear keeps the line away.
        Route.Clear();
        Route.HandleDirectionsResponse(answer);
        Assert.False(Route.IsLineShown);
    }

    [Fact]
    public void A_far_target_offers_the_outside_maps_with_points_in_their_numbers_until_it_is_closed()
    {
        var culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("ru-RU");
        try
        {
            Route.SelectedTarget = new GPS { latitude = 55.765f, longitude = 37.61f };
            Ask(frames: 5);
            var dialog = MapRouteAttenton.Ref!;
            Assert.True(dialog.IsVisible);
            Assert.Equal("Hill house is far away", Markup.Strip(dialog.Title.Text.Text));
            Assert.Equal(0, Asked);

            foreach (var button in (ButtonElement[])[dialog.NavigateButtonGoogle, dialog.NavigateButtonYandex, dialog.NavigateButton2GIS])
                button.Button.Click();
            Assert.Equal(["https://www.google.com/maps?q=55.75,37.61", "https://yandex.ru/maps/?ll=37.61%2C55.75&mode=whatshere&whatshere%5Bpoint%5D=37.61%2C55.75&whatshere%5Bzoom%5D=14&z=17", "https://2gis.ru/geo/37.61,55.75"],
                _opened.Select(link => link.OriginalString));

            dialog.CloseButton.Button.Click();
            Assert.Equal((false, true), (dialog.IsVisible, Route.Skipped));
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    private static bool IsAsking() => Route.IsWaiting;

    /// <summary>Frames in which the map asks for the route, as a map on the screen does in each.</summary>
    private void Ask(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Route.Query(GPSMapHandler.RouteReach, force: false);
            Loop.Step();
        }
    }
}
