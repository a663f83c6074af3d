/*
 * Builds floor meshes one at a time, as the caller asks for them. Tiles makes those of unit
 * squares, from a test on each square's coordinates, while the pillars and the spiral are quads
 * between rays round a centre. The blocks and the maze draw from one generator, so the maze
 * depends on the blocks having been made before it. The seed is fixed, so a fresh enumeration
 * gives the same floors again.
 */
namespace Orvenda.Benchmarks;

/// <summary>Made-up floors, each hard in its own way.</summary>
internal static class Floors
{
    /// <summary>Each floor, and whether it passes over itself, so that seen from above its edges cross its walks.</summary>
    public static IEnumerable<(string Name, Floor Floor, bool Overlaps)> All()
    {
        var random = new Random(1);
        yield return ("Rooms and doors", Tiles(118, IsInRooms), false);
        yield return ("Rooms, cracked", Tiles(118, IsInRooms, crack: 0.002f), false);
        yield return ("Rooms on a hillside", Tiles(118, IsInRooms, slope: 0.1f), false);
        yield return ("Corridors with many doors", Tiles(118, IsInCorridors), false);
        yield return ("400 round pillars", Pillars(20, 32), false);
        yield return ("600 scattered blocks", Tiles(115, (_, _) => random.NextDouble() > 0.045), false);
        yield return ("Maze", Maze(40, random), false);
        yield return ("Spiral ramp", Spiral(3), true);
    }

    /// <summary>
    /// Every twelfth row and column is a gap between rooms, crossed by doors two tiles wide: (3,
    /// 11) is floor and (5, 11) is not.
    /// </summary>
    private static bool IsInRooms(int x, int z) => (x % 12 != 11 && z % 12 != 11) || x % 12 is 3 or 4 || z % 12 is 6 or 7;

    /// <summary>Long corridors, each with a row of small rooms on either side and a way through now and then.</summary>
    private static bool IsInCorridors(int x, int z) => ((z + 2) % 16) switch
    {
        6 or 9 => x % 4 == 1,
        7 or 8 => true,
        15 => x % 40 == 20,
        _ => x % 4 != 3,
    };

    /// <summary>
    /// A crack trims each tile at its low edges, so neighbours do not touch: at 0.002 one ends at 1
    /// and the next starts at 1.002.
    /// </summary>
    private static Floor Tiles(int size, Func<int, int, bool> isFloor, float crack = 0, float slope = 0)
    {
        Vector3 At(float x, float z) => new(x, slope * (x + 5 * MathF.Sin(z / 10)), z);

        var floor = new Floor();
        for (var x = 0; x < size; x++)
        {
            for (var z = 0; z < size; z++)
            {
                if (isFloor(x, z))
                    floor.AddQuad(At(x + crack, z + crack), At(x + 1, z + crack), At(x + 1, z + 1), At(x + crack, z + 1));
            }
        }
        return floor;
    }

    /// <summary>Square bays of four metres, each with a pillar in its middle.</summary>
    private static Floor Pillars(int bays, int sides)
    {
        var floor = new Floor();
        for (var bay = 0; bay < bays * bays; bay++)
        {
            var centre = new Vector3(bay % bays, 0, bay / bays) * 4;
            Vector3 Inner(Vector3 ray) => centre + ray * 0.4f;
            // Dividing by the larger component moves the ray out to the square edge of the bay, at
            // 45 degrees to its corner. The corners are met when sides is a multiple of 8, as 32
            // is.
            Vector3 Outer(Vector3 ray) => centre + ray * 2 / Math.Max(Math.Abs(ray.X), Math.Abs(ray.Z));

            for (var side = 0; side < sides; side++)
            {
                var (from, to) = (Ray(side, sides), Ray(side + 1, sides));
                floor.AddQuad(Inner(from), Outer(from), Outer(to), Inner(to));
            }
        }
        return floor;
    }

    /// <summary>Corridors two metres wide with one way between any two places.</summary>
    private static Floor Maze(int rooms, Random random)
    {
        (int X, int Z)[] ways = [(1, 0), (-1, 0), (0, 1), (0, -1)];
        HashSet<(int, int)> open = [(0, 0)];
        var trail = new Stack<(int X, int Z)>([(0, 0)]);
        while (trail.TryPeek(out var at))
        {
            // Rooms lie two cells apart, and the cell between is opened along with the chosen
            // room. No room is entered twice, so the ways form a tree, and the loop ends once the
            // trail has been walked back past its start.
            var onward = ways.Select(way => (X: at.X + 2 * way.X, Z: at.Z + 2 * way.Z))
                .Where(next => Math.Min(next.X, next.Z) >= 0 && Math.Max(next.X, next.Z) < 2 * rooms)
                .Where(next => !open.Contains(next)).ToList();
            if (onward.Count == 0)
            {
                trail.Pop();
                continue;
            }
            var chosen = onward[random.Next(onward.Count)];
            open.UnionWith([chosen, ((at.X + chosen.X) / 2, (at.Z + chosen.Z) / 2)]);
            trail.Push(chosen);
        }
        // Three tiles stand for two cells, two for a room and one for the passage or wall after
        // it: x of 3 and 4 fall in cell 2, x of 5 in cell 3.
        return Tiles(3 * rooms, (x, z) => open.Contains((x / 3 * 2 + x % 3 / 2, z / 3 * 2 + z % 3 / 2)));
    }

    private static Floor Spiral(int turns)
    {
        const int Sides = 96;
        // One turn climbs 3, so three turns end at 9, each lying over the one before.
        Vector3 At(int side, float radius) => Ray(side, Sides) * radius + Vector3.UnitY * 3 * side / Sides;

        var floor = new Floor();
        for (var side = 0; side < turns * Sides; side++)
            floor.AddQuad(At(side, 6), At(side, 10), At(side + 1, 10), At(side + 1, 6));
        return floor;
    }

    private static Vector3 Ray(int side, int sides) => new(float.CosPi(2f * side / sides), 0, float.SinPi(2f * side / sides));
}
