using Orvenda.Core;
using Orvenda.Desktop.Walkthrough;

namespace Orvenda.Guide.Tests.Walkthrough;

public sealed class GeoFrameTests
{
    private const double MetresPerDegree = 111_320;
    private static readonly GPS Origin = new() { latitude = 0.5f, longitude = 10 };

    [Theory]
    [InlineData(false, 0, 10, 0, 0)] // no markers: X runs east, Z north, and a yaw is a heading
    [InlineData(true, 10, 0, 90, 0)] // the markers tell that X runs north and Z west
    public void The_fix_and_heading_follow_the_frame_that_the_markers_tell(bool turned, double north, double east, float yaw, float heading)
    {
        // Plan points and where they are on the ground, in metres east and north of the venue's point.
        (Vector3 Plan, (double East, double North) Ground)[] markers =
            [(new(0, 0, 0), (0, 0)), (new(10, 0, 0), (0, 10)), (new(0, 0, 10), (-10, 0))];
        var frame = GeoFrame.Fit(Origin, turned ? markers.Select(marker => Marker(marker.Plan, marker.Ground)) : []);

        var fix = frame.Locate(new Vector3(10, 2, 0));
        var metres = ((fix.Longitude - Origin.longitude) * MetresPerDegree * Math.Cos(double.DegreesToRadians(Origin.latitude)),
            (fix.Latitude - Origin.latitude) * MetresPerDegree);
        Assert.InRange(metres.Item1, east - 0.3, east + 0.3);
        Assert.InRange(metres.Item2, north - 0.3, north + 0.3);
        Assert.Equal(2, fix.Altitude, 3);
        Assert.InRange(Math.Abs((frame.Heading(yaw) - heading + 540) % 360 - 180), 0, 1);
        Assert.InRange(Math.Abs((frame.Heading(yaw + 45) - heading - 45 + 540) % 360 - 180), 0, 1);
    }

    private static CalibrationImage Marker(Vector3 plan, (double East, double North) ground) => new()
    {
        localPosition = plan,
        gps = new GPS
        {
            latitude = (float)(Origin.latitude + ground.North / MetresPerDegree),
            longitude = (float)(Origin.longitude + ground.East / MetresPerDegree / Math.Cos(double.DegreesToRadians(Origin.latitude))),
        },
    };
}
