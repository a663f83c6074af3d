/*
 * Checks how a venue's meshes and zones become floor objects, and when the visitor's dot is on
 * show. Every test builds its own ARWorld; where it needs unusual data it passes a callback that
 * edits the venue first, and the floors are then built from the edited venue. Results are read
 * back from world.Floors and world.Finder, by floor name and zone name.
 */
using Orvenda.Core;
using Orvenda.Engine.Rendering;

namespace Orvenda.Guide.Tests.AR;

public sealed class FloorTests
{
    [Fact]
    public void Floors_are_built_in_the_venues_order_and_a_mesh_of_no_listed_floor_is_left_out()
    {
        using var world = new ARWorld((venue, _) =>
        {
            // A sound triangle, so only its name, which no floor bears, can be what keeps it out
            // of FloorObjects.
            var stray = new MeshObject { meshName = "Attic", vertices = [new(0, 9, 0), new(1, 9, 0), new(0, 9, 1)], indices = [0, 1, 2] };
            venue.LoadedData.Meshs.Add(stray);
        });

        Assert.Equal(["1", "2", "3"], world.Floors.FloorObjects.Keys);
        Assert.Equal([true, false, false], world.Floors.FloorObjects.Values.Select(floor => floor.Container.IsActive));
        Assert.Equal("1", world.Floors.CurrentFloor);
    }

    [Fact]
    public void A_floor_coloured_like_its_sky_takes_the_managers_colours_and_zones_of_four_points_are_cut()
    {
        var triangle = new List<Vector3> { new(0, 0, 0), new(20, 0, 0), new(0, 0, 20) };
        var quarter = new List<Vector3> { new(0, 0, 0), new(20, 0, 0), new(20, 0, 10), new(0, 0, 10) };
        using var world = new ARWorld((venue, _) =>
        {
            var first = venue.LoadedData.Meshs.Find(mesh => mesh.meshName == "1")!;
            // With both colours equal the floor has no contrast of its own, and the mesh is
            // expected in the manager's color1.
            first.color2 = first.color1;
            // Four separate quads, each 10 wide and 20 deep, side by side from x = 0 to x = 40.
            // Quad i owns vertices 4i to 4i + 3, which the indices below turn into two triangles,
            // eight in all.
            first.vertices = [.. Enumerable.Range(0, 4).SelectMany(i => new Vector3[] { new(10 * i, 0, 0), new(10 * i + 10, 0, 0), new(10 * i + 10, 0, 20), new(10 * i, 0, 20) })];
            first.indices = [.. Enumerable.Range(0, 4).SelectMany(i => new[] { 4 * i, 4 * i + 2, 4 * i + 1, 4 * i, 4 * i + 3, 4 * i + 2 })];
            venue.Graph.floors[0].zones =
            [
                new ZoneGraph { name = "Three", title = "Three", bounds = triangle },
                new ZoneGraph { name = "Four", title = "Four", bounds = quarter },
            ];
        });
        var (container, _) = world.Floors.FloorObjects["1"];
        int Triangles(string zone) => container.Children.First(child => child.Name == zone).Get<MeshRenderer>().Mesh!.Triangles.Length / 3;

        Assert.Equal(world.Floors.color1, container.Children.First(child => child.Name == "Mesh").Get<MeshRenderer>().Material!.Color);
        // The zone of three points keeps the whole floor, 8 triangles. The zone of four points
        // spans x 0 to 20 and keeps the first two quads, 4 triangles; the quad that starts at x =
        // 20 only meets its far edge and is left out.
        Assert.Equal((8, 4), (Triangles("Three"), Triangles("Four")));
        Assert.Equal("Four", world.Floors.GetZoneAtPose("1", new(15, 0, 5))?.name);
        // This point is on the floor's mesh but outside both outlines, so the lookup goes by a
        // zone's bounds and not by its mesh, which for "Three" is the whole floor.
        Assert.Null(world.Floors.GetZoneAtPose("1", new(35, 0, 15)));
    }

    [Fact]
    public void The_visitors_dot_shows_only_on_their_own_floor()
    {
        using var world = new ARWorld();
        world.ScanInPlace(1);
        Assert.True(world.Finder.UserObject!.IsActive);

        // The visitor stays where the scan put them; only the floor on show changes.
        world.Floors.ChangeFloor("2");
        Assert.False(world.Finder.UserObject.IsActive);
        world.Floors.ChangeFloor("1");
        Assert.True(world.Finder.UserObject.IsActive);
    }
}
