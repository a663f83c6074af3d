/*
 * Lists what stands on each floor of the museum, with the escalator, lift and passage ends that
 * link the places. The lists are properties that build fresh items on each read, but the floors
 * they stand on are cached and shared. Museum.Venue joins the three floor lists, while the wing's
 * list goes to Museum.Wing alone. Rides, routes and awards in Venue refer to these items by
 * number, so a number changed here must be changed there too.
 */
using static Orvenda.Sample.Facing;
using static Orvenda.Sample.Pictures;

namespace Orvenda.Sample;

internal static partial class Museum
{
    /// <summary>
    /// Shared by the two arrow signs, so that they hang level. Each is a metre in front of one of
    /// the lobby's doorways to the great hall and faces the visitors coming from the south.
    /// </summary>
    private const float Overhead = 2.4f;

    /// <summary>
    /// Numbers start with the floor's digit. Items by a wall stand about a metre off it and face
    /// into the room: the mammoth is at x = -7, the great hall's west wall at -8. The two passage
    /// ends lie either side of x = 18, where the "hall" zone meets the "wing" zone.
    /// </summary>
    private static Item[] FirstFloorItems =>
    [
        new(101, "pendulum", "science", First.At(0, 17, South), Pendulum, "LargeSign") { Spoken = true },
        new(102, "mammoth", "nature", First.At(-7, 22, East), Mammoth, "BoxSignPhoto") { Spoken = true },
        new(103, "map", "history", First.At(-7, 11.5f, East), OldMap),
        new(104, "film", "history", First.At(7, 17.5f, West), RiverAtDawn, "Video") { Kind = ItemKind.Video, Film = Films.River },
        new(105, "boat", "history", First.At(-16, 12, East), Boat, "BoxSignPhoto"),
        new(106, "sturgeon", "nature", First.At(-16, 17, East), Sturgeon),
        new(107, "ammonite", "nature", First.At(-16, 22, East), Ammonite, "MiniSignPhoto"),
        new(108, "jug", "craft", First.At(-10, 11.5f, West), Jug, "Model") { Kind = ItemKind.Model, Model = Models.Jug },
        new(109, "lectures", "events", First.At(16, 13, West), Auditorium(Brick), "Hall")
        {
            Kind = ItemKind.Hall,
            Sessions =
            [
                new("ice", "vera", "+1 12:00", Mammoth),
                new("light", "lin", "+1 16:30", RiverAtDawn),
                new("moon", "omar", "+2 19:00", Moon),
                new("ice", "vera", "+3 14:00", Mammoth),
            ],
        },
        new(110, "cafe", "service", First.At(-16, 4, East), Coffee, "MiniSignPhotoTitle"),
        new(111, "shop", "service", First.At(16, 4, West), Pictogram(Icon.Shop, Coral), "SignAd"),
        new(112, "info", "service", First.At(5, 1.5f, West), Pictogram(Icon.Info, Indigo), "BoxSignIcon"),
        new(113, "cloakroom", "service", First.At(12, 1, North), Pictogram(Icon.Hanger, Teal), "MiniSignIcon"),
        new(114, "toilets", "service", First.At(12, 7, South), Pictogram(Icon.Toilets, Navy), "MiniSignIcon"),
        new(115, "welcome", "service", First.At(2.5f, 1, North), Robot, "SignText"),
        new(116, "hours", "service", First.At(-5, 1.5f, East), Pictogram(Icon.Clock, Plum), "SignTextNoTags"),
        new(117, "left", "way", First.At(-4.5f, 7, South), Pictogram(Icon.Left, Stone), "SignArrowsLeft")
        {
            Fixed = true,
            Height = Overhead,
        },
        new(118, "right", "way", First.At(4.5f, 7, South), Pictogram(Icon.Right, Stone), "SignArrowsRight")
        {
            Fixed = true,
            Height = Overhead,
        },
        new(119, "meeting", "service", First.At(-2.5f, 1), Pictogram(Icon.People, Coral), "Beacon") { Kind = ItemKind.Beacon },
        Escalator(120, First),
        Passage(121, First.At(15.5f, 21.5f, West)),
        Passage(122, First.At(19, 21.5f, East)),
    ];

