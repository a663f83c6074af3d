/*
 * Checks which points of interest POICore puts on the map for a city and a category, and where
 * POILabel places a point's label in front of the camera. The constructor builds a small home
 * scene with two cities, a built-in catalogue and one template; the tests then add venues, report
 * a position, send filter events and step the loop, because the points are made over several
 * frames. Points are compared by their keys, made of ID and name, and entries left out are found
 * by their log lines.
 */
using Orvenda.Collections.UI;
using Orvenda.Core;
using Orvenda.Engine.Device;
using Orvenda.Engine.Maps;
using Orvenda.Engine.UI;
using POI;

namespace Orvenda.Guide.Tests.Points;

/// <summary>
/// xUnit makes a new instance for each test, so the constructor and Dispose give every test its own
/// device, data and scene.
/// </summary>
public sealed class PointsOfInterestTests : IDisposable
{
    /// <summary>
    /// The entries cover the cases one by one: the second Old bridge repeats a key, Stone has no
    /// type, Balloon asks for a view without a template, and Far tower lies in another city.
    /// </summary>
    private const string BuiltIn = """
        [
          {"ID": 1, "city": "Brightwater", "gps": {"latitude": 56.201, "longitude": 47.001}, "type": ["Sight"], "name": "Old bridge"},
          {"ID": 2, "city": "Brightwater", "gps": {"latitude": 56.202, "longitude": 47.002}, "type": ["Park"], "name": "Pier"},
          {"ID": 3, "city": "Brightwater", "gps": {"latitude": 56.203, "longitude": 47.003}, "name": "Stone"},
          {"ID": 1, "city": "Brightwater", "gps": {"latitude": 56.204, "longitude": 47.004}, "type": ["Sight"], "name": "Old bridge"},
          {"ID": 4, "city": "Brightwater", "gps": {"latitude": 56.205, "longitude": 47.005}, "name": "Balloon", "view": "Floating"},
          {"ID": 5, "city": "Far town", "gps": {"latitude": 56.56, "longitude": 47.0}, "type": ["Sight"], "name": "Far tower"}
        ]
        """;

    private readonly TestDevice _device = new();
    private readonly DATA _data;

    public PointsOfInterestTests()
    {
        // The data must outlive the scene because the home scene is loaded only after it has been
        // added.
        _data = Loop.Add(new SceneObject("Data") { OutlivesScene = true }).Add(new DATA());
        _data.Cities = [new City { name = "Far town", gps = Gps(56.56, 47.0) }, new City { name = "Brightwater", gps = Gps(56.2, 47.0) }];
        var map = new UiObject("Map").With(new MapView());
        // Simple is the only template. Entries that name no view still get a pin, while the views
        // Floating and Location have nothing to be made from and are left out with a log line.
        Loop.Run(FrameLoop.Current.Scenes.LoadAsync("Home test", () =>
        [
            new UiObject("Screens").With(new ScreenCanvas()).Holding(map),
            new SceneObject("Points").With(new POICore
            {
                Templates = new Dictionary<string, SpawnObject> { ["Simple"] = new(map, () => HomeMapLayout.Pin(false)) },
                JSON = () => BuiltIn,
                Delay = 0,
            }),
        ]));
    }

    private TestLoop Loop => _device.Loop;

    private static POICore Core => POICore.Ref!;

    public void Dispose() => _device.Dispose();

    [Fact]
    public void The_nearest_city_is_chosen_once_there_are_venues_and_a_fix_and_its_points_show_once_each_with_a_view_the_map_has()
    {
        // A filter before the catalogue changes nothing.
        UEvent.InvokeFilter(Core.CityFilterType, "Brightwater");
        Assert.Equal("", Core.CurrentCity);

        // The only venue is in the far town, which also comes first in the list of cities, so
        // choosing Brightwater later can only come from the distance.
        _data.LocationsData.Add(new LocationItem(new ItemLocation { id = 9, name = "Far museum", city = new City { name = "Far town" } }));
        Loader.OnLocationsLoaded.Invoke();
        // A venue alone is not enough: until a position is reported, no list is made.
        Assert.Null(Core.DataList);

        // Three kilometres from Brightwater, forty from the far town.
        Platform.Location.Report(new GeoFix(56.227, 47.0));
        Loop.Step(5);

        Assert.Equal(("Brightwater", "All"), (Core.CurrentCity, Core.CurrentCategory));
        Assert.Equal(["Park", "Sight"], Core.Categories);
        Assert.Equal(["1_Old bridge", "2_Pier", "3_Stone"], Core.Points.Keys.Order());
        // Type is the index in Categories, here Park 0 and Sight 1, and -1 for a point without a
        // type.
        Assert.Equal((1, 0, -1), (Core.Points["1_Old bridge"].Type, Core.Points["2_Pier"].Type, Core.Points["3_Stone"].Type));
        Assert.Contains(_device.Lines, line => line.Contains("1_Old bridge is left out: its key is repeated", StringComparison.Ordinal));
        Assert.Contains(_device.Lines, line => line.Contains("4_Balloon is left out: no view \"Floating\"", StringComparison.Ordinal));

        // A category shows only its points; a new city starts again from all of its own.
        UEvent.InvokeFilter(Core.CategoryFilterType, "Park");
        Loop.Step(3);
        Assert.Equal(["2_Pier"], Core.Points.Keys);
        UEvent.InvokeFilter(Core.CityFilterType, "Far town");
        Loop.Step(3);
        // Far tower is a Sight, so it would be missing if the Park filter still held.
        Assert.Equal(["5_Far tower"], Core.Points.Keys);
        Assert.Contains(_device.Lines, line => line.Contains("9_Far museum is left out: no view \"Location\"", StringComparison.Ordinal));
    }

