/*
 * Describes the park as data: open ground with a pond, its items, markers and coins, and its place
 * in the town. Venue is built on each read over one shared floor. TownMap reads Origin and Pond as
 * well, so the drawn water and the obstacle on the floor come from the same numbers.
 */
using static Orvenda.Sample.Facing;

namespace Orvenda.Sample;

/// <summary>Swan Park: open ground around a pond, found by GPS.</summary>
internal static class Park
{
    /// <summary>
    /// The two rooms touch at 8, so they need no doorway. Pond must stay a computed property: a
    /// static field set further down would not be ready when this runs.
    /// </summary>
    private static readonly Floor s_ground = new("1", Level: 0)
    {
        Rooms = [new(-4, 0, 4, 8), new(-22, 8, 22, 44)],
        Obstacles = [Pond, new(-2, 9, 2, 10)],
        Zones = [new("lawns", new(-22, 0, 22, 44), Leaf)],
    };

    public static Vector2 Origin => new(150, 62);

    /// <summary>
    /// In metres from Origin, not from the town's centre.
    /// </summary>
    public static Area Pond => new(-9, 22, 9, 34);

    public static Venue Venue => new(3, "park", Type: 2, Origin)
    {
        Covers = [Covers.Park, Pictures.Swan, Pictures.Bandstand],
        Floors = [s_ground],
        Items =
        [
            new(501, "fountain", "history", s_ground.At(0, 16, South), Pictures.Fountain, "BoxSignPhoto"),
            new(502, "swan", "nature", s_ground.At(10, 28, East), Pictures.Swan),
            new(503, "oak", "nature", s_ground.At(-21, 30, East), Pictures.Oak, "LargeSign") { Spoken = true },
            new(504, "bandstand", "events", s_ground.At(0, 43, South), Pictures.Bandstand),
        ],
        Markers =
        [
            new(11, "park-gate", s_ground.At(0, 9, South), Covers.Park),
            new(12, "park-pond", s_ground.At(14, 22, North), Pictures.Swan) { OnFloor = true },
            new(13, "park-oak", s_ground.At(-22, 24, East), Pictures.Oak),
        ],
        Coins = [new(13, Town.Ferry, s_ground.At(12, 20)), new(14, Town.Bakery, s_ground.At(-14, 26))],
        Awards = [new(6, "walker", Icon.Tree, Leaf) { Items = [501, 502, 503, 504] }],
        Questions = ["hours", "coins"],
        Arrow = Emblems.Arrow(Gold),
    };
}
