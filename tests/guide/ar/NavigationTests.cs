/*
 * Follows navigation inside the test venue from choosing a target to arriving at it, across lifts
 * and escalators. xUnit makes a new instance for each test case, so every case starts calibrated
 * by marker 1 and standing on floor 1 at (10, 8), with the sounds played collected in a list.
 * Navigate sets a target and runs the loop until the route is there; StandAt then moves the
 * visitor, and ConfirmRide takes them to the next floor. Frames must pass before a result is read,
 * since routes and arrival are worked out in the loop.
 */
namespace Orvenda.Guide.Tests.AR;

public sealed class NavigationTests : IDisposable
{
    private readonly ARWorld _world = new();

    private readonly List<string> _sounds = [];

    public NavigationTests()
    {
        // In English a lift's common name loses its capital inside the sentence, and the floor's number follows the word.
        _world.Data.CurrentLanguage = SystemLanguage.English;
        // The texts are set before any route is made, because the steps' messages are built from
        // them.
        _world.Data.Translates = new()
        {
            ["LocationARWayGoLift"] = "Take the {0} to floor {1}",
            ["LocationARWayGoPoint"] = "Walk to {0}",
        };
        WorldItemManager.PlaySound.AddListener(_sounds.Add);
        _world.ScanInPlace(1);
        _world.StandAt(new(10, 1.6f, 8));
    }

    /// <summary>
    /// PlaySound is shared by the tests, so a listener left on it would go on collecting sounds
    /// from later ones.
    /// </summary>
    public void Dispose()
    {
        WorldItemManager.PlaySound.RemoveListener(_sounds.Add);
        _world.Dispose();
    }

    [Fact]
    public void The_path_is_drawn_with_the_venues_own_picture_which_stays_when_the_drawing_comes_back()
    {
        var address = _world.Device.Server.On("/way.png", new TestServer.Reply(Pictures.Png(32)));
        var drawing = PathVisualizer.Ref!;

        _world.Loop.Run(drawing.SetURL(address));
        // Switching the drawing off and on must neither drop the downloaded picture nor put
        // another one on the line.
        drawing.Enabled = false;
        drawing.Enabled = true;

        Assert.NotNull(drawing.Texture2D);
        Assert.Same(drawing.Texture2D, drawing.LineRendererAR!.Material!.MainTexture);

        // The map line is a plain stroke, whatever picture the camera view's line has.
        Assert.Null(drawing.LineRendererMap!.Material!.MainTexture);
    }

    /// <summary>
    /// Each row holds the target, the steps' messages and the floors that the rides lead to. The
    /// final walk has no floor, so there is one message more than there are floors.
    /// </summary>
    public static TheoryData<int, string[], string[]> Routes => new()
    {
        { TestVenue.Film, ["Walk to film"], [] },
        { TestVenue.Balcony, ["Take the lift to floor 2", "Walk to balcony"], ["2"] },
        { TestVenue.Roof, ["Take the lift to floor 2", "Take the escalator to floor 3", "Walk to telescope"], ["2", "3"] },
    };

    [Theory]
    [MemberData(nameof(Routes))]
    public void A_target_in_another_zone_is_reached_by_the_fewest_rides(int target, string[] steps, string[] floors)
    {
        Navigate(target);

        Assert.Equal(steps, _world.Finder.Route.Select(step => step.message));
        Assert.Equal(floors, _world.Finder.TargetFloors);
        Assert.Equal(steps.Length > 1, _world.Finder.DifficultPath);
        // The bar names the target only when it can be walked to directly; with a ride ahead there
        // is none yet.
        Assert.Equal(steps.Length > 1 ? null : _world.Item(target), _world.Screens.NavigatingTo);
    }

