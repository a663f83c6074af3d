using Orvenda.Engine.Device;

namespace Orvenda.Guide.Tests.AR;

public sealed class GPSMarkerTests
{
    private const double MetresPerDegree = 111_195;

    [Fact]
    public void Outdoors_a_marker_stands_at_its_bearing_a_little_above_eye_level_small_near_or_far_and_hidden_without_a_fix()
    {
        using var world = new ARWorld();
        world.Loop.Add(new SceneObject("Maps").With(new MapHandler()));
        var first = world.Venue.LoadedData.CalibrationImages.elements[0].gps;
        ARSceneController.Ref!.InitializeGPSMode();
        world.Loop.Pass(1);

        // Before a fix a marker has no place: it is hidden, not standing in the camera.
        var markers = MarkerManager.Ref!.Markers;
        Assert.Equal(2, markers.Count);
        Assert.All(markers, marker => Assert.False(marker.View!.IsActive));

        // Three hundred metres south of the first marker, facing north: both markers stand ahead at the view distance.
        Platform.Compass.Report(0);
        Platform.Location.Report(new GeoFix(first.latitude - 300 / MetresPerDegree, first.longitude));
        world.Loop.Pass(1);
        var (near, far) = (markers[0], markers[1]);
        Assert.True(near.View!.IsActive);
        Assert.Equal(300, near.Placed!.Value.Distance, 0);
        foreach (var marker in markers)
        {
            var offset = marker.Owner.Position - world.CameraObject.Position;
            Assert.Equal(0, offset.X, 1);
            Assert.Equal(marker.ViewDistance, offset.Z, 1);
            Assert.InRange(Elevation(offset), 1, 5);
        }

        // Farther markers look a little smaller, but every one stays a small part of the view.
        Assert.InRange(Width(far), 4, Width(near) - 0.01);
        Assert.InRange(Width(near), 4, 6.5);

        // A metre east of the first marker: it stands two metres to the west, not on top of the camera.
        Platform.Location.Report(new GeoFix(first.latitude, first.longitude + 1 / (MetresPerDegree * Math.Cos(double.DegreesToRadians(first.latitude)))));
        world.Loop.Pass(2);
        var beside = near.Owner.Position - world.CameraObject.Position;
        Assert.Equal(-near.NearestDistance, beside.X, 1);
        Assert.Equal(0, beside.Z, 1);
        Assert.InRange(Width(near), 6, 6.5);
    }

    /// <summary>Degrees above the horizon.</summary>
    private static double Elevation(Vector3 offset) => double.RadiansToDegrees(Math.Atan2(offset.Y, double.Hypot(offset.X, offset.Z)));

    /// <summary>How wide a marker's pin looks from the camera, in degrees.</summary>
    private static double Width(MarkerObject marker)
    {
        var camera = ARRig.Ref!.Camera.Position;
        var distance = Vector3.Distance(camera, marker.Owner.Position);
        return double.RadiansToDegrees(2 * Math.Atan(marker.Owner.LocalScale.X * marker.Width / 2 / distance));
    }
}
