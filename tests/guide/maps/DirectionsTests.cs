/*
 * Checks when a visitor's fix counts as being at a venue, by placing fixes at measured distances
 * north of it and by leaving out the fix, the venue or its position.
 */
using Orvenda.Core;
using Orvenda.Engine.Maps;

namespace Orvenda.Guide.Tests.Maps;

/// <summary>Which directions a venue's directions button gives: the venue's own map there, the outside maps elsewhere.</summary>
public sealed class DirectionsTests : IDisposable
{
    private const double Latitude = 55.75, Longitude = 37.62;

    /// <summary>
    /// The test framework makes a new instance of the class for each case, so each gets its own
    /// device and DATA.
    /// </summary>
    private readonly TestDevice _device = new();

    public DirectionsTests() => _device.Loop.Add(new SceneObject("Data") { OutlivesScene = true }).Add(new DATA());

    public void Dispose() => _device.Dispose();

    /// <summary>A tenth-thousandth of a degree of latitude is about 11 metres.</summary>
    [Theory]
    [InlineData(0.0, 0f, true)]
    [InlineData(0.0002, 0f, true)]
    [InlineData(0.0003, 0f, false)]
    [InlineData(0.0003, 40f, true)]
    [InlineData(0.02, 0f, false)]
    public void A_fix_within_the_venues_radius_is_at_the_venue(double north, float radius, bool atVenue)
    {
        var venue = new LocationItem(new ItemLocation
        {
            id = 1,
            gps = new GPS { latitude = (float)Latitude, longitude = (float)Longitude },
            radiusRendering = radius,
        });

        // With radius 0, 0.0002 degrees (about 22 metres) is still at the venue and 0.0003 (about
        // 33) is not. A radius of 40 lets the 33 metres in.
        Assert.Equal(atVenue, MapRouteAttenton.IsAtVenue(new GeoPoint(Latitude + north, Longitude), venue));
    }

    [Fact]
    public void Without_a_fix_or_a_placed_venue_the_visitor_is_not_at_it()
    {
        var unplaced = new LocationItem(new ItemLocation { id = 2 });
        var placed = new LocationItem(new ItemLocation { id = 1, gps = new GPS { latitude = (float)Latitude, longitude = (float)Longitude } });

        Assert.False(MapRouteAttenton.IsAtVenue(null, placed));
        // The fix lies at zero coordinates, so a missing position read as (0, 0) would wrongly
        // match.
        Assert.False(MapRouteAttenton.IsAtVenue(new GeoPoint(0, 0), unplaced));
        Assert.False(MapRouteAttenton.IsAtVenue(new GeoPoint(Latitude, Longitude), null));
    }
}