    [Fact]
    public void Both_rides_take_their_floors_and_the_walk_ends_at_the_target_with_its_sound()
    {
        List<string> confirmed = [];
        PathFinder.OnRideConfirmed.AddListener(confirmed.Add);
        Navigate(TestVenue.Roof);
        Assert.NotEmpty(_world.Finder.Path.Corners);
        Assert.True(PathModel.Ref!.Model!.IsActive);

        // Standing at the lift raises the call, but the floor changes only once the ride is
        // confirmed.
        _world.StandAt(new(5, 1.6f, 6));
        Assert.Contains(_world.Item(TestVenue.Lift1), _world.Screens.LiftCalls);
        _world.Finder.ConfirmRide();

        // Eye height is 1.6 m above the floor the visitor is on, so floor 2 adds one FloorHeight
        // and floor 3, further down, adds two.
        _world.StandAt(new(35, TestVenue.FloorHeight + 1.6f, 14));
        Assert.Contains(_world.Item(TestVenue.Escalator2), _world.Screens.LiftCalls);
        _world.Finder.ConfirmRide();
        Assert.Equal(("3", "3"), (_world.Finder.CurrentFloor, _world.Floors.CurrentFloor));
        // Each confirmed ride takes its step off the route, which leaves the final walk.
        Assert.Equal(["Walk to telescope"], _world.Finder.Route.Select(step => step.message));

        _world.StandAt(new(29, 2 * TestVenue.FloorHeight + 1.6f, 6));
        _world.Loop.Step(5);

        Assert.Equal(["2", "3"], confirmed);
        Assert.Null(_world.Finder.WorldItemObject);
        Assert.Equal(["EndPoint"], _sounds);
        PathFinder.OnRideConfirmed.RemoveListener(confirmed.Add);
    }

    [Fact]
    public void An_item_right_above_the_visitor_is_not_arrived_at_through_the_ceiling()
    {
        Navigate(TestVenue.Balcony);
        _world.StandAt(new(10, 1.6f, 10));
        _world.Loop.Step(5);
        // The item is only 3 to 4 metres away in a straight line, all of it upwards, and the
        // target must stay set until the visitor is on its floor.
        Assert.InRange(_world.Item(TestVenue.Balcony).Distance, 3, 4);
        Assert.NotNull(_world.Finder.WorldItemObject);

        _world.Finder.ConfirmRide();
        _world.StandAt(new(10, TestVenue.FloorHeight + 1.6f, 8));
        _world.Loop.Step(5);
        Assert.Null(_world.Finder.WorldItemObject);
        Assert.Equal(["EndPoint"], _sounds);
    }

    [Fact]
    public void A_target_cleared_while_its_route_is_worked_out_leaves_no_route()
    {
        _world.Finder.SetTarget(Name(TestVenue.Roof));
        // No frame runs between setting and clearing, so the route is still being worked out. The
        // pass that follows gives that work time to finish, and its result must be dropped.
        _world.Finder.ClearTarget();
        _world.Loop.Pass(0.2);

        Assert.Empty(_world.Finder.Route);
        Assert.Empty(_world.Finder.TargetFloors);
        Assert.DoesNotContain("panel filled", _world.Screens.Calls);
    }

    [Fact]
    public void The_navigating_to_bar_comes_back_with_the_path_after_a_frame_without_one()
    {
        Navigate(TestVenue.Film);
        var surface = _world.Floors.Surface("1")!;
        var mesh = surface.Mesh;

        // Without a mesh on the floor's surface no path can be found. The target itself stays set,
        // so giving the mesh back is enough to restore the bar.
        surface.Mesh = null;
        _world.Loop.Step();
        Assert.Null(_world.Screens.NavigatingTo);

        surface.Mesh = mesh;
        _world.Loop.Step();
        Assert.Equal(_world.Item(TestVenue.Film), _world.Screens.NavigatingTo);
    }

    /// <summary>
    /// Items are targeted by their scene object's name, id and name joined by an underscore: id 7
    /// and name "film" would give "7_film". An id the venue lacks makes this throw.
    /// </summary>
    private static string Name(int id) => $"{id}_{TestVenue.Make().WorldItems.Find(item => item.id == id)!.name}";

    private void Navigate(int target)
    {
        _world.Finder.SetTarget(Name(target));
        // The route is not ready when SetTarget returns; a tenth of a second of frames lets it
        // finish.
        _world.Loop.Pass(0.1);
    }
}
