/*
 * Checks the map view by what it paints, which tiles it asks for and where its pins stand. Show
 * puts _map on a canvas of a fixed size and lays out the UI after each step; PixelAt then paints
 * the whole UI and reads one pixel. FakeMapServer gives each tile a colour made from its numbers,
 * so a pixel tells which tile is shown. Offsets count from the middle of the screen, with y
 * upwards.
 */
using Orvenda.Engine.Device;
using Orvenda.Engine.Maps;
using Orvenda.Engine.UI;
using SkiaSharp;

namespace Orvenda.Engine.Tests;

public sealed class MapViewTests : IDisposable
{
    private static readonly GeoPoint Home = new(56.1439, 47.2489);

    private readonly TempFolder _folder = new();
    private readonly FakeMapServer _server = new();
    private readonly MapView _map = new() { Center = Home };
    /// <summary>
    /// Not read-only, because one test starts the services again on the same folder.
    /// </summary>
    private DeviceServices _device;

    public MapViewTests() => _device = _server.Install(_folder);

    public void Dispose()
    {
        // The services work in the folder, so they have to end before it is removed.
        _device.Dispose();
        _folder.Dispose();
    }

    /// <summary>
    /// The level is the zoom rounded to a whole number, at most 19: 12.7 gives 13, 9.2 gives 9 and
    /// 20 gives 19. The third place is so near the 180th meridian that the corners fall on both
    /// sides of it.
    /// </summary>
    [Theory]
    [InlineData(56.1439, 47.2489, 16, 0, 16)]
    [InlineData(-33.86, -70.6, 12.7f, 130, 13)]
    [InlineData(10, 179.999, 9.2f, 45, 9)]
    [InlineData(56.1439, 47.2489, 20, 0, 19)]
    public void Every_corner_shows_the_tile_of_its_place(double latitude, double longitude, float zoom, float bearing, int level)
    {
        using var loop = Show();
        (_map.Center, _map.Zoom, _map.Bearing) = (new GeoPoint(latitude, longitude), zoom, bearing);
        // The screen is 402 by 874, so these points lie 6 and 7 units inside its corners.
        Vector2[] corners = [new(-195, -430), new(195, -430), new(-195, 430), new(195, 430)];

        loop.Until(() => corners.All(corner => Platform.Tiles.Find(TileAt(corner, level)) is not null));
        Assert.All(corners, corner => Assert.Equal(FakeMapServer.ColorOf(TileAt(corner, level)), PixelAt(corner)));
        // No address may be asked for twice, even though the map is stepped many times while its
        // tiles are on their way.
        Assert.Equal(_server.Requests.Distinct(), _server.Requests);
    }

    [Fact]
    public void Offline_a_tile_from_an_earlier_run_stands_in_until_a_later_try_succeeds()
    {
        using (var earlier = new TestLoop())
        {
            // A tile two levels coarser than those the map asks for itself at its starting zoom.
            var coarse = TileOf(Home, 14);
            Platform.Tiles.Request(coarse);
            earlier.Until(() => Platform.Tiles.Find(coarse) is not null);
        }
        // New services on the same folder start without tiles in memory. With the server offline,
        // the coarse tile can come only from what the earlier run stored.
        _device.Dispose();
        _device = _server.Install(_folder);
        _server.IsOnline = false;

        using var loop = Show();
        loop.Until(() => Platform.Tiles.Find(TileOf(Home, 14)) is not null);
        Assert.Equal(FakeMapServer.ColorOf(TileOf(Home, 14)), PixelAt(Vector2.Zero));

        _server.IsOnline = true;
        // The test asks for nothing itself: the failed tile has to be tried again by the code
        // under test, and not before RetrySeconds have passed.
        loop.Until(() => Platform.Tiles.Find(TileOf(Home, 16)) is not null);
        Assert.True(Time.Elapsed >= TileSource.RetrySeconds);
        Assert.Equal(FakeMapServer.ColorOf(TileOf(Home, 16)), PixelAt(Vector2.Zero));
    }

