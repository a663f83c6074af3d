/*
 * Checks what the AR world does with a venue's coins, items, videos, beacons and sub-venues,
 * without real screens. Each test changes the venue or the app's data in the callback given to
 * ARWorld, which takes effect before the items are loaded, and then drives frames by hand through
 * the world's loop. Nothing moves on between those steps, so a test has to step or pass time
 * before it reads a result. Positions are in the venue's metres and ids come from TestVenue.
 */
namespace Orvenda.Guide.Tests.AR;

public sealed class WorldContentTests
{
    private static readonly Partner Known = new() { id = 1, name = "Bakery" };

    /// <summary>
    /// Five coins lie in a row and differ in x. 901 names partner 99, which is not in the list, and
    /// 904 is already collected, so only 900, 902 and 903 appear. From x = 10.2 the visitor is 0.2
    /// m and 0.3 m from 900 and 902 across the floor, but 19.8 m from 903.
    /// </summary>
    [Fact]
    public void Coins_on_the_way_are_collected_together_and_one_with_an_unknown_partner_is_left_out_alone()
    {
        using var world = new ARWorld((venue, data) =>
        {
            data.PartnersWrapper = new PartnersWrapper { Partners = [Known] };
            data.CoinsResponse = new CoinsResponse
            {
                Coins = [new LocationCoins { id = venue.ID, coins = [Coin(900, 1, 10), Coin(901, 99, 12), Coin(902, 1, 10.5f), Coin(903, 1, 30), Coin(904, 1, 16, collected: true)] }],
            };
        });
        world.Loop.Step(3);
        Assert.Equal([900, 902, 903], world.Items.CoinItems.Select(coin => coin.ID));

        world.ScanInPlace(1);
        world.StandAt(new(10.2f, 1.6f, 6));
        world.Loop.Step(5);

        Assert.Equal([903], world.Items.CoinItems.Select(coin => coin.ID));
        // Superset takes the expected subset first: the saved ids must include 900 and 902 and may
        // hold others.
        Assert.Superset(new HashSet<int> { 900, 902 }, CoinsResponse.LoadClickedCoins());
        Assert.Contains("score", world.Screens.Calls);
    }

    /// <summary>
    /// TestVenue's 8 items and 17 extra ones make 25, which at ten a frame need three frames, for
    /// instance 10, 10 and 5.
    /// </summary>
    [Fact]
    public void At_most_ten_items_are_updated_a_frame_and_each_of_twenty_five_once_in_three()
    {
        using var world = new ARWorld((venue, _) =>
        {
            for (var i = 0; i < 17; i++)
                venue.WorldItems.Add(TestVenue.Item(1000 + i, $"Extra {i}", "1", new(1 + 2 * i, 1.5f, 18)));
        });
        Assert.Equal(25, world.Items.WorldItems.Count);
        world.ScanInPlace(1);

        List<int> counts = [];
        HashSet<int> updated = [];
        for (var frame = 1; frame <= 3; frame++)
        {
            // An update is recognised by a changed Distance, so the old values are taken before
            // the step and the camera moves every frame; with a still camera an update would leave
            // no trace. Items are compared by index, so the list must keep its order during the
            // step.
            var before = world.Items.WorldItems.ConvertAll(item => item.Distance);
            world.Camera.Pose = new Pose(new Vector3(frame, 1.6f, 1), Quaternion.Identity);
            world.Loop.Step();
            var changed = Enumerable.Range(0, 25).Where(i => world.Items.WorldItems[i].Distance != before[i]).ToList();
            counts.Add(changed.Count);
            updated.UnionWith(changed);
        }

        Assert.All(counts, count => Assert.InRange(count, 1, 10));
        // A sum of 25 together with 25 different indices proves that no item was updated twice.
        Assert.Equal(25, counts.Sum());
        Assert.Equal(25, updated.Count);
    }

    /// <summary>
    /// The two loads differ in the task's first argument, 2 or null, and in which of the two lists
    /// carries it. Both use the same venue, so a hidden state written into the film's record by the
    /// first load would spoil the second; the flag is checked for that reason.
    /// </summary>
    [Fact]
    public void A_marker_point_is_hidden_for_its_own_stage_only()
    {
        using var world = new ARWorld();
        var film = world.Venue.WorldItems.Find(item => item.id == TestVenue.Film)!;
        List<Task> Tasks(bool markerPoint)
        {
            var task = new Task(markerPoint ? 2 : null, TestVenue.Film, 1);
            task.Attach(world.Venue);
            return [task];
        }

        world.Items.Clear();
        world.Items.LoadDBPath(world.Venue, [], Tasks(markerPoint: true));
        world.Loop.Step(3);
        Assert.False(world.Item(TestVenue.Film).Owner.IsActive);
        Assert.False(film.isPathMarkerPoint);

        world.Items.Clear();
        world.Items.LoadDBPath(world.Venue, Tasks(markerPoint: false), []);
        world.Loop.Step(3);
        Assert.True(world.Item(TestVenue.Film).Owner.IsActive);
    }

