using System.Text.Json.Nodes;
using Orvenda.Collections;
using Orvenda.Core;
using Orvenda.Desktop;
using Orvenda.Desktop.Walkthrough;
using Orvenda.Engine.Rendering;
using Orvenda.Engine.UI;
using Orvenda.Guide.Tests.Walkthrough;

namespace Orvenda.Guide.Tests.Routes;

/// <summary>
/// The sample museum's quest in the whole app, against the local backend, on the walk-through camera: from the home
/// screen through taps and keys, with every marker recognised in the camera's pixels and every task's sign tapped in the
/// camera view.
/// </summary>
public sealed class MuseumQuestTests(SampleTownFixture town) : IClassFixture<SampleTownFixture>
{
    private const string Quest = "Journey through time";
    private const int Museum = 1, QuestId = 1;

    [Fact]
    public async Awaitable The_museum_quest_is_played_from_home_kept_by_the_backend_continued_after_a_restart_and_played_again()
    {
        using var folder = new TempFolder();
        var settings = new Settings { DataFolder = folder["device"], ContentFolder = town.Folder };
        await using var backend = await BackendLink.OpenAsync(settings);

        // After the wait, on the thread that the rest of the test runs on, which the display's context belongs to.
        using var display = new OffscreenDisplay(402, 874);

        using (var app = new QuestApp(settings, backend))
        {
            SignUp(app);
            OpenQuest(app, download: true, progress: "0/3");

            // The tutorial comes first; its end leads to the first stage's story.
            app.Tap("Next");
            app.Tap("Next");
            app.Tap("Start the route");
            PlayStage(app, "The ancient river", marker: 1, items: [101, 102, 105]);

            // A wrong answer marks the right one and scores nothing; the second question is answered right.
            app.Finger.WaitFor("What drives the pendulum in the Great Hall?");
            app.Loop.Pass(0.6);
            app.Tap("Warm air");
            app.Tap("Gravity");
            Assert.DoesNotContain(1, QuizList.LoadQuiz());
            app.Tap("Next");
            app.Finger.WaitFor("What did the boats carry down the river?");
            app.Loop.Pass(0.5);
            app.Tap("Honey");
            Assert.Contains(2, QuizList.LoadQuiz());
            app.Tap("Next");
            Assert.True(app.Finger.Sees("Stage complete") && app.Finger.Sees("1/3"));
            app.Tap("Go on");
            app.Finger.WaitFor("The age of machines");

            // Leaving halfway asks first, and Esc is the way out.
            app.Press(Key.Escape);
            app.Tap("Leave");
            app.Loop.Until(() => SCENE.IsActiveScene(SceneType.Main));
            Assert.Equal([Completed, InProgress, Closed], StagesOnBackend(app));
        }

        // Started again, the quest goes on at the second stage; a skipped tutorial stays away from now on.
        using (var app = new QuestApp(settings, backend))
        {
            OpenQuest(app, download: false, progress: "1/3");
            app.Tap("Skip");
            PlayStage(app, "The age of machines", marker: 6, items: [209, 207]);
            app.Finger.WaitFor("What did the steam engine drive?");
            app.Loop.Pass(0.5);
            app.Tap("The mill");
            app.Tap("Next");
            app.Loop.Pass(0.5);
            app.Tap("Three metres");
            app.Tap("Next");
            app.Tap("Go on");

            PlayStage(app, "To the stars", marker: 9, items: [302, 301]);
            app.Finger.WaitFor("Route complete");
            Assert.True(app.Finger.Sees("3/3"));
            Assert.False(app.Finger.Sees("Stage complete"));
            app.Tap("Done");
            Assert.False(app.Finger.Sees("Route complete"));
            // The last stage is reported as it ends, without waiting for the answer, so the report may still be on its way.
            app.Loop.Until(() => StagesOnBackend(app) is [Completed, Completed, Completed]);
            Assert.Equal([2, 3, 4], QuizList.LoadQuiz().Order());
        }

        // Finished, the quest stays so after a restart, and it can be played again from its first stage, without the tutorial.
        using (var app = new QuestApp(settings, backend))
        {
            OpenQuest(app, download: false, progress: "3/3");
            PlayStage(app, "The ancient river", marker: 1, items: [101, 102, 105]);
            app.Finger.WaitFor("What drives the pendulum in the Great Hall?");
            Assert.Equal([Completed, Completed, Completed], StagesOnBackend(app));
        }
    }

    private const int InProgress = 0, Completed = 1, Closed = 2;

    private static void SignUp(QuestApp app)
    {
        app.Tap("Profile");
        app.Tap("Log in");
        app.Tap("User name");
        app.Type("mira");
        app.Press(Key.Tab);
        app.Type("Pendulum1851");
        app.Press(Key.Tab);
        app.Type("Pendulum1851");
        app.Press(Key.Enter);
        app.Loop.Until(() => SCENE.IsActiveScene(SceneType.Main) && DATA.Required.Authenticated && HomeScreen.Ref is { IsVisible: true });
    }