    /// <summary>
    /// Item 206 is marked secret and left out of the item list of the "paintings" stop, which names
    /// it under Secrets instead. Keep the two in step. The escalator arrives here at one end of the
    /// long gallery and the lift leaves from the other.
    /// </summary>
    private static Item[] SecondFloorItems =>
    [
        new(201, "dawn", "painting", Second.At(-16, 22, East), RiverAtDawn) { Spoken = true },
        new(202, "portrait", "painting", Second.At(-16, 16.5f, East), Portrait, "BoxSignPhoto"),
        new(203, "pears", "painting", Second.At(-12.5f, 24, South), Pears),
        new(204, "winter", "painting", Second.At(-7.5f, 24, South), WinterNight),
        new(205, "fair", "painting", Second.At(-2, 12.5f, East), Fair),
        new(206, "secret", "painting", Second.At(-14.5f, 14, North), Bird) { Secret = true },
        new(207, "loom", "craft", Second.At(-16, 6, East), Loom, "BoxSignPhoto"),
        new(208, "embroidery", "craft", Second.At(-10, 1, North), Embroidery),
        new(209, "engine", "science", Second.At(16, 12.5f, West), SteamEngine, "LargeSign") { Spoken = true },
        new(210, "bicycle", "history", Second.At(10, 24, South), Bicycle),
        new(211, "radio", "science", Second.At(10, 1, North), Radio, "MiniSignPhotoTitle"),
        new(212, "windmill", "craft", Second.At(16, 20, West), Windmill, "Model") { Kind = ItemKind.Model, Model = Models.Windmill },
        Escalator(220, Second),
        Lift(221, Second),
    ];

    /// <summary>
    /// The lift is the one way up listed here, as the escalator ends on the second floor. Item 307
    /// stands on the terrace and is the only one set to float.
    /// </summary>
    private static Item[] ThirdFloorItems =>
    [
        new(301, "clock", "space", Third.At(0, 24, South), StarClock, "LargeSign") { Spoken = true },
        new(302, "telescope", "space", Third.At(-7, 10, East), Telescope, "BoxSignPhoto"),
        new(303, "moon", "space", Third.At(-7, 4, East), Moon),
        new(304, "orrery", "space", Third.At(5, 13, South), Orrery, "Model") { Kind = ItemKind.Model, Model = Models.Orrery },
        new(305, "meteorite", "space", Third.At(-4, 19, East), Meteorite),
        new(306, "rocket", "space", Third.At(4, 19, West), Rocket),
        new(307, "view", "history", Third.At(15, 4, West), Covers.Rooftops) { Floats = true },
        Lift(321, Third),
    ];

    /// <summary>
    /// These are placed on the museum's first floor, because the wing is a room of that floor, from
    /// x = 20 to 32. They keep their own range of numbers, from 401.
    /// </summary>
    private static Item[] WingItems =>
    [
        new(401, "palm", "nature", First.At(26, 28, South), Palm, "BoxSignPhoto"),
        new(402, "butterfly", "nature", First.At(31, 24.5f, West), Butterfly),
        new(403, "lily", "nature", First.At(31, 18.5f, West), WaterLily),
        new(404, "cactus", "nature", First.At(26, 15, North), Cactus, "MiniSignPhoto"),
    ];

    /// <summary>
    /// Both ends use the same point, so the ride goes straight up. The floor must have the
    /// escalator room at its north end, which only First and Second do.
    /// </summary>
    private static Item Escalator(int id, Floor floor) =>
        new(id, "escalator", "way", floor.At(0, 28, South), Pictogram(Icon.Escalator, Indigo), "Lift") { Kind = ItemKind.Escalator };

    /// <summary>
    /// Takes the same point on Second and Third, a metre from the south wall of the lift room. It
    /// shares the "Lift" sign with the other two helpers, so Kind is what tells them apart.
    /// </summary>
    private static Item Lift(int id, Floor floor) =>
        new(id, "lift", "way", floor.At(0, -3, North), Pictogram(Icon.Lift, Indigo), "Lift") { Kind = ItemKind.Lift };

    /// <summary>
    /// Takes a spot and not a floor, since the two ends are on one floor at different places.
    /// </summary>
    private static Item Passage(int id, Spot spot) =>
        new(id, "passage", "way", spot, Pictogram(Icon.Walk, Teal), "Lift") { Kind = ItemKind.Transition };
}
