/*
 * Plays the whole app from the home screen into a route's first stage and checks that scanning its
 * poster and tapping one item's sign each bring up an achievement step. The helpers only place the
 * simulated visitor; the app's own tracking and hit-testing must then notice the poster or take
 * the tap. The poster comes first, as its scan starts the stage and opens the way to the tasks.
 * Each pop-up is checked by its texts and by the pixels it changes, and the log gives the number
 * of completions.
 */
using Orvenda.Core;
using Orvenda.Desktop;
using Orvenda.Desktop.Walkthrough;
using Orvenda.Engine.Rendering;
using Orvenda.Engine.UI;
using Orvenda.Guide.Tests.Walkthrough;

namespace Orvenda.Guide.Tests.Routes;

/// <summary>
/// The pop-ups of the museum's achievements in the route scene, in the whole app on the walk-through camera: the first
/// stage's poster and the mammoth's sign are steps of two achievements.
/// </summary>
public sealed class RouteRewardTests(SampleTownFixture town) : IClassFixture<SampleTownFixture>
{
    private const int Mammoth = 102;

    [Fact]
    public async Awaitable On_the_route_a_scanned_poster_and_a_tapped_sign_show_their_steps_each_once()
    {
        // Disposal runs in reverse order, so the app closes before the display, the backend link
        // and the folder it works on.
        using var folder = new TempFolder();
        var settings = new Settings { DataFolder = folder["device"], ContentFolder = town.Folder };
        await using var backend = await BackendLink.OpenAsync(settings);
        using var display = new OffscreenDisplay(402, 874);
        using var app = new QuestApp(settings, backend);
        var finger = app.Finger;

        app.Tap("City Museum");
        app.Tap("Load");
        finger.WaitFor("Navigate");
        app.Tap("Journey through time");
        app.Tap("Start");
        app.Finger.WaitFor("Find a marker");
        app.Tap("Start");
        app.Tap("Skip");
        app.Tap("Start the stage");
        finger.WaitFor("Find this poster");
        var step = SubAchievementsScreen.Required;

        LookAtPoster(app, 1);
        app.Loop.Until(() => step.IsVisible, "the poster's step to show");
        Assert.True(SCENE.IsActiveScene(SceneType.AR_Path));
        Assert.True(finger.Sees("Task complete"));
        Assert.True(finger.Sees("Explorer"));
        Assert.True(finger.Sees("1/3"));
        AssertDrawnOverTheCamera(display, step);
        app.Tap("Continue");
        Assert.False(AchievementsScreen.Required.IsVisible);
        app.Tap("To the tasks");

        TapSign(app, Mammoth);
        Assert.True(step.IsVisible);
        Assert.True(finger.Sees("Fossil hunter"));
        Assert.True(finger.Sees("1/3"));
        AssertDrawnOverTheCamera(display, step);
        app.Tap("Continue");
        // One completion from the poster and one from the sign.
        Assert.Equal(2, Completions(app));

        // The same sign tapped again completes nothing.
        TapSign(app, Mammoth);
        Assert.False(step.IsVisible);
        Assert.Equal(2, Completions(app));
    }

    /// <summary>The pop-up's scrim and card cover the camera's picture and the route's screens.</summary>
    private static void AssertDrawnOverTheCamera(OffscreenDisplay display, Component popup)
    {
        var share = Drawn.ShareOf(display, popup);
        Assert.True(share > 0.6, $"The pop-up changed {share:P0} of the picture.");
    }

    /// <summary>
    /// The count covers the run so far, so a repeated tap must leave it unchanged.
    /// </summary>
    private static int Completions(QuestApp app) => app.Loop.Lines.Count(line => line.Text == "Analytics: done_subachievement");

    private static void LookAtPoster(QuestApp app, int marker)
    {
        var poster = WalkVenue.From(DATA.Required.SelectedLocation!).Markers.Single(each => each.Record.id == marker);
        var visitor = app.Visitor;
        var away = poster.IsOnWall ? poster.Facing : -Vector3.Transform(Vector3.UnitZ, poster.Pose.Rotation);
        // Dropping Y before normalizing keeps the full 1.8 horizontal; a purely vertical direction
        // would have no length to normalize.
        visitor.LookAt(visitor.Floor!, poster.Pose.Position + Vector3.Normalize(away with { Y = 0 }) * 1.8f, poster.Pose.Position);
    }

    /// <summary>Walks up to an item and taps its sign where the camera shows it.</summary>
    private static void TapSign(QuestApp app, int id)
    {
        app.Loop.Until(() => SignOf(id) is not null);
        // The visitor moves in the building's coordinates, so the item's world position is
        // converted before it is compared with the feet.
        var there = ARRecenter.I!.Building!.InverseTransformPoint(WorldItemManager.Ref!.GetItem(id)!.Position);
        var visitor = app.Visitor;
        // Points from the item back to the visitor: feet (0, 0, 0) and item (4, 1.5, 3) give
        // (-0.8, 0, -0.6), so the visitor stops at x 2, z 1.5.
        var back = Vector3.Normalize((visitor.Feet - there) with { Y = 0 });
        visitor.LookAt(visitor.Floor!, there + back * 2.5f, there);
        app.TapInView(SignOf(id)!);
    }

    /// <summary>
    /// Gives null while any link is missing, which lets TapSign poll it.
    /// </summary>
    private static UiObject? SignOf(int id) =>
        WorldItemManager.Ref?.GetItem(id)?.Owner.FindInChildren<WorldItemAR>().FirstOrDefault()?.Button?.Owner as UiObject;
}
