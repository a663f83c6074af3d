using Orvenda.Core;
using Orvenda.Engine.Device;
using Orvenda.Engine.UI;
using Orvenda.Guide.Tests.AR;

namespace Orvenda.Guide.Tests.Routes;

public sealed class RoutePlayTests
{
    [Fact]
    public void A_three_stage_route_plays_through_by_taps_and_scans_and_goes_on_where_it_was_left()
    {
        using var world = new RouteWorld(RouteWorld.ThreeStages);

        // The tutorial comes first, and its end leads to the story of the first stage.
        world.Tap("Next");
        world.Tap("Next");
        world.Finger.WaitFor("Find and tap");
        Assert.False(world.Finger.Sees("Skip"));
        world.Tap("Start the route");
        world.Finger.WaitFor("The story of Ground floor.");
        Assert.Equal("No_Skipped", Platform.Preferences.GetString(EducationScreen.PreferenceKey));

        PlayStage(world, "Ground floor", marker: 1, wrongMarker: 2, items: [TestVenue.Entrance, RouteWorld.Clock]);

        // The quiz: the first tap answers; a tap on the right card after a wrong answer scores nothing.
        world.Finger.WaitFor("What opens the house?");
        world.Loop.Pass(0.5);
        world.Tap("A door");
        world.Tap("A window");
        Assert.DoesNotContain(1, QuizList.LoadQuiz());
        world.Tap("Next");
        Assert.False(world.Finger.Sees("What opens the house?"));
        Assert.True(world.Finger.Sees("Stage complete") && world.Finger.Sees("1/3"));
        world.Tap("Go on");

        world.Finger.WaitFor("The story of Gallery.");
        PlayStage(world, "Gallery", marker: 2, wrongMarker: 3, items: [TestVenue.Balcony]);
        world.Finger.WaitFor("Where is the balcony?");
        world.Loop.Pass(0.5);
        world.Tap("Floor 2");
        Assert.Contains(2, QuizList.LoadQuiz());
        world.Tap("Next");
        world.Tap("Go on");
        world.Finger.WaitFor("The story of Roof.");

        // Leaving asks first; the way back is Esc too.
        UiSystem.Current.KeyDown(Key.Escape);
        UiSystem.Current.KeyUp(Key.Escape);
        world.Tap("Cancel");
        Assert.False(world.Finger.Sees("Leave the route?"));

        // Started again, the route goes on at the stage that was left open; this time the tutorial is skipped.
        world.Restart();
        world.Tap("Skip");
        world.Finger.WaitFor("The story of Roof.");
        PlayStage(world, "Roof", marker: 3, wrongMarker: 1, items: [TestVenue.Roof]);
        world.Finger.WaitFor("Route complete");
        Assert.False(world.Finger.Sees("Stage complete"));
        Assert.True(world.Finger.Sees("3/3"));
        world.Tap("Done");
        Assert.False(world.Finger.Sees("Route complete"));

        // A finished route stays finished; played again, it starts from its first stage, and the tutorial stays away.
        world.Restart();
        Assert.True(world.Route.IsCompleted);
        world.Route.Reset();
        world.Route.Attach();
        Assert.Equal(91, world.Route.ActiveStage?.id);

        // Each stage was reported once it was done. Without the core object the backend's address has no host, so
        // the reports fail here; that they were made is what counts.
        var reports = world.Loop.TakeUnhandled();
        Assert.All(reports, report => Assert.Contains("/mark_complete/", report, StringComparison.Ordinal));
        Assert.All(["91", "92", "93"], stage => Assert.Contains(reports, report => report.Contains($"/stages/{stage}/", StringComparison.Ordinal)));
    }

    /// <summary>The backend's texts take the built-in ones' place, and a brace of no placeholder stays as it is.</summary>
    [Theory]
    [InlineData("PathMessage2", "{0} of {1} found {so far}", "0 of 2 found {so far}")]
    [InlineData("PathMessage3", "Task {0} }", "Task 1 }")]
    [InlineData("PathMessage4", "{Task {0} comes first", "{Task 1 comes first")]
    public void Task_cards_are_built_from_translations_with_stray_braces(string key, string text, string shown)
    {
        using var world = new RouteWorld(RouteWorld.ThreeStages);
        world.Data.Translates = new(world.Data.Translates) { [key] = text };
        world.Tap("Skip");
        world.Tap("Start Ground floor");
        world.Scan(1);
        world.Tap("To the tasks");

        world.Finger.WaitFor(shown);
        Assert.Empty(world.Loop.TakeUnhandled());
    }

    private static void PlayStage(RouteWorld world, string title, int marker, int wrongMarker, int[] items)
    {
        world.Tap($"Start {title}");
        world.Finger.WaitFor("Find this poster");
        Assert.True(ARRecenter.I!.IsReady, "The scan step lets the posters that the tracker sees count.");

        // Another stage's marker does not start this one.
        world.Scan(wrongMarker);
        Assert.False(world.Finger.Sees("Stage started"));
        world.Scan(marker);
        world.Finger.WaitFor("Stage started");
        world.Tap("To the tasks");

        world.Finger.WaitFor($"0 of {items.Length} found");
        if (items.Length > 1)
            Assert.True(world.Finger.Sees("Task 1 comes first"));
        for (var i = 0; i < items.Length; i++)
        {
            world.TapItem(items[i]);
            if (i < items.Length - 1)
                world.Finger.WaitFor($"{i + 1} of {items.Length} found");
        }
    }
}
