/*
 * Builds in memory the small venue that the AR tests walk through. Make joins a navigation graph,
 * lift groups, one flat mesh per floor, eight items and two markers, with the factories below it
 * supplying the parts. Graph and items are tied by id alone: each end of a ride appears in its
 * floor's zone, in a group with its other end, and as an item on the same floor. Every call
 * creates new objects, so a test may change its venue without touching another's.
 */
using Orvenda.Core;

namespace Orvenda.Guide.Tests.AR;

/// <summary>
/// A small building of three floors, 40 by 20 m and 3.5 m apart: a lift joins floors 1 and 2, an escalator floors 2
/// and 3. Each floor is one zone.
/// </summary>
internal static class TestVenue
{
    public const float FloorHeight = 3.5f;

    /// <summary>
    /// Entrance and Film stand on floor 1, Balcony on 2 and Roof on 3, so from floor 1 they take no
    /// ride, one ride or two.
    /// </summary>
    public const int Entrance = 1, Roof = 3, Balcony = 4, Film = 5, Hidden = 6;
    /// <summary>
    /// The first digit is the floor that end stands on: 202 and 302 are the escalator's ends on
    /// floors 2 and 3.
    /// </summary>
    public const int Lift1 = 101, Lift2 = 201, Escalator2 = 202, Escalator3 = 302;

    public static LocationItem Make(Action<ItemLocation>? adjust = null)
    {
        var record = new ItemLocation
        {
            id = 7,
            name = "Test house",
            floors = ["1", "2", "3"],
            radiusRendering = 60,
            buildingConfig = new NavigationGraph
            {
                floors = [Floor("1", Lift1), Floor("2", Lift2, Escalator2), Floor("3", Escalator3)],
                groups = [new LiftData { ids = [Lift1, Lift2] }, new LiftData { ids = [Escalator2, Escalator3] }],
            },
        };
        // Runs before the record is wrapped, so the callback sees the floors and graph but no
        // meshes, items or markers; those can be changed only on the returned venue.
        adjust?.Invoke(record);
        var venue = new LocationItem(record);
        // The meshes are out of floor order, so they must be matched by name, not by position.
        venue.LoadedData.Meshs = [Mesh("3", 2), Mesh("1", 0), Mesh("2", 1)];
        venue.LoadedData.WorldItems = new DataBaseWorldItems
        {
            elements =
            [
                Item(Entrance, "Entrance", "1", new(10, 1.5f, 10)),
                Item(Lift1, "Lift", "1", new(5, 0, 5), ItemObject.ContentType.Lift),
                Item(Lift2, "Lift", "2", new(5, 0, 5), ItemObject.ContentType.Lift),
                Item(Escalator2, "Escalator", "2", new(35, 0, 15), ItemObject.ContentType.Eskalator),
                Item(Escalator3, "Escalator", "3", new(35, 0, 15), ItemObject.ContentType.Eskalator),
                Item(Roof, "Telescope", "3", new(30, 1.5f, 5)),
                Item(Balcony, "Balcony", "2", new(10, 1.5f, 10)),
                Item(Film, "Film", "1", new(30, 1.5f, 15), ItemObject.ContentType.Video),
            ],
        };
        venue.LoadedData.CalibrationImages = new CalibrationImageList
        {
            elements =
            [
                Marker(1, "Entrance poster", "1", new(10, 0, 3), PositionType.Horizontal),
                Marker(2, "Gallery poster", "2", new(8, 1.6f, 0.1f), PositionType.Vertical),
            ],
        };
        return venue;
    }

    public static ItemObject Item(int id, string name, string floor, Vector3 place, ItemObject.ContentType kind = ItemObject.ContentType.Default) => new()
    {
        id = id,
        name = name,
        floor = floor,
        itemType = kind == ItemObject.ContentType.Default ? "BoxSignPhoto" : "",
        displayItemType = kind,
        locationOnMap = new LocationOnMap { localPosition = place },
        content = new WorldItemContent { activationRange = 250 },
        backgroundColor = Color.White,
        fontColor = Color.Black,
    };

    public static CalibrationImage Marker(int id, string name, string floor, Vector3 place, PositionType mounting) => new()
    {
        id = id,
        name = name,
        floor = floor,
        localPosition = place,
        typePosition = mounting,
        itemType = ItemType.ImageСalibration,
        width = 90,
        gps = new GPS { latitude = 55.75f + id * 0.001f, longitude = 37.6f },
    };

    private static FloorGraph Floor(string name, params int[] lifts) => new()
    {
        name = name,
        zones = [new ZoneGraph { name = $"Zone {name}", title = $"Zone {name}", liftsID = [.. lifts] }],
    };

    /// <summary>
    /// Both triangles wind the same way, with their cross product pointing up.
    /// </summary>
    private static MeshObject Mesh(string name, int level)
    {
        // Floor 3 has level 2, so its mesh lies at y = 7, while the items on it keep heights
        // counted from their own floor, such as 1.5 for the telescope.
        var y = level * FloorHeight;
        return new MeshObject
        {
            meshName = name,
            vertices = [new(0, y, 0), new(40, y, 0), new(40, y, 20), new(0, y, 20)],
            indices = [0, 2, 1, 0, 3, 2],
            color1 = new Color(0.9f, 0.9f, 0.9f),
            color2 = new Color(0.5f, 0.6f, 0.7f),
        };
    }
}
