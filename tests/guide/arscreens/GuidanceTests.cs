/*
 * Plays a visitor's walk through the test venue and reads the result from the screens and the path
 * finder. A test first calls Scanned, which builds the world and brings the visitor onto floor 1,
 * then usually Navigate, which picks a target and lets the guidance catch up. After that it taps,
 * moves the visitor or passes time, and checks what is shown. The choice of target sets the case:
 * Film needs no ride, Balcony one and Roof two.
 */
using Orvenda.Core;
using Orvenda.Engine.UI;
using Orvenda.Guide.Tests.AR;

namespace Orvenda.Guide.Tests.Overlay;

/// <summary>
/// The display, the route guidance and the bar, used through taps as a visitor would. Each test makes its scene in its
/// own body, so that the scene's loop is the test thread's while it lasts.
/// </summary>
public sealed class GuidanceTests
{
    /// <summary>
    /// Set by Scanned and null until then, so Navigate may only be called after it. The local world
    /// in each test is this same object, held there so that it is disposed at the end.
    /// </summary>
    private ScreensWorld _world = null!;

    /// <summary>Past the onboarding, with the entrance marker scanned and the visitor a few steps into the house.</summary>
    private ScreensWorld Scanned()
    {
        // Start has to be tapped first to leave the onboarding. The final place is about 5.8 m
        // from the lift across the floor, far enough that a test must walk there to get its
        // prompt.
        _world = new ScreensWorld();
        _world.Finger.Tap("Start");
        _world.ScanInPlace(1);
        _world.StandAt(new(10, 1.6f, 8));
        return _world;
    }

    [Fact]
    public void Every_ride_takes_its_floor_and_only_a_lift_leaves_the_banner()
    {
        using var world = Scanned();
        List<string> rides = [];
        // The event is static and outlives the scene, so the finally block removes the listener
        // even when an assertion fails. The two rides.Add delegates compare equal.
        PathFinder.OnRideConfirmed.AddListener(rides.Add);
        try
        {
            Navigate(TestVenue.Roof);
            var panel = _world.Panel;
            Assert.True(panel.IsVisible);
            // Two rides and the arrival make three steps.
            Assert.Equal(["Arrived", "Arrived", "Done"], panel.Stages.Select(step => Markup.Strip(step.ButtonText.Text.Text)));
            // Every step shows what it will ask for, readable; only the current one takes the tap.
            Assert.All(panel.Stages, step => Assert.True(step.ButtonText.Text.Rect.IsShown && step.ButtonText.Color.Alpha > 0.5f));
            Assert.Equal([true, false, false], panel.Stages.Select(step => step.ButtonElement.Button.Interactable));
            // The last step is not current yet, so this tap must change nothing: the first step
            // stays current and the target stays set.
            _world.Finger.Tap("Done");
            Assert.True(panel.Stages[0].State);
            Assert.NotNull(_world.Finder.WorldItemObject);
            Assert.True(_world.Finger.Sees("Take the lift to floor 2"));
            Assert.False(_world.Display.ARMiniMap.IsVisible);

            _world.Finger.Tap("Arrived");
            Assert.Equal("2", _world.Finder.CurrentFloor);
            Assert.True(panel.AttentionLift.IsVisible);
            Assert.True(panel.Stages[0].DoneContainer.Owner.IsActive);
            Assert.True(panel.Stages[1].State);

            // The lift's banner has to run out before the second ride; otherwise the check after
            // the escalator could not tell a new banner from the old one.
            _world.Loop.Pass(panel.SecondsDelay + 0.5);
            Assert.False(panel.AttentionLift.IsVisible);
            _world.Finger.Tap("Arrived");
            Assert.Equal("3", _world.Finder.CurrentFloor);
            Assert.False(panel.AttentionLift.IsVisible);
            Assert.Equal(["2", "3"], rides);

            // The same button that did nothing earlier is now the current step, so it ends the
            // walk, empties the panel and brings the mini-map back.
            _world.Finger.Tap("Done");
            Assert.Null(_world.Finder.WorldItemObject);
            Assert.False(panel.IsVisible);
            Assert.Empty(panel.Stages);
            Assert.True(_world.Display.ARMiniMap.IsVisible);
        }
        finally
        {
            PathFinder.OnRideConfirmed.RemoveListener(rides.Add);
        }
    }

    /// <summary>
    /// At (5, 6) the visitor is 1 m from the lift at (5, 5), which brings up the prompt. Its button
    /// confirms the ride in place of the panel's step, and as the balcony is on floor 2, no ride is
    /// left afterwards.
    /// </summary>
    [Fact]
    public void Standing_by_the_lift_asks_for_the_ride_and_its_button_confirms_it()
    {
        using var world = Scanned();
        Navigate(TestVenue.Balcony);
        _world.StandAt(new(5, 1.6f, 6));
        _world.Loop.Step(3);
        Assert.True(_world.Finger.Sees("You are at the Lift"));
        Assert.True(_world.Finger.Sees("Ride to floor 2 and tap the button"));

        _world.Finger.Tap("I'm there");
        Assert.Equal("2", _world.Finder.CurrentFloor);
        Assert.False(_world.Panel.Panel.IsVisible);
        Assert.Equal("Balcony", Markup.Strip(_world.Panel.RouteText.Text.Text));
    }

