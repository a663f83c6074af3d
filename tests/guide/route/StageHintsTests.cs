using Orvenda.Engine.UI;
using Orvenda.Guide.Tests.AR;

namespace Orvenda.Guide.Tests.Routes;

public sealed class StageHintsTests
{
    [Fact]
    public void A_stage_with_a_video_intro_offers_it_in_both_modes_and_a_stage_with_a_text_intro_keeps_the_last_one()
    {
        using var folder = new TempFolder();
        var film = Films.Record(folder, "green");
        using var world = new RouteWorld(venue =>
        {
            var route = RouteWorld.ThreeStages(venue);
            route.stages[0].intro = new RouteIntro { type = IntroType.avatarintro, VideoPath = film };
            route.stages[1].intro = new RouteIntro { type = IntroType.textintro };
            return route;
        });
        world.Tap("Skip");
        world.Finger.WaitFor("The story of Ground floor.");
        var story = Screens<ARPathSceneGPSScreen>();
        world.Loop.Until(() => story.HintsOpenButton.Rect.IsShown, "the hint button");

        // The button opens the stage's film, and the panel's close button stops it.
        world.Finger.Tap(story.HintsOpenButton.Rect);
        var hints = story.ARPathHints;
        Assert.True(hints.IsVisible && hints.VideoPlayer.IsPlaying);
        Assert.Same(world.Route.stages[0], hints.Stage);
        UiSystem.Current.KeyDown(Key.Escape);
        UiSystem.Current.KeyUp(Key.Escape);
        world.Loop.Step(2);
        Assert.False(hints.IsVisible || hints.VideoPlayer.IsPlaying);

        // In AR mode the same film is at hand.
        world.Tap("Start Ground floor");
        world.Scan(1);
        world.Tap("To the tasks");
        var tasks = Screens<ARPathSceneScreen>();
        Assert.True(tasks.HintsOpenButton.Rect.IsShown);
        world.Finger.Tap(tasks.HintsOpenButton.Rect);
        Assert.True(hints.IsVisible && hints.VideoPlayer.IsPlaying);
        hints.Hide();

        // The next stage has a text intro: the first stage's film stays the one to see.
        world.TapItem(TestVenue.Entrance);
        world.TapItem(RouteWorld.Clock);
        world.Loop.Until(() => world.Route.ActiveStage == world.Route.stages[1], "the second stage");
        world.Loop.Step(2);
        Assert.Same(world.Route.stages[0], hints.Stage);
        Assert.True(hints.HasVideo && story.HintsOpenButton.Owner.IsActive);

        // Without the core object the stage's report to the backend has no host; it is not what is tested here.
        Assert.All(world.Loop.TakeUnhandled(), report => Assert.Contains("/mark_complete/", report, StringComparison.Ordinal));
    }

    private static T Screens<T>() where T : Component =>
        FrameLoop.Current.Scenes.Roots.SelectMany(root => root.FindInChildren<T>()).First();
}
