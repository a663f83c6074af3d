using Orvenda.Collections;
using Orvenda.Desktop.Walkthrough;
using Orvenda.Engine.Device;
using Orvenda.Engine.Rendering;
using Orvenda.Engine.UI;

namespace Orvenda.Guide.Tests.Walkthrough;

public sealed class WalkingTests(SampleTownFixture town) : IClassFixture<SampleTownFixture>
{
    [Fact]
    public void The_visit_starts_at_the_entrance_facing_its_marker_and_the_keys_walk_until_a_wall()
    {
        using var scene = new WalkScene(town, "museum");
        var (visitor, entrance) = (scene.Visitor, scene.Marker("museum-entrance"));
        Assert.Equal(("1", 3f), (visitor.Floor!.Name, MathF.Round(Vector3.Distance(visitor.Feet, entrance.Pose.Position with { Y = 0 }), 1)));
        Assert.InRange(Vector3.Dot(Vector3.Transform(Vector3.UnitZ, visitor.Eye.Rotation), -entrance.Facing), 0.99f, 1);

        // Straight on is the marker's wall; a step to the side, a doorway into the great hall.
        Hold(scene, Key.W, seconds: 4);
        Assert.InRange(visitor.Feet.Z, 7.5f, 8);
        Hold(scene, Key.S, seconds: 1);
        Hold(scene, Key.Right, seconds: 2.5f);
        Hold(scene, Key.Up, seconds: 4);
        Assert.InRange(visitor.Feet.Z, 11, 14);
        Assert.InRange(visitor.Feet.X, 3, 4.5f);

        // Dragging the world to the right turns the view to the left, by as much as the world moved on the screen.
        var yaw = visitor.Yaw;
        UiSystem.Current.PointerDown(new Vector2(150, 400));
        UiSystem.Current.PointerMove(new Vector2(250, 400));
        UiSystem.Current.PointerUp(new Vector2(250, 400));
        Assert.Equal((yaw - 100 * 60f / Screen.Height + 360) % 360, visitor.Yaw, 2);
    }

    /// <summary>
    /// From the entrance, the poster's wall stands between the two doorways into the great hall. Someone who sets off
    /// at a slant towards either doorway meets the jamb beside it, glances off along the wall and goes through.
    /// </summary>
    [Theory]
    [InlineData(0, 10)]
    [InlineData(0, -15)]
    [InlineData(-1, 20)]
    [InlineData(1, -8)]
    public void Walking_at_a_slant_into_the_jamb_beside_the_entrance_poster_glides_through_the_doorway(float sideways, float turn)
    {
        using var scene = new WalkScene(town, "museum");
        var visitor = scene.Visitor;
        Hold(scene, sideways < 0 ? Key.A : Key.D, seconds: MathF.Abs(sideways) / Visitor.Speed);

        // A drag of the world to the left turns the view to the right.
        UiSystem.Current.PointerDown(new Vector2(200, 400));
        UiSystem.Current.PointerMove(new Vector2(200 - turn * Screen.Height / 60f, 400));
        UiSystem.Current.PointerUp(new Vector2(200 - turn * Screen.Height / 60f, 400));
        Hold(scene, Key.W, seconds: 6);

        Assert.True(visitor.Feet.Z > 9.5f && MathF.Sign(visitor.Feet.X) == MathF.Sign(turn), $"The visitor stands at {visitor.Feet}.");
    }

    [Fact]
    public void Rides_change_floors_by_page_keys_at_a_lift_or_escalator_and_when_the_app_confirms_one()
    {
        using var scene = new WalkScene(town, "museum");
        var (visitor, floors) = (scene.Visitor, scene.Venue.Floors);
        Press(scene, Key.PageUp);
        Assert.Equal("1", visitor.Floor!.Name);

        visitor.LookAt(floors[0], new Vector3(0, 0, 27), new Vector3(0, 1.5f, 29));
        Press(scene, Key.PageUp);
        Assert.Equal(("2", true), (visitor.Floor!.Name, Vector3.Distance(visitor.Feet, new Vector3(0, 5, 28)) < 1));
        Assert.False(visitor.Ride(1));

        // Off each ride the visitor faces the way out: down the long gallery, and from the lift into the star hall.
        Assert.InRange(Vector3.Transform(Vector3.UnitZ, visitor.Eye.Rotation).Z, -1, -0.95f);
        Assert.True(scene.Source.TakeRide("3"));
        Assert.Equal("3", visitor.Floor!.Name);
        Assert.InRange(visitor.Feet.Z, -4, 0);
        Assert.InRange(Vector3.Transform(Vector3.UnitZ, visitor.Eye.Rotation).Z, 0.95f, 1);
        Assert.False(scene.Source.TakeRide("9"));

        Press(scene, Key.PageDown);
        Assert.Equal("2", visitor.Floor!.Name);
        Assert.InRange(visitor.Feet.Z, -4, 0);
    }

