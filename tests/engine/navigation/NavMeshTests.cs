/*
 * Checks what NavMesh makes of small floors drawn with FloorPlan: paths, nearest points, sliding,
 * sight and outlines. X and Z span the floor and Y is the height, in metres. The walker needs a
 * quarter of a metre to every edge, which is where expected values such as 3.75 beside a wall at 4
 * come from. The outline is the exception, as it follows the floor's own edge.
 */
using Orvenda.Engine.Navigation;

namespace Orvenda.Engine.Tests;

public class NavMeshTests
{
    /// <summary>From (2, 2) to (7, 2) in the horseshoe: two tangents, two arcs and the wall's end.</summary>
    private const float RoundTheWall = 14.28f;

    /// <summary>
    /// Each entry alters a horseshoe in place, and the way must stay the same. Several would open a
    /// short cut through the wall if they were taken for floor: the triangle without area lies
    /// right across it, the slab between two upright walls fills it at floor level, and the
    /// platform stands in it at 0.8 m, too high to step onto. The cracks shift corners by up to 6
    /// mm along an axis, differently for triangles that met there before.
    /// </summary>
    private static readonly Dictionary<string, Action<FloorPlan>> s_flaws = new()
    {
        ["none"] = _ => { },
        ["cracks"] = plan => Move(plan, (point, i) => point + new Vector3(i % 5, i % 2, i % 7) * 0.001f),
        ["doubled and reversed"] = plan => plan.Vertices.AddRange([.. Enumerable.Reverse(plan.Vertices)]),
        ["overlap"] = plan => plan.Slab(1, 1, 3, 9, height: 0.01f),
        ["lines and points"] = plan => plan.Triangle(new(0, 0, 4), new(5, 0, 4), new(10, 0, 4))
            .Triangle(default, default, default),
        ["not numbers"] = plan => plan.Triangle(new(float.NaN), default, Vector3.One)
            .Triangle(new(1e30f), default, Vector3.UnitX),
        ["walls on the edge"] = plan => plan.Quad(new(4, 0, 0), new(4, 0, 8), new(4, 3, 8), new(4, 3, 0)),
        ["a wall on the floor"] = plan => plan.Slab(4, 0, 5, 8)
            .Quad(new(4, 0, 0), new(4, 0, 8), new(4, 3, 8), new(4, 3, 0))
            .Quad(new(5, 0, 0), new(5, 0, 8), new(5, 3, 8), new(5, 3, 0)),
        ["a platform"] = plan => plan.Slab(4, 0, 5, 8, height: 0.8f),
        ["a ceiling"] = plan => plan.Slab(0, 0, 10, 10, height: 3),
    };

    public static TheoryData<string> Flaws => [.. s_flaws.Keys];

    [Theory]
    [MemberData(nameof(Flaws))]
    public void Flaws_in_the_mesh_do_not_change_the_way(string flaw)
    {
        var plan = FloorPlan.Horseshoe();
        s_flaws[flaw](plan);

        var path = plan.Build().FindPath(new(2, 0, 2), new(7, 0, 2));

        Assert.Equal(NavMeshPathStatus.Complete, path.Status);
        // Each tangent is 6.32 m, the root of 2² + 6² - 0.25², each arc turns about 74 degrees at
        // a radius of 0.25 and adds 0.32 m, and the wall's end adds 1 m: 12.64 + 0.64 + 1 is
        // 14.28.
        Assert.Equal(RoundTheWall, path.Length, 0.05);
    }

    [Fact]
    public void Ragged_tiles_of_mixed_sizes_make_one_floor()
    {
        var (plan, random) = (new FloorPlan(), new Random(3));
        for (var bay = 0; bay < 400; bay++)
        {
            // Between 1 and 4, as the upper bound is excluded. A bay of 2 by 2 m is cut into count
            // * count tiles, so the corners of one bay often meet the middle of an edge in the
            // next.
            var count = random.Next(1, 5);
            for (var (i, size) = (0, 2f / count); i < count * count; i++)
            {
                // Bays run in rows of 20: bay 21 starts at (2, 2), and with a count of 2 its tile
                // 3 lies at (3, 3).
                var (x, z) = (bay % 20 * 2 + i % count * size, bay / 20 * 2 + i / count * size);
                plan.Slab(x, z, x + size, z + size);
            }
        }
        // Each corner is shifted on its own by up to 16 mm along X and Z. Any gap left open would
        // show as a further ring in the outline.
        Move(plan, (point, _) => point + new Vector3(random.NextSingle(), 0, random.NextSingle()) * 0.016f);

        Assert.Single(plan.Build().Outline);
    }

