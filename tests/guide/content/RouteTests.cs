/*
 * Reads routes from short JSON texts and checks how their stages move between closed, in progress
 * and completed. Attach combines a route with the states stored in the preferences, opens the
 * stage that is due and writes the result back, so stored states have to be in place before it is
 * called. CompleteTask then moves the route on, and a venue check sends stored completions to the
 * backend again.
 */
using Orvenda.Collections;
using Orvenda.Engine.Device;

namespace Orvenda.Guide.Tests.Content;

public sealed class RouteTests
{
    /// <summary>
    /// Stage 35 has two tasks on the same item 15, so one tap on it must not complete the stage;
    /// stage 36 has a single task.
    /// </summary>
    private const string Round = """
        {"id": 34, "title": "Round", "stages": [
          {"id": 35, "status": 2, "tasks": [{"worldItemId": 15, "rating": 2}, {"worldItemId": 15, "rating": 1}]},
          {"id": 36, "status": 2, "tasks": [{"worldItemId": 16}]}]}
        """;

    /// <summary>
    /// Each row holds the two stored states, the two states expected after attaching and the id of
    /// the active stage. A null state means that nothing was stored, and a null id that the route
    /// is finished. In the third row stage 35 is opened although the later stage 36 is already
    /// completed.
    /// </summary>
    public static TheoryData<StageState?, StageState?, StageState, StageState, int?> Stored => new()
    {
        { null, null, StageState.In_progress, StageState.Closed, 35 },
        { StageState.Completed, null, StageState.Completed, StageState.In_progress, 36 },
        { StageState.Closed, StageState.Completed, StageState.In_progress, StageState.Completed, 35 },

        // A finished route stays finished: its first stage is not opened again.
        { StageState.Completed, StageState.Completed, StageState.Completed, StageState.Completed, null },
    };

    [Theory]
    [MemberData(nameof(Stored))]
    public void Attaching_restores_the_stored_states_and_opens_the_stage_that_is_due(
        StageState? first, StageState? second, StageState firstAfter, StageState secondAfter, int? active)
    {
        using var guide = new GuideRun();
        Store(35, first);
        Store(36, second);
        var route = Read(Round);

        route.Attach();

        Assert.Equal([firstAfter, secondAfter], route.stages.Select(stage => stage.status));
        Assert.Equal(active, route.ActiveStage?.id);
        Assert.Equal(active is null, route.IsCompleted);
        // The states are read back from the preferences too, since attaching has to store what it
        // decided and not just set it on the stages.
        var kept = route.stages.Select(stage => (StageState)Platform.Preferences.GetInt($"Stage_{stage.id}"));
        Assert.Equal([firstAfter, secondAfter], kept);
    }

    [Fact]
    public void A_replayed_route_waits_for_every_stage_marker_again()
    {
        using var guide = new GuideRun();
        var route = Read(Round);
        route.Attach();
        // Marks the stages as started by hand, so that the check below can tell whether the reset
        // cleared them.
        route.stages.ForEach(stage => stage.started = true);

        route.Reset();
        route.Attach();

        Assert.All(route.stages, stage => Assert.False(stage.started));
        Assert.Equal(35, route.ActiveStage?.id);
    }

    [Fact]
    public void Two_tasks_on_one_item_are_completed_one_tap_after_the_other()
    {
        using var guide = new GuideRun();
        var route = Read(Round);
        route.Attach();
        var stage = route.stages[0];
        List<int> tapped = [];
        stage.TaskComplete.AddListener(tapped.Add);

        // Each call completes one of the two tasks on item 15, so the stage is still in progress
        // after the first. The second completes it and opens stage 36.
        stage.CompleteTask(15, -1);
        Assert.Equal(StageState.In_progress, stage.status);
        stage.CompleteTask(15, -1);

        Assert.Equal([15, 15], tapped);
        Assert.Equal((StageState.Completed, 36), (stage.status, route.ActiveStage?.id));
    }

    [Fact]
    public void Stages_without_tasks_or_intro_read_as_empty_and_complete_at_once()
    {
        using var guide = new GuideRun();
        // One stage has null for its tasks and intro and the other leaves them out; both have to
        // read the same.
        var route = Read("""{"id": 1, "stages": [{"id": 2, "tasks": null, "intro": null}, {"id": 3}]}""");

        route.Attach();
        Assert.All(route.stages, stage => Assert.Equal((0, IntroType.textintro), (stage.OrderedTasks.Count, stage.intro.type)));
        // No task has to match: with none left to do, the call completes the stage and stage 3
        // becomes active.
        route.stages[0].CompleteTask(-1, -1);

        Assert.Equal(StageState.Completed, route.stages[0].status);
        Assert.Equal(3, route.ActiveStage?.id);
    }

    [Fact]
    public void A_completion_sent_again_names_the_venue_and_route_that_own_the_stage()
    {
        using var guide = new GuideRun();
        guide.Refresh();
        var kiosk = guide.Venue(SmallTown.Kiosk);
        guide.Run(kiosk.DownloadAsync());
        Store(35, StageState.Completed);
        // Another venue and route 30 are selected on purpose. Stage 35 belongs to the kiosk's
        // route 34, so an address built from the selection would be wrong.
        guide.Data.SelectedLocation = guide.Venue(SmallTown.Museum);
        guide.Data.SelectedRoute = Read("""{"id": 30}""");

        Assert.True(kiosk.CheckLocation(true));

        var address = $"/api/v4/locations/{SmallTown.Kiosk}/routes/34/stages/35/mark_complete/";
        // The request goes out while the loop runs, so it is waited for before the check that
        // nothing was sent for route 30.
        guide.Loop.Until(() => guide.Faults.Sent.Any(sent => sent.Address.EndsWith(address, StringComparison.Ordinal)));
        Assert.DoesNotContain(guide.Faults.Sent, sent => sent.Address.Contains("/routes/30/", StringComparison.Ordinal));
    }

    [Fact]
    public void A_task_with_a_marker_is_a_marker_point_unless_it_says_otherwise_and_tasks_keep_their_order_by_rating()
    {
        var stage = Read("""
            {"id": 1, "stages": [{"id": 2, "tasks": [
              {"worldItemId": 10, "rating": 3},
              {"worldItemId": 11, "rating": 1, "imageTargetId": 7},
              {"worldItemId": 12, "rating": 1, "imageTargetId": 8, "isMarkerPoint": false}]}]}
            """).stages[0];

        // Ratings 3, 1, 1 sort to 1, 1, 3, and the two equal ones keep their order in the text, 11
        // before 12.
        Assert.Equal([11, 12, 10], stage.tasks.Select(task => task.worldItemId));
        // Task 11 names a marker and no flag, so it becomes a marker point; 12 has the flag set to
        // false, and 10 has no marker, which reads as -1.
        Assert.Equal([(7, true), (8, false), (-1, false)], stage.tasks.Select(task => (task.imageTargetId, task.isMarkerPoint)));
        // OrderedTasks leaves out the marker point 11 and keeps the order of the rest.
        Assert.Equal([12, 10], stage.OrderedTasks.Select(task => task.worldItemId));
    }

    private static Route Read(string text) => Json.Read<Route>(text)!;

    /// <summary>
    /// A null state writes nothing, so the key stays absent as on a first visit.
    /// </summary>
    private static void Store(int stage, StageState? state)
    {
        if (state is { } stored)
            Platform.Preferences.SetInt($"Stage_{stage}", (int)stored);
    }
}