    [Fact]
    public void The_reported_motion_follows_the_visitor_in_a_level_frame_of_its_own_and_so_do_the_fix_and_the_heading()
    {
        using var scene = new WalkScene(town, "museum");
        var (visitor, camera) = (scene.Visitor, scene.Rig.Camera.Owner);
        var (eyeBefore, seenBefore) = (visitor.Eye, camera.Pose);
        visitor.Walk(new Vector2(0.3f, -1), 2);
        visitor.Look(-40, 12);
        scene.Loop.Step(2);

        var moved = eyeBefore.Inverse() * visitor.Eye;
        var seenMoved = seenBefore.Inverse() * camera.Pose;
        Assert.InRange(Vector3.Distance(moved.Position, seenMoved.Position), 0, 1e-3);
        Assert.InRange(Rotations.Angle(moved.Rotation, seenMoved.Rotation), 0, 0.05);
        Assert.Equal(Vector3.Transform(Vector3.UnitY, visitor.Eye.Rotation).Y, Vector3.Transform(Vector3.UnitY, camera.Rotation).Y, 3);
        Assert.True(Vector3.Distance(eyeBefore.Position, seenBefore.Position) > 1, "The motion's frame is the venue's own.");

        // The museum's frame runs east along X and north along Z; the entrance hall lies north of the venue's own point.
        scene.Loop.Pass(1.1);
        var fix = Platform.Location.Last!.Value;
        var metresNorth = (fix.Latitude - 56.2006468) * 111_320;
        Assert.InRange(metresNorth, visitor.Feet.Z - 1, visitor.Feet.Z + 1);
        Assert.InRange(Platform.Compass.Last!.Value, visitor.Yaw - 1.5f, visitor.Yaw + 1.5f);
    }

    [Fact]
    public void Pictures_beyond_the_cameras_reach_are_left_out_and_those_within_it_stay()
    {
        using var scene = new WalkScene(town, "museum", venue =>
        {
            var item = venue.Items.First(each => each.floor == venue.Floors[0].Name && !string.IsNullOrWhiteSpace(each.ImageURL));
            var copies = new[] { 300f, 1000f }.Select(away =>
            {
                var copy = Json.Read<ItemObject>(Json.Write(item))!;
                copy.locationOnMap.localPosition += new Vector3(away, 0, 0);
                return copy;
            });
            return new WalkVenue { Floors = venue.Floors, Markers = venue.Markers, Items = [.. venue.Items, .. copies], Geo = venue.Geo };
        });
        var model = FrameLoop.Current.Scenes.Roots.Single(root => root.Name == "Walk-through venue");
        scene.Loop.Step();

        var shown = model.FindInChildren<MeshRenderer>().Where(each => each.Owner.Parent!.IsActive).Select(each => each.Owner.Position.X).ToList();
        Assert.Contains(shown, x => x is > 250 and < 350);
        Assert.DoesNotContain(shown, x => x > 900);
        Assert.Contains(model.FindInChildren<MeshRenderer>(), each => each.Owner.Position.X > 900);
    }

    private static void Hold(WalkScene scene, Key key, float seconds)
    {
        UiSystem.Current.KeyDown(key);
        scene.Loop.Pass(seconds);
        UiSystem.Current.KeyUp(key);
    }

    private static void Press(WalkScene scene, Key key)
    {
        UiSystem.Current.KeyDown(key);
        UiSystem.Current.KeyUp(key);
        scene.Loop.Step();
    }
}
