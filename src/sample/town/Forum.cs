/*
 * Describes the forum as data: one ground floor, the items, sessions and markers on it, and where
 * it stands in the town. Positions on the floor are metres from Origin, x to the east and the
 * second number to the north. The floor is made once and shared, while Venue builds its lists anew
 * on each read. Town lists the venue, and TownMap draws its rooms and the path to its door.
 */
using static Orvenda.Sample.Facing;

namespace Orvenda.Sample;

/// <summary>The Tomorrow Forum: a pavilion with two halls and three days of sessions.</summary>
internal static class Forum
{
    /// <summary>
    /// Areas read west, south, east, north. The rooms leave a metre between them for walls, and
    /// each doorway fills that gap, here from 8 to 9, to join the foyer to a hall.
    /// </summary>
    private static readonly Floor s_ground = new("1", Level: 0)
    {
        Rooms = [new(-14, 0, 14, 8), new(-14, 9, 3, 26), new(4, 9, 14, 26)],
        Doorways = [new(-9, 8, -5, 9), new(7, 8, 10, 9)],
        Zones = [new("pavilion", new(-14, 0, 14, 26), Indigo)],
    };

    /// <summary>
    /// The building and its walls must fit in the street block around this point, since TownMap
    /// keeps houses only out of the block that holds it.
    /// </summary>
    public static Vector2 Origin => new(100, -118);

    public static Venue Venue => new(4, "forum", Type: 3, Origin)
    {
        Covers = [Covers.Pavilion, Pictures.Auditorium(Indigo), Pictures.Robot],
        Floors = [s_ground],
        Items =
        [
            new(601, "stage", "events", s_ground.At(-5.5f, 25, South), Pictures.Auditorium(Indigo), "Hall")
            {
                Kind = ItemKind.Hall,
                Sessions =
                [
                    new("town", "omar", "+1 10:00", Covers.Rooftops),
                    new("wind", "vera", "+2 11:30", Pictures.Windmill),
                    new("town", "omar", "+3 15:00", Covers.Rooftops),
                ],
            },
            new(602, "workshop", "events", s_ground.At(9, 25, South), Pictures.Auditorium(Teal), "Hall")
            {
                Kind = ItemKind.Hall,
                Sessions = [new("robot", "lin", "+1 14:00", Pictures.Robot), new("robot", "lin", "+2 14:00", Pictures.Robot)],
            },
            new(603, "robot", "science", s_ground.At(13, 16, West), Pictures.Robot, "BoxSignPhoto"),
            new(604, "info", "service", s_ground.At(13, 4, West), Pictures.Pictogram(Icon.Info, Indigo), "BoxSignIcon"),
            new(605, "cafe", "service", s_ground.At(-13, 4, East), Pictures.Coffee),
        ],
        Markers =
        [
            new(14, "forum-entrance", s_ground.At(0, 8, South), Covers.Pavilion),
            new(15, "forum-stage", s_ground.At(-14, 16, East), Pictures.Robot),
        ],
        Coins = [new(15, Town.Bakery, s_ground.At(-7, 12))],
        Questions = ["hours", "offline"],
        Arrow = Emblems.Arrow(Coral),
    };
}