    /// <summary>
    /// The item without a map location goes in at index 1, ahead of the lifts and the telescope, so
    /// finding the telescope shows that loading went on past the failure.
    /// </summary>
    [Fact]
    public void A_bad_item_costs_only_itself_and_the_lookup_table_is_still_built()
    {
        using var world = new ARWorld((venue, _) => venue.WorldItems.Insert(1, new ItemObject { id = 77, name = "Broken", locationOnMap = null! }));

        Assert.NotNull(world.Items.GetItem(TestVenue.Roof));
        Assert.Null(world.Items.GetItem(77));
        Assert.Equal(8, world.Items.WorldItems.Count);
        world.Loop.TakeUnhandled();
    }

    [Fact]
    public void Starting_one_video_stops_the_other_and_gives_it_back_its_play_icon()
    {
        using var folder = new TempFolder();
        using var world = new ARWorld((venue, _) =>
        {
            var second = TestVenue.Item(9, "Second film", "1", new(30, 1.5f, 12), ItemObject.ContentType.Video);
            venue.WorldItems.Add(second);
            // Zip stops at the shorter list: two colours serve exactly two videos, and a third
            // would get no film.
            foreach (var (item, colour) in venue.WorldItems.Where(item => item.displayItemType == ItemObject.ContentType.Video).Zip(["red", "blue"]))
                item.videoFilePath = Films.Record(folder, colour);
        });
        var (first, second) = (world.Item(TestVenue.Film), world.Item(9));
        // Both players need their render target before the clicks, so the test waits for the films
        // to load.
        world.Loop.Until(() => first.RT is not null && second.RT is not null);

        first.HandleClick();
        Assert.True(first.VideoPlayer!.IsPlaying);
        second.HandleClick();

        Assert.Equal((false, true), (first.VideoPlayer.IsPlaying, second.VideoPlayer!.IsPlaying));
        Assert.Equal((true, false), (first.ARObjects[0].PlayImage!.IsActive, second.ARObjects[0].PlayImage!.IsActive));
    }

    [Fact]
    public void A_beacon_found_before_any_scan_puts_its_item_at_the_visitor_and_shows_its_zone_for_a_while()
    {
        using var world = new ARWorld((venue, _) => venue.WorldItems.Add(
            TestVenue.Item(8, "Beacon", "2", new(20, 0, 10), ItemObject.ContentType.Beacon)));
        var beacon = world.Item(8);

        // No marker has been scanned, so the beacon alone sets the floor. The camera's pose is
        // still the identity, which is why the item, mapped at (20, 10), is expected at x = 0, z =
        // 0.
        BeaconBridge.OnBeaconFoundAction.Invoke(8);
        world.Loop.Step();

        Assert.Equal("2", world.Finder.CurrentFloor);
        Assert.Equal(Vector2.Zero, new Vector2(beacon.Position.X, beacon.Position.Z), new Vector2Comparer());
        Assert.True(beacon.ZoneArea!.IsActive);
        world.Loop.Pass(20.5);
        Assert.False(beacon.ZoneArea.IsActive);
    }

    /// <summary>
    /// The counter belongs to the shop nested in the venue but stands on floor 3. The route from
    /// floor 1 lists only the boarding end of each ride, so 201 and 302 are not in it.
    /// </summary>
    [Fact]
    public void An_item_of_a_sub_venue_is_navigated_to_like_any_other()
    {
        using var world = new ARWorld((venue, _) =>
        {
            var shop = new LocationItem(new ItemLocation { id = 70, name = "Shop", isSubLocation = true });
            shop.LoadedData.WorldItems = new DataBaseWorldItems { elements = [TestVenue.Item(700, "Shop counter", "3", new(20, 1, 10))] };
            venue.LoadedData.SubLocations = [shop];
        });
        world.ScanInPlace(1);

        // A target is named by its id, an underscore and its name.
        world.Finder.SetTarget("700_Shop counter");
        world.Loop.Pass(0.1);

        Assert.Equal([TestVenue.Lift1, TestVenue.Escalator2, 700], world.Finder.Route.Select(step => step.target.ID));
    }

    private static Coin Coin(int id, int partner, float x, bool collected = false) => new()
    {
        id = id,
        partner = partner,
        collected = collected,
        floor = "1",
        localPosition = new CoinLocalPosition { x = x, y = 1.2f, z = 6 },
    };

    private sealed class Vector2Comparer : IEqualityComparer<Vector2>
    {
        /// <summary>
        /// Positions less than a millimetre apart count as equal, which absorbs float rounding.
        /// </summary>
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 1e-3f;

        /// <summary>
        /// Values that count as equal must share a hash, and a constant is the simple way to keep
        /// that with a tolerance.
        /// </summary>
        public int GetHashCode(Vector2 value) => 0;
    }
}
