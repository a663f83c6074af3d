/*
 * Puts the museum together from the floors and items in the other parts of the class, and adds the
 * markers, routes, coins and awards that refer to them. It yields two venues, the museum and its
 * glass wing, which share an origin and the first floor. Links are plain numbers: rides, routes
 * and awards name items, and route stops and awards also name markers.
 */
using static Orvenda.Sample.Facing;

namespace Orvenda.Sample;

/// <summary>The City Museum: three floors and a glass wing, with every kind of item, sign and marker.</summary>
internal static partial class Museum
{
    /// <summary>
    /// The first floor, walls included, covers x from -125 to -74 in town metres, inside the street
    /// block from -150 to -50. Keep it within one block, as TownMap clears houses from that block
    /// only.
    /// </summary>
    public static Vector2 Origin => new(-107, 72);

    /// <summary>
    /// First must stay at the head of Floors, because TownMap draws Floors[0] as the building's
    /// plan. Rides pair the items at the two ends: from floor 1 to 3 a visitor takes 120 to 220,
    /// walks the long gallery, then takes 221 to 321. Marker and coin numbers run on through Park
    /// and Forum, so new ones must not repeat theirs.
    /// </summary>
    public static Venue Venue => new(1, "museum", Type: 0, Origin)
    {
        Covers = [Covers.MuseumAtDusk, Covers.Gallery, Covers.Rooftops],
        Floors = [First, Second, Third],
        Items = [.. FirstFloorItems, .. SecondFloorItems, .. ThirdFloorItems],
        Rides = [[120, 220], [221, 321], [121, 122]],
        Markers =
        [
            new(1, "museum-entrance", First.At(0, 8, South), Covers.MuseumAtDusk),
            new(2, "great-hall", First.At(0, 12, North), Pictures.Pendulum) { OnFloor = true },
            new(3, "river-room", First.At(-13, 25, South), Pictures.Boat) { Film = Films.River },
            new(4, "glass-wing", First.At(20, 26, East), Pictures.Butterfly),
            new(5, "cafe", First.At(-12, 0, North), Pictures.Coffee, MarkerKind.None),
            new(6, "long-gallery", Second.At(3, 23, West), Pictures.Bicycle),
            new(7, "painting-room", Second.At(-6.5f, 13, North), Pictures.Bird, MarkerKind.Target),
            new(8, "machine-hall", Second.At(7, 12.5f, East), Pictures.SteamEngine, MarkerKind.Alignment) { OnFloor = true },
            new(9, "observatory", Third.At(-5, 14, South), Pictures.Telescope),
            new(10, "terrace", Third.At(16, 8.5f, West), Covers.Rooftops, MarkerKind.Viewpoint),
        ],
        Routes =
        [
            new(1, "time", Pictures.StarClock, Minutes: 45, Metres: 220,
            [
                new(1, "ice", Marker: 1, Items: [101, 102, 105]) { Quizzes = [new(1, "pendulum", 1), new(2, "boat", 2)] },
                new(2, "steam", Marker: 6, Items: [209, 207]) { Quizzes = [new(3, "engine", 0), new(4, "loom", 1)] },
                new(3, "stars", Marker: 9, Items: [302, 301]),
            ]),
            new(2, "light", Pictures.Fair, Minutes: 15, Metres: 60,
            [
                new(4, "paintings", Marker: 6, Items: [201, 202, 203, 204]) { Secrets = [(7, 206)] },
            ]),
        ],
        Coins =
        [
            new(1, Town.Bakery, First.At(0, 25.5f)),
            new(2, Town.Bakery, First.At(-10, 4.5f)),
            new(3, Town.Ferry, First.At(-12.5f, 16.5f)),
            new(4, Town.Ferry, First.At(11.5f, 21.5f)),
            new(5, Town.Bakery, First.At(29, 21.5f)),
            new(6, Town.Bakery, Second.At(0, 16)),
            new(7, Town.Ferry, Second.At(0, 6)),
            new(8, Town.Bakery, Second.At(-9, 19)),
            new(9, Town.Ferry, Second.At(-9, 6)),
            new(10, Town.Bakery, Second.At(12.5f, 12.5f)),
            new(11, Town.Bakery, Third.At(0, 10)),
            new(12, Town.Ferry, Third.At(12, 7)),
        ],
        Awards =
        [
            new(1, "explorer", Icon.Compass, Indigo) { Markers = [1, 6, 9] },
            new(2, "fossils", Icon.Paw, Brick) { Items = [102, 106, 107] },
            new(3, "art", Icon.Brushes, Coral) { Items = [201, 202, 204] },
            new(4, "engineer", Icon.Cog, Teal) { Items = [209, 211] },
            new(5, "stars", Icon.Star, Plum) { Items = [301, 302, 305] },
        ],
        Questions = ["hours", "cafe", "access"],
    };

    /// <summary>
    /// Parent is the museum's number. With the same origin and floor, the wing's items need no
    /// shift of coordinates.
    /// </summary>
    public static Venue Wing => new(2, "wing", Type: 0, Origin)
    {
        Parent = 1,
        Covers = [Covers.Glasshouse, Pictures.Butterfly, Pictures.WaterLily],
        Floors = [First],
        Items = WingItems,
    };
}