    /// <summary>
    /// From the home screen through the museum's sheet to the quest's, which shows its progress, and into the quest, past
    /// the onboarding that every entry opens on unless told to stop there.
    /// </summary>
    internal static void OpenQuest(QuestApp app, bool download, string progress, bool pastOnboarding = true)
    {
        app.Tap("Home");
        app.Tap("City Museum");
        if (download)
        {
            app.Tap("Load");
            app.Finger.WaitFor("Navigate");
        }
        app.Tap(Quest);
        app.Finger.WaitFor(progress);
        app.Tap("Start");
        app.Finger.WaitFor("Find a marker");
        if (pastOnboarding)
            app.Tap("Start");
    }

    /// <summary>The story, the scan of the stage's poster from the camera's pixels, and a tap on each task's sign.</summary>
    private static void PlayStage(QuestApp app, string title, int marker, int[] items)
    {
        StartStage(app, title, marker, items.Length);
        DoTasks(app, items);
    }

    /// <summary>From the story through the scan of the stage's poster, from the camera's pixels, to its task cards.</summary>
    internal static void StartStage(QuestApp app, string title, int marker, int tasks)
    {
        app.Finger.WaitFor(title);
        app.Tap("Start the stage");
        app.Finger.WaitFor("Find this poster");

        var venue = DATA.Required.SelectedLocation!;
        var poster = WalkVenue.From(venue).Markers.Single(each => each.Record.id == marker);
        var visitor = app.Visitor;
        if (visitor.Floor?.Name != poster.Record.floor)
            Assert.True(visitor.RideTo(poster.Record.floor));
        var away = poster.IsOnWall ? poster.Facing : -Vector3.Transform(Vector3.UnitZ, poster.Pose.Rotation);
        visitor.LookAt(visitor.Floor!, poster.Pose.Position + Vector3.Normalize(away with { Y = 0 }) * 1.8f, poster.Pose.Position);

        // Most posters and signs of the quest are also steps of the museum's achievements, whose pop-ups come first.
        app.Loop.Until(() => app.Finger.Sees("Stage started") || SubAchievementsScreen.Ref is { IsVisible: true });
        CloseRewards(app);
        app.Finger.WaitFor("Stage started");
        Assert.Equal(poster.Record.floor, PathFinder.Ref!.CurrentFloor);
        app.Tap("To the tasks");
        app.Finger.WaitFor($"0 of {tasks} found");
    }

    /// <summary>A tap on each task's sign in the camera view, in order.</summary>
    internal static void DoTasks(QuestApp app, int[] items)
    {
        for (var i = 0; i < items.Length; i++)
        {
            // A task waits for the one before it.
            if (i + 1 < items.Length)
                Assert.True(app.Finger.Sees($"Task {i + 1} comes first"));
            TapSign(app, items[i]);
            CloseRewards(app);
            if (i < items.Length - 1)
                app.Finger.WaitFor($"{i + 1} of {items.Length} found");
        }
    }

    /// <summary>Closes the pop-up of a completed sub-achievement, and that of its achievement when it follows.</summary>
    private static void CloseRewards(QuestApp app)
    {
        while (SubAchievementsScreen.Ref is { IsVisible: true } || AchievementsScreen.Ref is { IsVisible: true })
            app.Tap("Continue");
    }

    /// <summary>Walks up to an item and taps its sign where the camera shows it.</summary>
    private static void TapSign(QuestApp app, int id)
    {
        app.Loop.Until(() => SignOf(id) is not null);
        var sign = SignOf(id)!;
        var building = ARRecenter.I!.Building!;
        var visitor = app.Visitor;
        var there = building.InverseTransformPoint(WorldItemManager.Ref!.GetItem(id)!.Position);
        var back = Vector3.Normalize((visitor.Feet - there) with { Y = 0 });
        visitor.LookAt(visitor.Floor!, there + back * 2.5f, there);
        app.TapInView(sign);
    }

    private static UiObject? SignOf(int id) =>
        WorldItemManager.Ref?.GetItem(id)?.Owner.FindInChildren<WorldItemAR>().FirstOrDefault()?.Button?.Owner as UiObject;

    /// <summary>The quest's stages as the backend keeps them for the signed-in visitor.</summary>
    private static int[] StagesOnBackend(QuestApp app)
    {
        var answer = app.Loop.Run(NetworkUtility.Request.Get.Data($"https://{API.API_BASE}/api/v4/locations/{Museum}/routes/", DATA.Required.Token));
        Assert.True(answer.Success, answer.JSON);
        var route = JsonNode.Parse(answer.JSON)!.AsArray().Single(each => each!["id"]!.GetValue<int>() == QuestId)!;
        return [.. route["stages"]!.AsArray().Select(stage => stage!["status"]!.GetValue<int>())];
    }
}
