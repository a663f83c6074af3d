/*
 * Checks the map tiles and walking directions that the backend makes from TinyTown's map.geojson.
 * Tiles are tested by the colour of single pixels: ColourAtAsync works out which tile holds a
 * coordinate, fetches it and reads the pixel. Directions are tested through their JSON, with
 * lengths that follow from 111.3 m to a thousandth of a degree. One test restarts the backend on a
 * SteppingClock to make a search run out of time.
 */
using SkiaSharp;

namespace Orvenda.Backend.Tests;

public class MapTests : BackendTest
{
    /// <summary>
    /// The first point lies in the pond. The second lies on the street that crosses it, so streets
    /// must be drawn over water. The third is 0.00008 degrees, about 9 m, north of that street and
    /// must show bare ground even at zoom 15.
    /// </summary>
    [Theory]
    [InlineData(15)]
    [InlineData(18)]
    [InlineData(22)]
    public async Task Tiles_show_each_thing_in_its_place_at_any_zoom(int zoom)
    {
        // Tiles must be served to a client that sends no API key.
        Visitor.ApiKey = null;
        Assert.Equal(new SKColor(0xFFB5D9EE), await ColourAtAsync(0.005, 0.002, zoom));
        Assert.Equal(SKColors.White, await ColourAtAsync(0.005, 0.001, zoom));
        Assert.Equal(new SKColor(0xFFEFEBE2), await ColourAtAsync(0.003, 0.00108, zoom));
    }

    /// <summary>
    /// Places are longitude, then latitude. In the first row both ends move to the nearest street,
    /// and the way by the avenue is 0.001 + 0.002 + 0.001 degrees, or 445 m; the 11 m from each
    /// place to its street are not counted. The second row crosses the gap of a metre at the end of
    /// the path. Equal places still give a line of two points.
    /// </summary>
    [Theory]
    [InlineData("0.003,0.0009;0.003,0.0031", 445, "[[0.003, 0.001], [0.002, 0.001], [0.002, 0.003], [0.003, 0.003]]")]
    [InlineData("0.007,0.001;0.007,0.003", 445,
        "[[0.007, 0.001], [0.008, 0.001], [0.008, 0.00299], [0.008, 0.003], [0.007, 0.003]]")]
    [InlineData("0.006,0.001;0.004,0.001", 223, "[[0.006, 0.001], [0.004, 0.001]]")]
    [InlineData("0.004,0.001;0.004,0.001", 0, "[[0.004, 0.001], [0.004, 0.001]]")]
    public async Task Directions_take_the_shortest_way_along_the_streets(string places, double metres, string line)
    {
        var answer = await Visitor.CallAsync($"GET {Identity.DirectionsUrl}/{places}?geometries=geojson&overview=full");

        AssertHas("""{"code": "Ok", "waypoints": [{}, {}], "routes": [{"legs": [{}]}]}""", answer);
        AssertHas(line, answer["routes"]![0]!["geometry"]!["coordinates"]);
        Assert.Equal(metres, (double)answer["routes"]![0]!["distance"]!, tolerance: 1);
    }

    /// <summary>
    /// The same walk as the row of 223 m, but without the geometries parameter, so the geometry is
    /// a string and not a list of coordinates.
    /// </summary>
    [Fact]
    public async Task The_line_is_an_encoded_polyline_by_default() => AssertHas(
        """{"routes": [{"geometry": "gEod@?nK"}]}""",
        await Visitor.CallAsync($"GET {Identity.DirectionsUrl}/0.006,0.001;0.004,0.001"));

    /// <summary>
    /// The street at latitude 0.008 meets no other, so there is a street but no route; the point
    /// 30,60 has no street near it. NaN is included because .NET can parse it as a number.
    /// </summary>
    [Theory]
    [InlineData("0.003,0.001;0.003,0.008", "NoRoute")]
    [InlineData("0.003,0.001;30,60", "NoSegment")]
    [InlineData("0.003,0.001", "InvalidQuery")]
    [InlineData("0.003,0.001;NaN,0", "InvalidQuery")]
    public async Task Directions_say_why_there_is_no_way(string places, string code)
    {
        using var response = await Visitor.SendAsync($"GET {Identity.DirectionsUrl}/{places}");

        Assert.Equal(HttpStatusCode.BadRequest, response.StatusCode);
        AssertHas($$"""{"code": "{{code}}"}""", JsonNode.Parse(await response.Content.ReadAsStringAsync()));
    }

    [Fact]
    public async Task A_walk_that_takes_too_long_to_find_is_given_up()
    {
        // The first backend is stopped before StartAsync replaces the only reference to it.
        // Visitor is not made anew: it keeps the address, certificate and key of the first start.
        await StopAsync();
        await StartAsync(Options with { Time = new SteppingClock() });

        using var response = await Visitor.SendAsync($"GET {Identity.DirectionsUrl}/0.003,0.0009;0.003,0.0031");

        Assert.Equal(HttpStatusCode.BadRequest, response.StatusCode);
        Assert.Contains("took too long", await response.Content.ReadAsStringAsync());
    }

    /// <summary>
    /// The whole part of x and y is the tile's number and the fraction is the place within it. At
    /// zoom 15, longitude 0.005 gives x = 16384.455: tile 16384, a little left of its middle. Rows
    /// count from the north, so latitude is subtracted.
    /// </summary>
    private async Task<SKColor> ColourAtAsync(double longitude, double latitude, int zoom)
    {
        // This near the equator, degrees of latitude are as long on the map as those of longitude.
        var (x, y) = ((180 + longitude) / 360 * (1 << zoom), (180 - latitude) / 360 * (1 << zoom));
        var address = Identity.TileUrl.Replace("{z}/{x}/{y}", $"{zoom}/{(int)x}/{(int)y}");
        using var response = await Visitor.SendAsync($"GET {address}");
        using var tile = SKBitmap.Decode(await response.Content.ReadAsByteArrayAsync());
        return tile.GetPixel((int)(x % 1 * tile.Width), (int)(y % 1 * tile.Height));
    }

    /// <summary>A clock on which ten seconds pass between any two looks at it.</summary>
    private sealed class SteppingClock : TimeProvider
    {
        private long _ticks;

        /// <summary>
        /// Requests may read the clock from several threads, and the interlocked addition gives
        /// each reading a value of its own. TimestampFrequency is the number of ticks in a second.
        /// </summary>
        public override long GetTimestamp() => Interlocked.Add(ref _ticks, 10 * TimestampFrequency);
    }
}
