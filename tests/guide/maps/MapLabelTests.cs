/*
 * Checks where the home map puts venue names when markers crowd together, in both reading
 * directions. Five venues are opened and two of them are then moved to awkward places, measured
 * from the map as laid out. After the loop has run on, the name, dot, visitor and attribution
 * rectangles are brought into one coordinate space and compared pair by pair.
 */
using Orvenda.Core;
using Orvenda.Engine.Device;
using Orvenda.Engine.Maps;
using Orvenda.Engine.UI;
using Orvenda.Guide.Tests.Home;
using POI;

namespace Orvenda.Guide.Tests.OutdoorMaps;

public sealed class MapLabelTests
{
    private static readonly GeoFix Here = new(56.2, 47.0);

    /// <summary>
    /// Positions are narrowed to float, as GPS holds them, so a pin can sit a tiny way off the
    /// double given here.
    /// </summary>
    private static LocationItem Venue(int id, string name, double latitude, double longitude) => new(new ItemLocation
    {
        id = id,
        name = name,
        city = new City { name = "Brightwater" },
        gps = new GPS { latitude = (float)latitude, longitude = (float)longitude },
        locationType = new LocationType { id = 1, name = "Museum" },
    });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Names_keep_clear_of_every_marker_of_each_other_and_of_the_attribution_and_stay_inside_the_map(bool rightToLeft)
    {
        using var main = new MainSceneFixture();
        UiSystem.RightToLeft = rightToLeft;
        main.Data.Cities = [new City { name = "Brightwater", gps = new GPS { latitude = 56.2f, longitude = 47.0f } }];
        Platform.Location.Report(Here);
        // One venue under the visitor's dot, two crowded beside it, one far to the east whose name would leave
        // the frame, and one that the map is then moved to put on the attribution.
        main.Open(
            Venue(1, "River museum of science and art", 56.2, 47.0),
            Venue(2, "Old stone bridge", 56.2001, 47.0002),
            Venue(3, "Swan park", 56.1999, 47.0003),
            Venue(4, "Bell tower", 56.2, 47.0),
            Venue(5, "Harbour gate", 56.2, 47.0));
        // Waits for all five, because the markers are looked up by venue id below and a missing
        // one would fail there.
        main.Loop.Until(() => POICore.Ref?.Points.Values.Count(IsVenue) == 5, "the venues' pins");
        var map = HomeScreenMap.Ref!.Map;
        var all = POICore.Ref!.Points.Values.Select(point => point.MapObject!).ToList();
        var markers = POICore.Ref.Points.Values.Where(IsVenue).Select(point => point.MapObject!).ToDictionary(marker => marker.Bound!.Data.ID);
        main.Settle();

        // The east venue goes just inside the map's end edge, the gate onto the attribution.
        var half = map.Rect.Size / 2;
        var foot = map.AttributionArea ?? throw new InvalidOperationException("The map shows no attribution.");
        // ToGeo takes an offset from the map's centre, so half the width less 10 lies 10 units
        // inside the right edge.
        MoveTo(markers[4], map.ToGeo(new Vector2(half.X - 10, 10)));
        MoveTo(markers[5], map.ToGeo(foot.Center));
        // Runs the loop on after the moves, so that the names and the fading of markers have
        // settled before they are measured.
        main.Loop.Pass(120);

        var frame = Screen(map.Owner as UiObject ?? throw new InvalidOperationException(), ((UiObject)map.Owner).Rect);
        var user = Screen(HomeScreenMap.Ref.User.Owner as UiObject ?? throw new InvalidOperationException());
        // The attribution's area is measured from the map's centre. Adding the centre of the map's
        // rectangle turns it into local coordinates before the conversion.
        var attribution = Screen((UiObject)map.Owner, new Rect(foot.Min + ((UiObject)map.Owner).Rect.Center, foot.Size));
        // Faded-out markers are left out, so a name may lie over a marker that nobody can see.
        var dots = all.Where(marker => marker.Group!.Alpha > 0).Select(marker => Screen(Dot(marker))).ToList();
        var names = all.Where(marker => marker.Name!.IsShown).ToDictionary(marker => marker, marker => Screen(marker.Name!));

        // The gate sits on the attribution, so it has to be hidden and must not take taps while
        // invisible.
        Assert.Equal(0, markers[5].Group!.Alpha);
        Assert.False(markers[5].Group!.Interactable);
        Assert.Contains(markers[4], names.Keys);
        // Without a minimum, a map that hid its names would pass the loop below with little or
        // nothing to compare.
        Assert.True(names.Count >= 3, $"only {names.Count} names show");
        foreach (var (marker, name) in names)
        {
            var id = marker.Bound!.Data.name;
            // Half a unit of slack on each side absorbs rounding in the conversion.
            Assert.True(name.X >= frame.X - 0.5f && name.Max.X <= frame.Max.X + 0.5f && name.Y >= frame.Y - 0.5f && name.Max.Y <= frame.Max.Y + 0.5f,
                $"the name of {id} at {name} leaves the map {frame}");
            // A name is held against its own marker's dot too, as the list of dots does not leave
            // it out.
            foreach (var other in dots.Append(user).Append(attribution))
                Assert.False(MapLabelPlacer.Overlap(name, other), $"the name of {id} at {name} covers {other}");
            foreach (var (otherMarker, other) in names.Where(pair => pair.Key != marker))
                Assert.False(MapLabelPlacer.Overlap(name, other), $"the names of {id} and {otherMarker.Bound!.Data.name} overlap");
        }
    }

    /// <summary>
    /// A point can exist before its map object does, so counting with this filter also waits for
    /// the pins to be built.
    /// </summary>
    private static bool IsVenue(POIObject point) => point.Data.view == POICore.VenueView && point.MapObject is not null;

    private static void MoveTo(POIObjectMap marker, GeoPoint place)
    {
        // The venue's data and its pin are moved together, so that both give the same place.
        marker.Bound!.Data.gps = new GPS { latitude = (float)place.Latitude, longitude = (float)place.Longitude };
        marker.Pin.Location = place;
    }

    private static UiObject Dot(POIObjectMap marker) => marker.Owner.Subtree().OfType<UiObject>().First(node => node.Name == "Dot");

    private static Rect Screen(UiObject node) => Screen(node, node.Rect);

    /// <summary>A rectangle of an object in the canvas's units, with its scale and place taken in.</summary>
    private static Rect Screen(UiObject node, Rect local)
    {
        // A transform may swap the corners, so the smaller coordinates and the absolute difference
        // are taken. Corners (5, 8) and (1, 2) give a rectangle at (1, 2) of size (4, 6).
        var (a, b) = (node.TransformPoint(new Vector3(local.Min, 0)).AsVector2(), node.TransformPoint(new Vector3(local.Max, 0)).AsVector2());
        var min = Vector2.Min(a, b);
        return new Rect(min, Vector2.Abs(b - a));
    }
}