    [Fact]
    public void Memory_holds_a_limited_number_of_tiles_and_keeps_those_in_use()
    {
        using var loop = new TestLoop();
        List<TileId> tiles = [.. Enumerable.Range(0, TileSource.Capacity + 2).Select(x => new TileId(10, x, 0))];
        foreach (var tile in tiles)
        {
            Platform.Tiles.Request(tile);
            // Looking up the first tile in every round counts as using it and keeps it in memory.
            loop.Until(() => Platform.Tiles.Find(tiles[0]) is not null && Platform.Tiles.Find(tile) is not null);
        }
        // Two tiles too many were loaded, so two are gone: numbers 1 and 2, the ones unused for
        // longest. Number 0 is older but was in use.
        Assert.Equal(tiles[1..3], tiles.Where(tile => Platform.Tiles.Find(tile) is null));
    }

    [Fact]
    public void Pins_and_the_route_stay_on_their_places_while_the_user_pans_and_zooms()
    {
        using var loop = Show();
        var pin = _map.Rect.AddChild(new UiObject()).Add(new MapPin { Location = Home });
        _map.Route = [Home, Home with { Latitude = Home.Latitude + 0.01 }];
        _map.Bearing = 90;

        // Moves Home from the middle to (60, 100), and the pin with it.
        Drag(new Vector2(60, 100));
        // Two notches make one level, which doubles distances from the pointer: the pin goes from
        // 50 + 10 to 50 + 20.
        UiSystem.Current.Wheel(Screen.Size / 2 + new Vector2(50, 100), notches: 2);
        loop.Step();

        // The pin was 10 units from the pointer, and one level closer it is 20. With east up, north is to the left.
        Assert.Equal(17, _map.Zoom);
        Assert.Equal(0, Vector2.Distance(new Vector2(70, 100), pin.Rect.AnchoredPosition), 0.01);
        // The route runs north from the pin, which is left on this turned map, so it crosses
        // (-100, 100) and leaves the other side free.
        Assert.Equal(_map.RouteColor, PixelAt(new Vector2(-100, 100)));
        Assert.NotEqual(_map.RouteColor, PixelAt(new Vector2(100, 100)));

        // Neither a drag nor the wheel may move a map that is not interactive.
        _map.IsInteractive = false;
        var before = (_map.Center, _map.Zoom);
        Drag(new Vector2(60, 100));
        UiSystem.Current.Wheel(Screen.Size / 2, notches: 1);
        Assert.Equal(before, (_map.Center, _map.Zoom));
    }

    /// <summary>
    /// Three pins on one spot fan out one gap apart about it, each in sight and where a tap finds it; two pins far apart and
    /// one that does not keep apart stay on their places.
    /// </summary>
    [Fact]
    public void Pins_on_one_spot_fan_out_so_that_each_can_be_seen_and_the_others_stay_put()
    {
        using var loop = Show();
        _map.Rect.Add(new PinSpread { Gap = 44 });
        Color[] colours = [new(1, 0, 0), new(0, 0.8f, 0), new(0, 0, 1)];
        var bunch = colours.Select(colour => Pin(Home, colour, keepsApart: true)).ToList();
        // Hundreds of units away at this zoom, well beyond the gap of 44.
        var far = Home with { Latitude = Home.Latitude + 0.01 };
        var alone = Pin(far, new Color(1, 0.8f, 0), keepsApart: true);
        var user = Pin(Home, new Color(1, 0, 1), keepsApart: false);
        loop.Step(2);

        var places = bunch.Select(pin => pin.Rect.AnchoredPosition).ToList();
        for (var i = 0; i < places.Count; i++)
        {
            // The remainder closes the ring, so the last pin is compared with the first: the three
            // form a triangle with sides of 44.
            Assert.Equal(44, Vector2.Distance(places[i], places[(i + 1) % places.Count]), 0.5);
            var pixel = PixelAt(places[i]);
            // The differences of the three channels together may reach 29 of 255, which leaves
            // room for rounding but not for another pin's colour.
            Assert.True(Math.Abs(pixel.Red - colours[i].R * 255) + Math.Abs(pixel.Green - colours[i].G * 255) + Math.Abs(pixel.Blue - colours[i].B * 255) < 30,
                $"Pin {i} at {places[i]} shows {pixel}.");
        }
        // The average of the three positions must still be their common place, so the bunch does
        // not drift as it opens.
        Assert.Equal(0, Vector2.Distance(places.Aggregate(Vector2.Zero, (sum, place) => sum + place) / places.Count, _map.ToLocal(Home)), 0.5);
        Assert.Equal(_map.ToLocal(far), alone.Rect.AnchoredPosition);
        // Shares the spot with the bunch, but KeepsApart is false, so it neither moves nor joins
        // the ring.
        Assert.Equal(_map.ToLocal(Home), user.Rect.AnchoredPosition);
    }

