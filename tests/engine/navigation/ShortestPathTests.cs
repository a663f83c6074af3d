using Orvenda.Engine.Navigation;

namespace Orvenda.Engine.Tests;

public class ShortestPathTests
{
    private const int Size = 18;

    public static TheoryData<int> Seeds => [.. Enumerable.Range(0, 8)];

    [Theory]
    [MemberData(nameof(Seeds))]
    public void Paths_on_random_floors_are_as_short_as_brute_force_finds_and_keep_off_the_walls(int seed)
    {
        var random = new Random(seed);
        AssertShortest(seed % 2 == 0 ? TilesWithHoles(random, jitter: seed % 4 == 0 ? 0 : 0.8f) : OverlappingCorridors(random), random);
    }

    /// <summary>Here nearly every way is close to a straight line, and the shortest one hugs pillar after pillar.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Paths_through_a_hall_of_round_pillars_are_as_short_as_brute_force_finds(int seed)
    {
        var random = new Random(seed);
        AssertShortest(RoundPillars(random), random);
    }

    private static void AssertShortest(FloorPlan plan, Random random)
    {
        var (mesh, truth) = (plan.Build(), new BruteForcePaths(plan));
        var points = Enumerable.Range(0, 10_000).Select(_ => Scatter(random, Size)).Where(truth.IsWalkable).Take(40);

        foreach (var ends in points.Chunk(2))
        {
            var path = mesh.FindPath(ends[0], ends[1]);
            var shortest = truth.Shortest(ends[0], ends[1]);

            Assert.Equal(double.IsFinite(shortest) ? NavMeshPathStatus.Complete : NavMeshPathStatus.Partial, path.Status);
            Assert.InRange(truth.Clearance(path), Walker.Radius - 0.015, Size);
            if (double.IsFinite(shortest))
                Assert.InRange(path.Length, shortest * 0.995, shortest * 1.005);
        }
    }

    private static FloorPlan TilesWithHoles(Random random, float jitter)
    {
        const int Side = Size / 2 + 1;
        var grid = Enumerable.Range(0, Side * Side)
            .Select(i => new Vector3(i % Side, 0, i / Side) * 2 + Scatter(random, jitter)).ToArray();
        var plan = new FloorPlan();
        for (var i = 0; i < Side * (Side - 1); i++)
        {
            if (i % Side < Side - 1 && random.NextDouble() > 0.27)
                plan.Quad(grid[i], grid[i + 1], grid[i + Side + 1], grid[i + Side]);
        }
        return plan;
    }

    private static FloorPlan OverlappingCorridors(Random random)
    {
        var plan = new FloorPlan();
        for (var i = 0; i < 12; i++)
        {
            var (from, to) = (Scatter(random, Size), Scatter(random, Size));
            var across = Vector3.Normalize(Vector3.Cross(to - from, Vector3.UnitY)) * (1 + random.NextSingle()) * (i % 2 * 2 - 1);
            plan.Quad(from, to, to + across, from + across);
        }
        return plan;
    }

    /// <summary>Square bays, most with a sixteen-sided pillar of its own girth in the middle.</summary>
    private static FloorPlan RoundPillars(Random random)
    {
        const int Bays = 4, Sides = 16;
        const float Bay = Size / (float)Bays;
        var plan = new FloorPlan();
        for (var bay = 0; bay < Bays * Bays; bay++)
        {
            var centre = new Vector3(bay % Bays + 0.5f, 0, bay / Bays + 0.5f) * Bay;
            var radius = 0.3f + random.NextSingle() * 0.7f;
            if (random.NextDouble() < 0.2)
            {
                plan.Quad(centre + new Vector3(-1, 0, -1) * Bay / 2, centre + new Vector3(1, 0, -1) * Bay / 2,
                    centre + new Vector3(1, 0, 1) * Bay / 2, centre + new Vector3(-1, 0, 1) * Bay / 2);
                continue;
            }

            for (var side = 0; side < Sides; side++)
            {
                var (from, to) = (Ray(side), Ray(side + 1));
                plan.Quad(centre + from * radius, centre + OnSquare(from), centre + OnSquare(to), centre + to * radius);
            }
        }
        return plan;

        static Vector3 Ray(int side) => new(float.CosPi(2f * side / Sides), 0, float.SinPi(2f * side / Sides));
        static Vector3 OnSquare(Vector3 ray) => ray * Bay / 2 / Math.Max(Math.Abs(ray.X), Math.Abs(ray.Z));
    }

    private static Vector3 Scatter(Random random, float size) => new Vector3(random.NextSingle(), 0, random.NextSingle()) * size;
}
