/*
 * Stands the visitor before a museum marker and checks that image tracking, given the pictures of
 * all the venue's markers, names the right one and places it where it hangs.
 */
using Orvenda.Engine.Tracking;

namespace Orvenda.Guide.Tests.Walkthrough;

public sealed class TrackingTests(SampleTownFixture town) : IClassFixture<SampleTownFixture>
{
    [Theory]
    [InlineData("museum-entrance", 1.5f)]
    [InlineData("long-gallery", 1.5f)]
    [InlineData("great-hall", 0.8f)]
    public void A_marker_in_view_is_recognised_from_the_pixels_where_it_really_hangs(string name, float away)
    {
        using var scene = new WalkScene(town, "museum");
        var library = new ReferenceImageLibrary();
        foreach (var each in scene.Venue.Markers)
        {
            using var grey = GreyImage.From(each.Picture.Image!);
            // The width is divided by 100, so 50 goes in as 0.5.
            Assert.Equal(AddImageStatus.Success, library.Add(grey, each.Record.name, each.Record.width / 100f));
        }
        scene.Rig.TrackedImageManager.ReferenceLibrary = library;

        var marker = scene.Marker(name);
        var floor = scene.Venue.Floor(marker.Record.floor)!;
        // A wall marker is viewed from along its facing, any other from against its own Z axis.
        var back = marker.IsOnWall ? marker.Facing : -Vector3.Transform(Vector3.UnitZ, marker.Pose.Rotation);
        scene.Visitor.LookAt(floor, marker.Pose.Position + back * away, marker.Pose.Position);
        // The pattern matches exactly one trackable, so index 0 below is the only candidate.
        scene.Loop.Until(() => scene.Rig.TrackedImageManager.Trackables is [{ TrackingState: TrackingState.Tracking }]);

        var image = scene.Rig.TrackedImageManager.Trackables[0];
        // The rig and the venue have different frames, so both poses are compared relative to the
        // viewer.
        var seen = scene.Rig.Camera.Owner.Pose.Inverse() * image.Pose;
        var truth = scene.Visitor.Eye.Inverse() * marker.Pose;
        Assert.Equal(name, image.ReferenceImage.Name);
        Assert.InRange(Vector3.Distance(seen.Position, truth.Position), 0, 0.01);
        Assert.InRange(Rotations.Angle(seen.Rotation, truth.Rotation), 0, 0.5);
    }
}
