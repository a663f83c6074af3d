using Orvenda.Core;
using Orvenda.Desktop;
using Orvenda.Engine.Rendering;
using Orvenda.Engine.UI;
using Orvenda.Guide.Tests.Walkthrough;
using SkiaSharp;

namespace Orvenda.Guide.Tests.Routes;

/// <summary>
/// What stands over the camera in the sample museum's quest, in the whole app drawing its frames offscreen, reached from
/// the home screen through taps: the onboarding, the score, the mini-map and the message after the app comes back.
/// </summary>
public sealed class QuestScreensTests(SampleTownFixture town) : IClassFixture<SampleTownFixture>
{
    /// <summary>The museum's 12 coins and the quest's four quizzes of 10 points each.</summary>
    private const int AllPoints = 12 + 4 * 10;

    private const string FocusMessage = "Point the camera at a marker again to put the guide back in place";

    [Fact]
    public async Awaitable The_quest_opens_on_its_onboarding_shows_the_plan_and_counts_a_right_answer_and_settles_again_after_the_app_comes_back()
    {
        using var folder = new TempFolder();
        var settings = new Settings { DataFolder = folder["device"], ContentFolder = town.Folder };
        await using var backend = await BackendLink.OpenAsync(settings);
        using var display = new OffscreenDisplay(402, 874);
        using var app = new QuestApp(settings, backend);

        // The onboarding comes first; its scan button leads to the tutorial, and the tutorial's end to the first story.
        MuseumQuestTests.OpenQuest(app, download: true, progress: "0/3", pastOnboarding: false);
        Assert.False(app.Finger.Sees("Next"));
        // A swipe turns the onboarding's page as its buttons do: to the left for the next, to the right back.
        app.Finger.Swipe("Find a marker", new Vector2(-120, 0));
        app.Finger.WaitFor("Get to the venue first");
        Assert.False(app.Finger.Sees("Find a marker"));
        app.Finger.Swipe("Get to the venue first", new Vector2(120, 0));
        app.Finger.WaitFor("Find a marker");
        app.Tap("Start");
        app.Finger.WaitFor("Next");
        Assert.False(app.Finger.Sees("Find a marker"));

        // The tutorial's dots keep their place on every page, above its foot, and show the page in the accent.
        app.Loop.Pass(0.5);
        var tutorial = Single<EducationScreen>();
        var dots = (UiObject)tutorial.Points[0].Owner.Parent!;
        var (first, lastPage) = ((UiObject)tutorial.Points[0].Owner, (UiObject)tutorial.Points[^1].Owner);
        var place = FramePixels.Box(dots, Orvenda.Engine.Screen.Height);
        Assert.True(FramePixels.Count(display, first, IsAccent) > 0, "The first page's dot is not lit.");
        app.Finger.Swipe("A route tells a story", new Vector2(-120, 0));
        app.Tap("Next");
        app.Finger.WaitFor("Start the route");
        app.Loop.Pass(0.5);
        Assert.Equal(place, FramePixels.Box(dots, Orvenda.Engine.Screen.Height));
        Assert.True(FramePixels.Count(display, lastPage, IsAccent) > 0, "The last page's dot is not lit.");
        Assert.Equal(0, FramePixels.Count(display, first, IsAccent));
        var end = FramePixels.Box((UiObject)tutorial.EndButton.Owner, Orvenda.Engine.Screen.Height, margin: 0);
        Assert.True(end.Top >= place.Bottom, $"The button at {end} is not below the dots at {place}.");
        app.Finger.Swipe("Find and tap", new Vector2(120, 0));
        app.Tap("Skip");
        app.Finger.WaitFor("The ancient river");
        Assert.True(app.Finger.Sees($"0 / {AllPoints}"));

        // In AR mode the mini-map shows the plan, drawn by the map camera of this scene.
        MuseumQuestTests.StartStage(app, "The ancient river", marker: 1, tasks: 3);
        app.Loop.Pass(0.5);
        var plan = FrameLoop.Current.Scenes.Roots.SelectMany(root => root.FindInChildren<ARPathMiniMap>()).Single().MapRawImage.Owner;
        var (drawn, area) = PixelsOf(display, plan);
        Assert.True(drawn > area / 2, $"The plan covers {drawn} of the mini-map's {area} pixels.");

        // Away and back: the message shows for a while, and the poster still in view is taken again at once.
        List<CalibrationImage> scans = [];
        ARRecenter.I!.OnImageScanned.AddListener(scans.Add);
        app.Loop.Loop.SetFocus(false);
        app.Loop.Step();
        Assert.False(app.Finger.Sees(FocusMessage));
        app.Loop.Loop.SetFocus(true);
        app.Loop.Step();
        Assert.True(app.Finger.Sees(FocusMessage));
        app.Loop.Until(() => scans.Count > 0, "the poster to be taken again");
        Assert.Equal(1, scans[0].id);
        app.Loop.Pass(3.2);
        Assert.False(app.Finger.Sees(FocusMessage));
        ARRecenter.I!.OnImageScanned.RemoveListener(scans.Add);

        // A wrong answer scores nothing; a right one raises the score by the quiz's points.
        MuseumQuestTests.DoTasks(app, [101, 102, 105]);
        app.Finger.WaitFor("What drives the pendulum in the Great Hall?");
        app.Loop.Pass(0.6);
        app.Tap("Warm air");
        app.Tap("Next");
        app.Finger.WaitFor("What did the boats carry down the river?");
        app.Loop.Pass(0.5);
        app.Tap("Honey");
        app.Tap("Next");
        app.Tap("Go on");
        app.Finger.WaitFor("The age of machines");
        Assert.True(app.Finger.Sees($"10 / {AllPoints}"));

        // In the story view the finished stage's number stands in the done green, the one under way in the accent.
        app.Loop.Pass(0.5);
        var rows = Single<ARPathSceneGPSScreen>().Rows;
        var (done, ahead) = ((UiObject)rows["The ancient river"].Images[0].Owner, (UiObject)rows["The age of machines"].Images[0].Owner);
        var circle = FramePixels.Box(done, Orvenda.Engine.Screen.Height, margin: 0);
        Assert.True(FramePixels.Count(display, done, IsDone) > circle.Width * circle.Height / 2, "The finished stage is not drawn in green.");
        // The finished stage's green link reaches the edge of the next circle, and no further.
        Assert.True(FramePixels.Count(display, ahead, IsDone) < circle.Width * circle.Height / 10, "The stage under way is drawn in green.");
        Assert.True(FramePixels.Count(display, ahead, IsAccent) > circle.Width * circle.Height / 2, "The stage under way is not drawn in the accent.");
    }