    [Fact]
    public void A_floor_far_from_the_origin_works_like_any_other()
    {
        // Near 70,000 neighbouring floats lie about 8 mm apart, so the corners are rounded visibly
        // but stay well within the tolerance of 0.05.
        var far = new Vector3(40_000, 900, -70_000);
        var plan = FloorPlan.Horseshoe();
        Move(plan, (point, _) => point + far);

        Assert.Equal(RoundTheWall, plan.Build().FindPath(far + new Vector3(2, 0, 2), far + new Vector3(7, 0, 2)).Length, 0.05);
    }

    /// <summary>
    /// There are three vertices, so 3 is one too high and -1 too low, while two indices make no
    /// whole triangle.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 3)]
    [InlineData(0, -1, 2)]
    [InlineData(0, 1)]
    public void Bad_indices_are_an_error(params int[] indices) =>
        Assert.Throws<InvalidDataException>(() => NavMesh.Build([default, Vector3.UnitX, Vector3.UnitZ], indices));

    [Fact]
    public void There_is_no_path_without_room_to_stand_or_without_a_place_to_go()
    {
        Assert.Same(NavMeshPath.Empty, new FloorPlan().Build().FindPath(default, Vector3.One));
        // A strip 0.4 m deep is narrower than twice the radius, so nobody can stand on it.
        Assert.Same(NavMeshPath.Empty, new FloorPlan().Slab(0, 0, 9, 0.4f).Build().FindPath(default, Vector3.One));
        Assert.Same(NavMeshPath.Empty, FloorPlan.Horseshoe().Build().FindPath(default, new(float.NaN)));
    }

    [Theory]
    [InlineData(0.45f, NavMeshPathStatus.Partial)]
    [InlineData(0.55f, NavMeshPathStatus.Complete)]
    public void A_door_must_be_wider_than_the_walker(float width, NavMeshPathStatus expected)
    {
        // The passage loses 0.25 m on either side: a width of 0.55 leaves 0.05 m to walk on, 0.45
        // leaves nothing.
        var mesh = new FloorPlan().Slab(0, 0, 4, 4).Slab(4, 1, 5, 1 + width).Slab(5, 0, 9, 4).Build();

        Assert.Equal(expected, mesh.FindPath(new(1, 0, 3), new(8, 0, 3)).Status);
    }

    [Fact]
    public void A_partial_path_ends_as_near_to_the_goal_as_it_can()
    {
        // The goal is on an island two metres beyond the room, whose edge at X = 10 lets the
        // walker come to 9.75.
        var path = FloorPlan.Horseshoe().Slab(12, 0, 15, 3).Build().FindPath(new(2, 0, 2), new(13, 0, 2));

        Assert.Equal(NavMeshPathStatus.Partial, path.Status);
        AssertNear(new(9.75f, 0, 2), path.Corners[^1]);
    }

    /// <summary>A room with a ledge along its far wall, five metres up and too narrow to stand on.</summary>
    [Theory]
    [InlineData(5, 5, 9.85f, 2, 0, 2, NavMeshPathStatus.Partial)]
    [InlineData(2, 0, 2, 5, 5, 9.85f, NavMeshPathStatus.Partial)]
    [InlineData(2, 0, 2, 5, 0.3f, 9.85f, NavMeshPathStatus.Complete)]
    public void An_end_far_above_or_below_the_nearest_floor_is_not_reached(
        float fromX, float fromY, float fromZ, float toX, float toY, float toZ, NavMeshPathStatus expected)
    {
        // In the third case the goal is only 0.3 m above the floor. It lies 0.1 m beyond the last
        // place to stand, at 9.75, and still counts as reached.
        var mesh = new FloorPlan().Slab(0, 0, 10, 10).Slab(0, 9.7f, 10, 10, height: 5).Build();

        var path = mesh.FindPath(new(fromX, fromY, fromZ), new(toX, toY, toZ));

        Assert.Equal(expected, path.Status);
        Assert.All(path.Corners, corner => Assert.Equal(0, corner.Y));
    }

    [Fact]
    public void The_nearest_point_is_underfoot_or_a_radius_from_the_edge()
    {
        // The ramp's height is a fifth of X, and the slab above it covers X from 0 to 3.
        var mesh = new FloorPlan().Slab(0, 0, 10, 4, rise: 2).Slab(0, 0, 3, 4, height: 3).Build();

        AssertNear(new(5, 1, 2), mesh.Nearest(new(5, 2.6f, 2)));
        // The slab is nearer, 1.2 m up against 1.6 m down, but the floor underneath comes first.
        AssertNear(new(1, 0.2f, 2), mesh.Nearest(new(1, 1.8f, 2)));
        AssertNear(new(1, 3, 2), mesh.Nearest(new(1, 3.1f, 2)));
        // The point is off the floor, 1.25 m from the last place to stand at 3.75, so the two
        // limits lie just on either side.
        AssertNear(new(5, 1, 3.75f), mesh.Nearest(new(5, 1, 5), maxDistance: 1.3f));
        Assert.Null(mesh.Nearest(new(5, 1, 5), maxDistance: 1.2f));
    }

