/*
 * Pins down the geometry behind zones and paths with small numbers that can be checked by hand,
 * without a scene or a loop. ARFloorManager supplies the point-in-zone test and the cutting of a
 * zone's mesh, PathGeometry the sampling of a path and the point to aim at ahead of the player.
 * The methods are static and get their whole input as arguments, so the tests need no set-up or
 * order.
 */
using Orvenda.Core;
using Orvenda.Engine.Rendering;

namespace Orvenda.Guide.Tests.AR;

public sealed class GeometryTests
{
    private static readonly Vector3[] Square = [new(0, 0, 0), new(4, 0, 0), new(4, 0, 4), new(0, 0, 4)];

    public static TheoryData<Vector3, bool> Points => new()
    {
        { new(2, 0, 2), true },
        { new(5, 0, 2), false },

        // On the level of a corner only the edge that the point lies below counts, so the point is inside once.
        { new(2, 0, 0), true },
        { new(2, 0, 4), false },
    };

    [Theory]
    [MemberData(nameof(Points))]
    public void A_point_is_inside_a_zone_by_the_even_odd_rule_with_half_open_edges(Vector3 point, bool inside)
    {
        Assert.Equal(inside, ARFloorManager.InBounds(point, Square));
        // An outline without corners holds no point, and asking must not throw.
        Assert.False(ARFloorManager.InBounds(point, []));
    }

    [Fact]
    public void A_zone_keeps_the_triangles_that_touch_it_numbered_afresh()
    {
        // The triangle listed first lies beyond the 4 by 4 square and has to go together with its
        // three vertices.
        var floor = new Mesh
        {
            Vertices = [new(0, 0, 0), new(2, 0, 0), new(2, 0, 2), new(10, 0, 10), new(12, 0, 10), new(12, 0, 12)],
            Triangles = [3, 4, 5, 0, 1, 2],
        };

        var zone = ARFloorManager.ExtractZoneMesh(floor, Square);

        Assert.Equal([new(0, 0, 0), new(2, 0, 0), new(2, 0, 2)], zone.Vertices);
        Assert.Equal([0, 1, 2], zone.Triangles);
    }

    [Fact]
    public void A_straight_path_is_cut_into_half_metres_and_the_mascot_aims_two_metres_ahead()
    {
        var points = PathGeometry.InterpolatePath([new(0, 0, 0), new(0, 0, 3)], 0.5f);

        // Three metres in steps of 0.5 make six pieces, so seven points with both ends.
        Assert.Equal(7, points.Count);
        // The sample nearest to z = 0.4 is z = 0.5, and two metres on from there is z = 2.5. The
        // player's sideways offset does not carry over.
        Assert.Equal(new Vector3(0, 0, 2.5f), PathGeometry.GetPointAheadOfPlayer(points, new(0.2f, 0, 0.4f), 2));
        // Two metres on from z = 2 would be past the end, so the last point is the answer.
        Assert.Equal(new Vector3(0, 0, 3), PathGeometry.GetPointAheadOfPlayer(points, new(0, 0, 2), 2));
        // Without a path the player's own position comes back.
        Assert.Equal(new Vector3(1, 0, 1), PathGeometry.GetPointAheadOfPlayer([], new(1, 0, 1), 2));
    }

    [Fact]
    public void Repeated_corners_and_single_corners_give_no_bad_points()
    {
        // Two equal corners make a piece of length zero, which must yield its point and not the
        // NaN of a division by that length.
        Assert.Equal([Vector3.Zero, Vector3.Zero, new(0, 0, 1)], PathGeometry.InterpolatePath([Vector3.Zero, Vector3.Zero, new(0, 0, 1)], 1));
        Assert.Empty(PathGeometry.InterpolatePath([Vector3.One], 0.5f));
        // A spacing of zero could never reach the end of the path, so the result is empty.
        Assert.Empty(PathGeometry.InterpolatePath([Vector3.Zero, Vector3.One], 0));
    }
}