    private static T Single<T>() where T : Component =>
        FrameLoop.Current.Scenes.Roots.SelectMany(root => root.FindInChildren<T>()).Single();

    /// <summary>The accent blue, #4A55E8, and the done green, #2E9E6B, apart from each other and from greys.</summary>
    private static bool IsAccent(SKColor colour) => colour.Blue > 180 && colour.Blue > colour.Red + 100 && colour.Green < 130;

    private static bool IsDone(SKColor colour) => colour.Green > 120 && colour.Green > colour.Red + 70 && colour.Green > colour.Blue + 30;

    /// <summary>How many pixels of an object's rectangle the object changes in the frame, against the rectangle's area.</summary>
    private static (int Drawn, int Area) PixelsOf(OffscreenDisplay display, SceneObject part)
    {
        var owner = (UiObject)part;
        Assert.True(owner.IsShown, $"{owner.Name} of {owner.Parent?.Name} is not shown.");
        using var with = display.Screenshot();
        owner.IsActive = false;
        using var without = display.Screenshot();
        owner.IsActive = true;

        var (low, high) = (owner.TransformPoint(new Vector3(owner.Rect.Min, 0)), owner.TransformPoint(new Vector3(owner.Rect.Max, 0)));
        var (left, right) = ((int)MathF.Ceiling(low.X), (int)high.X);
        var (top, bottom) = ((int)MathF.Ceiling(with.Height - high.Y), (int)(with.Height - low.Y));
        var drawn = 0;
        for (var y = top; y < bottom; y++)
        {
            for (var x = left; x < right; x++)
            {
                var (a, b) = (with.GetPixel(x, y), without.GetPixel(x, y));
                if (Differ(a, b))
                    drawn++;
            }
        }
        return (drawn, (right - left) * (bottom - top));
    }

    private static bool Differ(SKColor a, SKColor b) =>
        Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue) > 30;
}
