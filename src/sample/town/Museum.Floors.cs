namespace Orvenda.Sample;

// The escalator joins floors 1 and 2 at the north end, the lift floors 2 and 3 at the south end: the top is two rides away.
internal static partial class Museum
{
    private static Floor First => field ??= new("1", Level: 0)
    {
        Rooms =
        [
            new(-6, 0, 6, 8), // lobby
            new(-8, 9, 8, 25), // great hall
            new(-17, 0, -7, 8), // café
            new(-17, 9, -9, 25), // river room
            new(7, 0, 17, 8), // cloakroom and shop
            new(9, 9, 17, 17), // lecture hall
            new(20, 14, 32, 29), // glass wing
            new(8, 20, 20, 23), // glass passage
            new(-2, 25, 2, 29), // escalator
        ],
        Doorways =
        [
            new(-5, 8, -2, 9), new(2, 8, 5, 9), new(-7, 3, -6, 6), new(6, 3, 7, 6), new(-9, 15, -8, 18), new(8, 12, 9, 15),
        ],
        Steps = [new(-14, 8, -11, 9)],
        Obstacles = [new(-5, 13, -4, 14), new(4, 13, 5, 14), new(-5, 20, -4, 21), new(4, 20, 5, 21), new(25, 20, 27, 23)],
        Zones = [new("hall", new(-17, 0, 18, 29), Stone), new("wing", new(18, 14, 32, 29), Teal)],
        HasPlan = true,
    };

    private static Floor Second => field ??= new("2", Level: 5)
    {
        Rooms =
        [
            new(-3, 0, 3, 25), // long gallery
            new(-17, 13, -4, 25), // painting room
            new(-17, 0, -4, 12), // craft room
            new(4, 0, 17, 25), // machine hall
            new(-2, 25, 2, 29), // escalator
            new(-2, -4, 2, 0), // lift
        ],
        Doorways = [new(-4, 17, -3, 21), new(-4, 4, -3, 8), new(3, 17, 4, 21), new(3, 4, 4, 8)],
        Steps = [new(-12, 12, -9, 13)],
        Obstacles = [new(10, 8, 11, 9), new(10, 16, 11, 17)],
        Zones =
        [
            new("galleries", new(-17, -4, 17, 29), Stone),
            new("paintings", new(-17, 13, -4, 25), Indigo),
            new("crafts", new(-17, 0, -4, 12), Brick),
            new("machines", new(4, 0, 17, 25), Teal),
        ],
    };

    private static Floor Third => field ??= new("3", Level: 10)
    {
        Rooms =
        [
            new(-8, 0, 8, 14), // star hall
            new(-5, 15, 5, 25), // clock room
            new(9, 2, 16, 12), // terrace
            new(-2, -4, 2, 0), // lift
        ],
        Doorways = [new(-2, 14, 2, 15), new(8, 5, 9, 9)],
        Obstacles = [new(-4, 6, -3, 7), new(3, 6, 4, 7)],
        Zones =
        [
            new("observatory", new(-8, -4, 16, 25), Stone),
            new("clock", new(-5, 15, 5, 25), Indigo),
            new("terrace", new(9, 2, 16, 12), Teal),
        ],
    };
}