    /// <summary>
    /// The built-in points know their city only as Brightwater. The list of cities ties that name
    /// to id 1, and the venue with the same id supplies the name in the visitor's language, under
    /// which the points are then grouped.
    /// </summary>
    [Fact]
    public void In_another_language_the_built_in_points_join_the_city_of_the_venues_and_new_venues_make_the_points_again()
    {
        // The cities come in every language, the venues in the visitor's.
        _data.Cities =
        [
            new City { id = 1, name = "Brightwater", gps = Gps(56.2, 47.0), range = 5000 },
            new City { id = 1, name = "Светловодье", gps = Gps(56.2, 47.0), range = 5000 },
            new City { id = 2, name = "Далёкий", gps = Gps(56.56, 47.0), range = 5000 },
        ];
        var museum = new ItemLocation { id = 9, name = "Городской музей", city = new City { id = 1, name = "Светловодье" }, gps = Gps(56.2, 47.0) };
        _data.LocationsData.Add(new LocationItem(museum));
        Platform.Location.Report(new GeoFix(56.227, 47.0));
        Loop.Step(5);

        Assert.Equal("Светловодье", Core.CurrentCity);
        // Far town matches no name in the list of cities, so it keeps its own; Далёкий has no
        // points and is not offered.
        Assert.Equal(["Far town", "Светловодье"], Core.Cities);
        Assert.Equal(["1_Old bridge", "2_Pier", "3_Stone"], Core.Points.Keys.Order());
        Assert.Contains(_device.Lines, line => line.Contains("9_Городской музей is left out: no view \"Location\"", StringComparison.Ordinal));

        // The catalogue comes again in English: the points are made again, in the city as it is named now.
        museum.city = new City { id = 1, name = "Brightwater" };
        _data.LocationsData.Clear();
        _data.LocationsData.Add(new LocationItem(museum));
        Loader.OnLocationsLoaded.Invoke();
        Loop.Step(5);
        Assert.Equal(["Brightwater", "Far town"], Core.Cities);
        Assert.Equal("Brightwater", Core.CurrentCity);
        Assert.Equal(["1_Old bridge", "2_Pier", "3_Stone"], Core.Points.Keys.Order());
    }

    [Fact]
    public void Points_hidden_with_their_map_come_back_as_they_were_when_it_shows_again()
    {
        _data.LocationsData.Add(new LocationItem(new ItemLocation { id = 9, name = "Far museum", city = new City { name = "Far town" } }));
        Platform.Location.Report(new GeoFix(56.227, 47.0));
        Loop.Step(5);
        UEvent.InvokeFilter(Core.CategoryFilterType, "Sight");
        Loop.Step(3);
        Assert.Equal(["1_Old bridge"], Core.Points.Keys);

        var holder = Core.Owner;
        // Switching the holder off empties Points but must not lose the chosen city and category,
        // from which the points are made again.
        holder.IsActive = false;
        Loop.Step();
        Assert.Empty(Core.Points);
        holder.IsActive = true;
        Loop.Step(3);
        Assert.Equal(("Brightwater", "Sight"), (Core.CurrentCity, Core.CurrentCategory));
        Assert.Equal(["1_Old bridge"], Core.Points.Keys);
    }

    /// <summary>
    /// At 120 metres, t is 70/450 or about 0.156, so the label stands about 31.69 ahead at scale
    /// 2.69. At 40 it stays at its anchor with the full scale 4, and at 10 the scale is 4 * 10/30,
    /// about 1.33. In the last row the camera is turned 70 degrees away: the label is hidden, yet
    /// its place is still worked out.
    /// </summary>
    [Theory]
    [InlineData(120, 0, 1, true)]
    [InlineData(40, 0, 0, true)]
    [InlineData(10, 0, 0, true)]
    [InlineData(120, 70, -1, false)]
    public void A_label_comes_up_to_its_distance_in_front_of_the_camera_rises_with_its_category_and_hides_out_of_view(
        double metres, float turn, int type, bool shown)
    {
        // Button and Content are null because the placing has to work from the numbers alone.
        var label = new POIObjectAR { Button = null!, Content = null!, Distance = new(50, 500), StaticDistance = 30, Size = new(1, 3), StaticSize = 4 };
        var forward = Vector3.Transform(Vector3.UnitZ, Rotations.Euler(0, turn, 0));
        var anchor = new Vector3(0, 0, (float)metres);
        var placed = POILabel.For(label, metres, Vector3.Zero, forward, anchor, type, index: 2);

        var t = (float)((metres - 50) / 450);
        Assert.Equal(shown, placed.Shown);
        if (metres > 50)
        {
            Assert.Equal(30 + (1 - t) * 2, placed.Position.Z, 3);
            Assert.Equal(3 + t * (1 - 3), placed.Scale, 3);
        }
        else
        {
            // Nearer than the standing distance, the size shrinks with the distance and so looks the same.
            Assert.Equal((anchor.Z, 4f * (float)Math.Min(metres / 30, 1)), (placed.Position.Z, placed.Scale));
        }
        Assert.Equal(type * 0.5f, placed.Position.Y, 3);
    }

    private static GPS Gps(double latitude, double longitude) => new() { latitude = (float)latitude, longitude = (float)longitude };
}
