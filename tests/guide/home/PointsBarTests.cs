using Orvenda.Core;
using Orvenda.Engine.Device;
using Orvenda.Engine.UI;
using POI;
using static Orvenda.Guide.Tests.Home.MainSceneFixture;

namespace Orvenda.Guide.Tests.Home;

/// <summary>The home screen's chips of the points of interest: the city, which opens the other cities, and its categories.</summary>
public sealed class PointsBarTests
{
    [Fact]
    public void A_city_chip_and_a_category_chip_change_the_points_on_the_map_and_the_camera_mode_keeps_them()
    {
        using var scene = new MainSceneFixture();
        using var finger = new Finger(scene.Loop);
        scene.Data.Cities =
        [
            new City { id = 1, name = "Brightwater", range = 5000, gps = new GPS { latitude = 56.2f, longitude = 47.0f } },
            new City { id = 2, name = "Pinehill", range = 5000, gps = new GPS { latitude = 56.2629f, longitude = 47.1452f } },
        ];
        Platform.Location.Report(new GeoFix(56.2, 47.0));
        scene.Open(new LocationItem(new ItemLocation
        {
            id = 1,
            name = "City Museum",
            city = scene.Data.Cities[0],
            gps = new GPS { latitude = 56.2005f, longitude = 46.999f },
            locationType = new LocationType { id = 1, name = "Museum" },
        }));
        var home = scene.Home;
        var core = home.POICore!;
        Assert.Equal(["Bell tower", "City Museum", "Old bridge", "River pier"], Pins(home));
        Assert.Contains("Brightwater", Texts(home.Owner));

        // The city opens the chips of the cities in place of the categories; another city brings its own points and categories.
        scene.Tap(home.CameraButton.Owner);
        scene.Tap(core.CityFilterButtonOn!.Owner);
        Assert.False(finger.Sees("Sight"));
        finger.Tap("Pinehill");
        scene.Settle();
        scene.Tap(home.MenuButton.Owner);
        scene.Settle();
        Assert.Equal(["Ferry landing", "Pine lookout"], Pins(home));
        scene.Loop.Pass(1);
        Assert.Equal(["Ferry landing", "Pine lookout"], PinsInFrame(home));
        Assert.Equal(["All", "Park", "Sight"], core.CategoryFilter!.Buttons.Select(chip => chip.Name == POICore.AllCategories ? "All" : chip.Name));
        Assert.True(finger.Sees("Park") && finger.Sees("Sight"));

        finger.Tap("Park");
        scene.Settle();
        Assert.Equal(["Pine lookout"], Pins(home));

        // The camera mode hides the map but not the points, whose labels may show now; back on the map they are as they were.
        scene.Tap(home.CameraButton.Owner);
        scene.Settle();
        Assert.True(core.IsVisible);
        Assert.Equal(["Pine lookout"], core.Points.Values.Select(point => point.Data.name));
        scene.Tap(home.MenuButton.Owner);
        Assert.False(core.IsVisible);
        Assert.Equal(["Pine lookout"], Pins(home));

        finger.Tap("All");
        scene.Settle();
        Assert.Equal(["Ferry landing", "Pine lookout"], Pins(home));
    }

    /// <summary>The names of the markers whose middle lies inside the home map's frame, in order.</summary>
    private static List<string> PinsInFrame(HomeScreen home)
    {
        var frame = home.MapRect;
        bool Inside(UiObject pin)
        {
            var middle = frame.InverseTransformPoint(pin.TransformPoint(new Vector3(pin.Rect.Center, 0)));
            return frame.Rect.Contains(new Vector2(middle.X, middle.Y));
        }
        return [.. home.MapRect.Subtree().Select(node => node.Find<POIObjectMap>()).OfType<POIObjectMap>()
            .Where(pin => pin.Owner.IsActive && Inside((UiObject)pin.Owner)).Select(pin => Markup.Strip(pin.TitleText!.Text.Text)).Order()];
    }

    /// <summary>The names of the markers on the home map, in order.</summary>
    private static List<string> Pins(HomeScreen home) =>
        [.. home.MapRect.Subtree().Select(node => node.Find<POIObjectMap>()).OfType<POIObjectMap>()
            .Where(pin => pin.Owner.IsActive).Select(pin => Markup.Strip(pin.TitleText!.Text.Text)).Order()];
}