    [Fact]
    public void A_path_follows_the_floor_over_a_ramp_and_up_a_step()
    {
        var mesh = new FloorPlan().Slab(0, 0, 4, 2).Slab(4, 0, 8, 2, rise: 1)
            .Slab(8, 0, 12, 2, height: 1).Slab(12, 0, 16, 2, height: 1.2f).Build();

        var path = mesh.FindPath(new(1, 0, 1), new(15, 1.2f, 1));

        Assert.Equal(NavMeshPathStatus.Complete, path.Status);
        // The ramp gives X / 4 - 1, which is 0.5 at X = 6, and the step adds 0.2 from X = 12 on.
        // Points close to the step are left out, as the path slants there.
        Assert.All(Along(path).Where(point => Math.Abs(point.X - 12) > 0.3),
            point => Assert.Equal(Math.Clamp(point.X / 4 - 1, 0, 1) + (point.X > 12 ? 0.2 : 0), point.Y, 0.03));
    }

    [Fact]
    public void A_path_over_a_ridge_keeps_its_crest()
    {
        // The crest lies halfway between two quarter-metre marks of the path, where evenly spaced heights would cut it.
        const float Crest = 2.125f;
        var mesh = new FloorPlan().Slab(0, -2, Crest, 2, rise: 0.4f).Slab(Crest, -2, 4, 2, height: 0.4f, rise: -0.4f).Build();

        var path = mesh.FindPath(new(0.5f, 0, 0), new(3.5f, 0, 0));

        var top = path.Corners.MaxBy(corner => corner.Y);
        Assert.Equal(0.4f, top.Y, 0.001);
        Assert.Equal(Crest, top.X, 0.001);
    }

    [Fact]
    public void A_gallery_over_the_hall_is_reached_by_its_ramp_and_can_be_walked_under()
    {
        var mesh = new FloorPlan().Slab(0, 0, 20, 12).Slab(2, 1, 14, 3, rise: 3).Slab(14, 1, 17, 11, height: 3).Build();

        // The root of 82 is the straight line, 9 m by 1 m, so the way leads right under the
        // gallery.
        var under = mesh.FindPath(new(10, 0, 8), new(19, 0, 9));
        // The start lies straight below the goal. The way goes back to the ramp's foot at X = 2,
        // up its 12.4 m and along the gallery.
        var up = mesh.FindPath(new(15, 0, 9), new(15, 3, 9));

        Assert.Equal(MathF.Sqrt(82), under.Length, 0.01);
        Assert.Equal(NavMeshPathStatus.Complete, up.Status);
        Assert.InRange(up.Length, 30, 34);
        Assert.All(Along(up).Where(point => point.Y > 0.4),
            point => Assert.Equal(Math.Min((point.X - 2) / 4, 3), point.Y, 0.03));
    }

    [Fact]
    public void A_spiral_ramp_is_climbed_turn_by_turn()
    {
        // One turn rises 3 m, so the ramp passes over itself with the next turn 3 m above.
        static Vector3 At(float turns, float radius) =>
            new(radius * float.CosPi(2 * turns), 3 * turns, radius * float.SinPi(2 * turns));
        var plan = new FloorPlan();
        // A 64th is exact in a float, so the sum does not drift and neighbouring pieces meet
        // exactly.
        for (var i = 0f; i < 3; i += 1 / 64f)
            plan.Quad(At(i, 4), At(i, 7), At(i + 1 / 64f, 7), At(i + 1 / 64f, 4));

        var path = plan.Build().FindPath(At(0.3f, 4.25f), At(2.3f, 4.25f));

        // The shortest line keeps to 4.25, a radius from the inner edge at 4. Two turns of about
        // 26.87 m make 53.7 m; a jump to the next turn would be far shorter.
        Assert.Equal(2 * float.Hypot(MathF.Tau * 4.25f, 3), path.Length, 0.15);
    }

    [Fact]
    public void A_step_slides_along_a_wall_and_never_jumps_it()
    {
        var mesh = FloorPlan.Horseshoe().Build();

        AssertNear(new(3, 0, 3), mesh.Slide(new(2, 0, 2), new(1, 0, 1)));
        // The second argument is a movement. This one aims at (8, 4): X stops at the wall, while Z
        // goes on to its full 4.
        AssertNear(new(3.75f, 0, 4), mesh.Slide(new(2, 0, 2), new(6, 0, 2)));
    }

