/*
 * Checks NavMesh on generated buildings against LevelPaths, a separate search over the same level.
 * The level, its mesh and the reference are static and shared by the tests, and RoomyPlaces draws
 * starts and goals from a seeded Random, so a failing seed can be repeated. Lengths are compared
 * as seen from above, with PlanLength leaving out the height.
 */
using Orvenda.Benchmarks;
using Orvenda.Engine.Navigation;

namespace Orvenda.Engine.Tests;

/// <summary>A small building of two storeys, given whole with its walls, ceilings and railings, as a game level is.</summary>
public class LevelTests
{
    /// <summary>
    /// Static fields are set in the order they are written, so the level has to stay above the two
    /// built from it.
    /// </summary>
    private static readonly Level s_level = Level.Generate(4, width: 24, depth: 16, storeys: 2, storeyHeight: 3);
    private static readonly NavMesh s_mesh = NavMesh.Build(s_level.Mesh.Vertices, s_level.Mesh.Indices);
    private static readonly LevelPaths s_reference = new(s_level);

    public static TheoryData<int> Seeds => [.. Enumerable.Range(0, 4)];

    [Theory]
    [MemberData(nameof(Seeds))]
    public void Paths_between_storeys_keep_to_the_ground_and_are_as_short_as_the_exhaustive_search_finds(int seed)
    {
        List<NavMeshPath> paths = [];
        // Take ends the endless sequence; its 24 places make twelve pairs.
        foreach (var pair in RoomyPlaces(new Random(seed)).Take(24).Chunk(2))
        {
            var path = s_mesh.FindPath(pair[0], pair[1]);
            var shortest = s_reference.Shortest(pair[0], pair[1]);

            Assert.True(s_reference.IsValid(path.Corners), $"The path from {pair[0]} to {pair[1]} leaves the ground.");
            // Asking twice must give the same corners, so a search may leave nothing behind that
            // sways the next.
            Assert.Equal(path.Corners, s_mesh.FindPath(pair[0], pair[1]).Corners);
            Assert.Equal(double.IsFinite(shortest) ? NavMeshPathStatus.Complete : NavMeshPathStatus.Partial, path.Status);
            // A path well below the shortest would have cut through something, so both sides are
            // bounded: for 20 m, 19.6 to 20.2 pass.
            if (double.IsFinite(shortest))
                Assert.InRange(PlanLength(path), shortest * 0.98, shortest * 1.01);
            paths.Add(path);
        }
        // At least one path has to climb a whole storey of 3 m, or the seed would have tested
        // level walks only.
        Assert.Contains(paths, path => path.Corners.Max(corner => corner.Y) - path.Corners.Min(corner => corner.Y) >= 3);
    }

    /// <summary>
    /// Ways from one storey down a flight to another, in a building of three storeys, where a way with bends at the
    /// flight's ends is shorter seen from above than one that crosses the flight on a long diagonal.
    /// </summary>
    [Theory]
    [InlineData(27.32498f, 8, 3.2488735f, 17.575415f, 4, 5.78837f)]
    [InlineData(18.19378f, 0, 20.918682f, 41.80464f, 8, 29.585995f)]
    public void A_way_down_a_flight_is_the_shortest_seen_from_above(
        float fromX, float fromY, float fromZ, float toX, float toY, float toZ)
    {
        var level = Level.Generate(2);
        var (from, to) = (new Vector3(fromX, fromY, fromZ), new Vector3(toX, toY, toZ));

        var path = NavMesh.Build(level.Mesh.Vertices, level.Mesh.Indices).FindPath(from, to);

        Assert.Equal(NavMeshPathStatus.Complete, path.Status);
        // The straight distances are about 10 m and 25 m, so the lower bound of 30 shows that the
        // path made the detour by the stairs.
        Assert.InRange(PlanLength(path), 30, new LevelPaths(level).Shortest(from, to) * 1.005);
    }

    [Fact]
    public void A_goal_on_a_ledge_too_narrow_to_stand_on_is_not_reached()
    {
        var start = RoomyPlaces(new Random(9)).First();

        var path = s_mesh.FindPath(start, s_level.OnLedges[0]);

        Assert.Equal(NavMeshPathStatus.Partial, path.Status);
        Assert.True(s_reference.IsValid(path.Corners));
    }

    /// <summary>
    /// Never ends by itself, so callers limit it with Take or First. Stairs are left out, and so
    /// are points that the reference finds too cramped.
    /// </summary>
    private static IEnumerable<Vector3> RoomyPlaces(Random random)
    {
        var ground = s_level.Patches.Where(patch => patch.IsLevel).ToArray();
        while (true)
        {
            var patch = ground[random.Next(ground.Length)];
            var point = new Vector3(patch.X + random.NextSingle(), patch.Height, patch.Z + random.NextSingle());
            if (s_reference.IsRoomy(point, 0.05))
                yield return point;
        }
    }

    private static double PlanLength(NavMeshPath path) =>
        path.Corners.Zip(path.Corners.Skip(1), (a, b) => double.Hypot(a.X - b.X, a.Z - b.Z)).Sum();
}
