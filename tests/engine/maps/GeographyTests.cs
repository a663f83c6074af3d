/*
 * Checks distances, bearings and the map projection, the placing of anchors by location and
 * compass, and requests for walking routes. The route tests go through Walk, which installs a
 * FakeMapServer as the network and runs the request on a loop until it ends. The anchor test
 * reports a fix and headings by hand and steps the loop after each heading.
 */
using System.Globalization;
using Orvenda.Engine.Device;
using Orvenda.Engine.Maps;

namespace Orvenda.Engine.Tests;

public sealed class GeographyTests
{
    /// <summary>
    /// One degree of a great circle is 111,194.9 m here. The second case crosses the 180th meridian
    /// and must go the short way; in the third, a thousandth of a degree at 60° north is half as
    /// long as on the equator; the last is a quarter of the circle, 90 times the first.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, 0, 111_194.9, 0)]
    [InlineData(0, 179.5, 0, -179.5, 111_194.9, 90)]
    [InlineData(60, 0, 60, -0.001, 55.6, 270)]
    [InlineData(0, 0, -45, 90, 10_007_543.4, 135)]
    public void Distances_and_bearings_follow_the_great_circle(
        double fromNorth, double fromEast, double toNorth, double toEast, double metres, double bearing)
    {
        var (from, to) = (new GeoPoint(fromNorth, fromEast), new GeoPoint(toNorth, toEast));
        Assert.Equal(metres, from.DistanceTo(to), 0.1);
        Assert.Equal(bearing, from.BearingTo(to), 0.01);
    }

    /// <summary>
    /// The square runs from 0 to 1, with x growing eastward and y southward. Longitude -90 gives
    /// (-90 + 180) / 360 = 0.25, and 85.05° south lies on the bottom edge, at y = 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0.5, 0.5)]
    [InlineData(66.51326044, -90, 0.25, 0.25)]
    [InlineData(-85.05112878, 90, 0.75, 1)]
    public void Places_project_onto_the_square_and_back(double latitude, double longitude, double x, double y)
    {
        var point = MercatorPoint.From(new GeoPoint(latitude, longitude));
        Assert.Equal(0, double.Hypot(point.X - x, point.Y - y), 1e-9);
        // The way back may be off by a millimetre at most.
        Assert.Equal(0, point.ToGeo().DistanceTo(new GeoPoint(latitude, longitude)), 0.001);
    }

    [Fact]
    public void An_anchor_stands_where_the_fix_and_the_compass_put_it_unless_placing_is_paused()
    {
        using var folder = new TempFolder();
        using var device = new FakeMapServer().Install(folder);
        using var loop = new TestLoop();
        // The downward tilt of 20° must not matter: only the direction in the horizontal plane
        // counts for the expected places.
        var camera = loop.Add(new SceneObject { LocalPosition = new(5, 2, 0), LocalRotation = Rotations.Euler(20, 90, 0) });
        var placer = camera.Add(new GeoPlacer(camera));
        // A thousandth of a degree north of the fix is 111.2 m away. The expected height of 3 is
        // the camera's 2 plus this 1.
        var anchor = loop.Add(new SceneObject()).Add(new GeoAnchor(placer, new GeoPoint(-29.999, -60)) { Height = 1 });
        Assert.False(anchor.IsPlaced);

        // The camera looks along +X and faces east, so north is +Z; once +X is west, north is -Z.
        Platform.Location.Report(new GeoFix(-30, -60));
        ExpectAfterHeading(90, new Vector3(5, 3, 111.2f));
        ExpectAfterHeading(270, new Vector3(5, 3, -111.2f));
        // With heading 0 the camera's +X is north, so the anchor stands at 5 + 111.2 = 116.2 along
        // X.
        ExpectAfterHeading(0, new Vector3(116.2f, 3, 0));
        // While placing is paused, a new heading must leave the anchor at its last position.
        placer.Enabled = false;
        ExpectAfterHeading(90, new Vector3(116.2f, 3, 0));

        void ExpectAfterHeading(float heading, Vector3 position)
        {
            Platform.Compass.Report(heading);
            loop.Step();
            Assert.Equal(0, Vector3.Distance(position, anchor.Owner.Position), 0.05);
        }
    }

    [Fact]
    public void Directions_are_asked_for_with_decimal_points_and_the_longitude_first()
    {
        var server = new FakeMapServer
        {
            Directions = """{"code":"Ok","routes":[{"distance":12.5,"geometry":{"coordinates":[[-3.25,55.5],[0.00001,56]]}}]}""",
        };
        var culture = CultureInfo.CurrentCulture;
        // With a decimal comma, numbers formatted by the current culture would read "-3,250000"
        // and break the address, where commas separate the coordinates.
        CultureInfo.CurrentCulture = new CultureInfo("") { NumberFormat = { NumberDecimalSeparator = "," } };
        var route = Walk(server, new MapSettings { DirectionsAddress = "https://router.test/route/v1/foot/?key=k" });
        CultureInfo.CurrentCulture = culture;

        // The slash at the end of the given address is not doubled, and its own query follows the
        // fixed parameters. The tiny longitude is written as 0.000010, not in exponent form.
        Assert.Equal(
            "https://router.test/route/v1/foot/-3.250000,55.500000;0.000010,56.000000"
            + "?overview=full&geometries=geojson&steps=false&key=k",
            Assert.Single(server.Requests));
        // The answer lists longitude before latitude, so each pair has to be turned round.
        Assert.Equal([new GeoPoint(55.5, -3.25), new GeoPoint(56, 0.00001)], route!.Points);
        Assert.Equal(12.5, route.Distance);
    }

    /// <summary>
    /// An address without a host goes to the backend and carries its key. One that names another
    /// host must be sent without it.
    /// </summary>
    [Theory]
    [InlineData("/route/v1/foot", "the key")]
    [InlineData("https://router.test/route/v1/foot", null)]
    public void Directions_carry_the_api_key_to_the_backend_alone(string address, string? key)
    {
        var server = new FakeMapServer { Directions = """{"code":"Ok","routes":[]}""" };
        Walk(server, new MapSettings { DirectionsAddress = address });
        Assert.Equal(key, Assert.Single(server.Keys));
    }

    /// <summary>
    /// Null stands for being offline. The last answer has a point with one coordinate, which must
    /// give null and not an exception.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("<html>")]
    [InlineData("""{"code":"NoRoute"}""")]
    [InlineData("""{"code":"Ok","routes":[]}""")]
    [InlineData("""{"code":"Ok","routes":[{"geometry":{"coordinates":[[1]]}}]}""")]
    public void A_failed_empty_or_damaged_answer_is_no_route(string? answer) =>
        Assert.Null(Walk(new FakeMapServer { Directions = answer ?? "", IsOnline = answer is not null }));

    /// <summary>
    /// The two places are fixed, and their coordinates appear in the address expected above. The
    /// loop ends before the services it uses, and the folder goes last.
    /// </summary>
    private static WalkingRoute? Walk(FakeMapServer server, MapSettings? settings = null)
    {
        using var folder = new TempFolder();
        using var device = server.Install(folder, settings);
        using var loop = new TestLoop();
        return loop.Run(Platform.Directions.Walk(new GeoPoint(55.5, -3.25), new GeoPoint(56, 0.00001)));
    }
}