    [Theory]
    [InlineData(2, 2, 2, 7, true)]
    [InlineData(2, 1, 8, 1, false)]
    [InlineData(2, 1, 2, 9, true)]
    [InlineData(2, 1, 8, 9, false)]
    [InlineData(2, 9, 8, 9, true)]
    [InlineData(2, 7.5f, 8, 7.5f, false)]
    [InlineData(3.6f, 1, 5.4f, 9.9f, false)]
    [InlineData(3.7f, 8.3f, 5.3f, 8.6f, true)]
    public void A_look_over_the_floor_stops_at_the_walls(float x, float z, float toX, float toZ, bool seen)
    {
        // The wall fills X from 4 to 5 up to Z = 8, so a look across is free only beyond 8.25. It
        // has to give the same answer from both ends.
        var mesh = FloorPlan.Horseshoe().Build();
        Assert.Equal(seen, mesh.CanSee(new(x, 0, z), new(toX, 0, toZ)));
        Assert.Equal(seen, mesh.CanSee(new(toX, 0, toZ), new(x, 0, z)));
    }

    [Fact]
    public void A_path_sees_each_of_its_corners_from_the_one_before()
    {
        var mesh = FloorPlan.Horseshoe().Build();
        var corners = mesh.FindPath(new(2, 0, 2), new(7, 0, 2)).Corners;
        Assert.True(corners.Count >= 4);
        for (var i = 1; i < corners.Count; i++)
            Assert.True(mesh.CanSee(corners[i - 1], corners[i]), $"Corner {i} at {corners[i]} is out of sight of the one before.");
        // Ensures that the bends are needed, since a path with its end in plain sight would prove
        // nothing.
        Assert.False(mesh.CanSee(corners[0], corners[^1]));
    }

    /// <summary>
    /// A gallery whose slab is given whole, its top at 3 m and its underside 0.4 m below, over a floor whose far half has
    /// a thick plinth under the gallery's far end. Only the underside has too little room over it to stand.
    /// </summary>
    [Theory]
    [InlineData(3, 2.55f, 3)]
    [InlineData(3, 2.9f, 3)]
    [InlineData(3, 0.5f, 0)]
    [InlineData(8, 1.05f, 1)]
    public void The_underside_of_a_slab_is_no_floor(float x, float height, float expected)
    {
        var mesh = new FloorPlan().Slab(0, 0, 10, 10).Slab(7, 0, 10, 10, height: 1)
            .Slab(2, 0, 9, 10, height: 2.6f).Slab(2, 0, 9, 10, height: 3).Build();

        // At X = 3 a height of 2.55 is just 5 cm below the underside, yet the answer is the top,
        // 0.45 m higher.
        Assert.Equal(expected, mesh.Nearest(new(x, height, 5))!.Value.Y, 0.001);
        Assert.DoesNotContain(mesh.Outline, ring => ring.Any(point => Math.Abs(point.Y - 2.6f) < 0.01));
    }

    [Fact]
    public void The_outline_runs_round_the_floor_itself_with_its_heights()
    {
        var ring = Assert.Single(new FloorPlan().Slab(0, 0, 4, 2).Slab(4, 0, 8, 2, rise: 1).Build().Outline);

        Assert.Equal(ring[0], ring[^1]);
        // The shoelace sum gives the area seen from above, 8 by 2, and its sign fixes the
        // direction of the ring. An outline drawn in by the radius would give only 11.25.
        Assert.Equal(16, ring.Zip(ring.Skip(1), (a, b) => a.X * b.Z - a.Z * b.X).Sum() / 2, 0.01);
        // The ring needs a corner where the ramp begins, or its heights would be cut along the
        // edge.
        Assert.Contains(ring, point => Vector3.Distance(point, new(4, 0, 0)) < 0.15);
        Assert.All(ring, point => Assert.Equal(Math.Max(point.X / 4 - 1, 0), point.Y, 0.01));
    }

    /// <summary>
    /// Triangles share no vertices, so a shift that depends on the index moves touching corners
    /// apart.
    /// </summary>
    private static void Move(FloorPlan plan, Func<Vector3, int, Vector3> moved)
    {
        for (var i = 0; i < plan.Vertices.Count; i++)
            plan.Vertices[i] = moved(plan.Vertices[i], i);
    }

    /// <summary>
    /// Eleven points on each leg, both ends included, so that heights are checked between the
    /// corners too. A path of fewer than two corners yields none, and a check over all its points
    /// would then pass unseen.
    /// </summary>
    private static IEnumerable<Vector3> Along(NavMeshPath path) =>
        path.Corners.Zip(path.Corners.Skip(1))
            .SelectMany(leg => Enumerable.Range(0, 11).Select(i => Vector3.Lerp(leg.First, leg.Second, i / 10f)));

    /// <summary>
    /// A missing point fails as well as one that is a centimetre or more away.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3? actual) =>
        Assert.True(actual is { } point && Vector3.Distance(expected, point) < 0.01, $"Expected {expected}, got {actual}.");
}