    private MapPin Pin(GeoPoint place, Color colour, bool keepsApart) =>
        _map.Rect.AddChild(new UiObject { SizeDelta = new Vector2(20, 20) }.With(new Image { Color = colour }))
            .Add(new MapPin { Location = place, KeepsApart = keepsApart });

    [Fact]
    public void A_map_at_rest_is_not_drawn_again()
    {
        using var loop = Show();
        _map.Rect.AddChild(new UiObject()).Add(new MapPin { Location = Home, Heading = 30 });
        // All tiles in sight must be loaded first, so that none arrives during the steps that are
        // meant to be still.
        var tiles = new Viewport(MercatorPoint.From(Home), _map.Zoom, 0, Screen.Size).Tiles(16);
        loop.Until(() => tiles.All(tile => Platform.Tiles.Find(tile) is not null));

        Screen.NeedsRedraw = false;
        // Setting the value it already has must not count as a change.
        _map.Center = Home;
        loop.Step(3);
        Assert.False(Screen.NeedsRedraw);
        _map.Zoom += 0.1f;
        Assert.True(Screen.NeedsRedraw);
    }

    /// <summary>
    /// A level has 1 &lt;&lt; level columns and rows, and the cast drops the fraction. Home, at x =
    /// 0.63125, falls in column 10342 of the 16384 at level 14.
    /// </summary>
    private static TileId TileOf(GeoPoint place, int level)
    {
        var point = MercatorPoint.From(place);
        return new TileId(level, (int)(point.X * (1 << level)), (int)(point.Y * (1 << level)));
    }

    private static void Drag(Vector2 by)
    {
        UiSystem.Current.PointerDown(Screen.Size / 2);
        UiSystem.Current.PointerMove(Screen.Size / 2 + by);
        UiSystem.Current.PointerUp(Screen.Size / 2 + by);
    }

    /// <summary>
    /// Offsets count upwards but bitmap rows count downwards, hence the minus: (-100, 100) is read
    /// at column 201 - 100 = 101 and row 437 - 100 = 337.
    /// </summary>
    private static SKColor PixelAt(Vector2 offset)
    {
        using var bitmap = new SKBitmap(Screen.Width, Screen.Height);
        using var canvas = new SKCanvas(bitmap);
        UiSystem.Current.Paint(canvas);
        return bitmap.GetPixel(Screen.Width / 2 + (int)offset.X, Screen.Height / 2 - (int)offset.Y);
    }

    /// <summary>
    /// Goes by the map's present centre, zoom and bearing, so these must be set before the call.
    /// </summary>
    private TileId TileAt(Vector2 offset, int level) => TileOf(_map.ToGeo(offset), level);

    private TestLoop Show()
    {
        Screen.Resize(402, 874);
        var loop = new TestLoop();
        // Layout is not part of the loop's own step here, so without this handler changes made in
        // a step would not reach positions and pixels.
        loop.Stepped += UiSystem.Current.Layout;
        loop.Add(new UiObject().With(new ScreenCanvas()).Holding(new UiObject().With(_map)));
        // Gives the map its size before the first step, so that places can be converted to offsets
        // at once. The caller disposes the loop.
        UiSystem.Current.Layout();
        return loop;
    }
}