    /// <summary>
    /// The first tap clears the target without a question; only a tap with no target set opens the
    /// dialog.
    /// </summary>
    [Fact]
    public void The_exit_button_first_ends_the_walk_and_only_then_asks_before_leaving()
    {
        using var world = Scanned();
        Navigate(TestVenue.Film);
        Assert.True(_world.Finger.Sees("Film"));
        Assert.True(_world.Finger.Sees("Walking to"));

        _world.Finger.Tap(_world.Display.ExitButton.Rect);
        Assert.Null(_world.Finder.WorldItemObject);
        Assert.False(_world.Finger.Sees("Walking to"));
        Assert.False(_world.Finger.Sees("Leave the AR visit?"));

        _world.Finger.Tap(_world.Display.ExitButton.Rect);
        Assert.True(_world.Finger.Sees("Leave the AR visit?"));
        _world.Finger.Tap("Cancel");
        Assert.False(_world.Finger.Sees("Leave the AR visit?"));
    }

    /// <summary>
    /// In a straight line the film is 21.19 m away at first and 21.16 m after the small move, so
    /// the whole metres stay at 21; from (20, 12) it is about 10.4 m.
    /// </summary>
    [Fact]
    public void The_bar_lays_itself_out_again_only_when_the_whole_metres_change()
    {
        using var world = Scanned();
        Navigate(TestVenue.Film);
        var bar = ScreensWorld.Find<NavigateTo>();
        var shown = bar.LastDistance;
        Assert.EndsWith(" m", shown);

        _world.StandAt(new(10.02f, 1.6f, 8.02f));
        // Same compares references, so even an equal text built anew would fail.
        Assert.Same(shown, bar.LastDistance);
        _world.StandAt(new(20, 1.6f, 12));
        Assert.NotEqual(shown, bar.LastDistance);
        Assert.True(_world.Finger.Sees(bar.LastDistance));
    }

    [Fact]
    public void Coming_back_to_the_app_says_so_for_a_while_and_takes_the_same_marker_again_at_once()
    {
        using var world = Scanned();
        const string message = "Point the camera at a marker again to put the guide back in place";
        List<CalibrationImage> scans = [];
        // Added after Scanned has made its own scan, so the list holds only what follows the
        // return to the app.
        ARRecenter.I!.OnImageScanned.AddListener(scans.Add);

        world.Loop.Loop.SetFocus(false);
        world.Loop.Step();
        Assert.False(world.Finger.Sees(message));
        world.Loop.Loop.SetFocus(true);
        world.Loop.Step();
        Assert.True(world.Finger.Sees(message));

        // Marker 1 is the one already scanned on the way in, and it must count again without a
        // wait.
        world.ScanInPlace(1);
        Assert.Single(scans);
        world.Loop.Pass(3.2);
        Assert.False(world.Finger.Sees(message));
    }

    /// <summary>
    /// The floor ends at z = 20, so z = 60 is 40 m beyond its edge. The route must survive there,
    /// and the warning must go once the visitor is back.
    /// </summary>
    [Fact]
    public void A_visitor_off_the_floor_is_warned_while_the_path_still_leads_on()
    {
        using var world = Scanned();
        Navigate(TestVenue.Roof);
        var alert = Assert.IsType<UiObject>(world.Finder.MeshAlert);
        Assert.False(alert.IsShown);

        // The warning lets taps through to what stands under it.
        world.StandAt(new(10, 1.6f, 60));
        world.Loop.Step(3);
        Assert.True(alert.IsShown);
        Assert.Equal("You are off the walkway: the path starts from its nearest point",
            Markup.Strip(Assert.Single(alert.FindInChildren<Label>()).Text));
        Assert.NotEmpty(world.Finder.Route);

        world.StandAt(new(10, 1.6f, 8));
        world.Loop.Step(3);
        Assert.False(alert.IsShown);
    }

    private void Navigate(int target)
    {
        // SetTarget takes a name, so the id is looked up among the loaded items first. With an
        // empty graph the item is null and the next line throws, which ends the test here.
        var item = _world.Finder.Graph.IsEmpty ? null : WorldItemManager.Ref!.GetItem(target);
        _world.Finder.SetTarget(item!.Owner.Name);
        // Gives the route and the screens a few frames to follow the new target before the test
        // reads them.
        _world.Loop.Pass(0.2);
    }
}
