/*
 * Keeps two lists in step with the spawned objects: a dot row for each stage of the route, and a
 * card for each task of one stage. Fill adds the dot rows, FillStage replaces the cards, and
 * SetDone refreshes the active stage's dots, count and cards from the data.
 */
namespace Orvenda.Guide;

/// <summary>The progress of the route in AR mode: a row of dots per stage, the count of the current stage and its task cards.</summary>
public sealed class StageTargetScreen : ViewComponent
{
    public required SpawnObject StageObject { get; init; }

    public List<(Stage Stage, StageTargetIndicator Indicator)> Stages { get; } = [];

    public required LayoutComponent StageLayout { get; init; }

    public required TextElement CountText { get; init; }

    public required SpawnObject TargetObject { get; init; }

    public List<(Task Task, StageTarget Card)> Targets { get; } = [];

    public required LayoutComponent TaskLayout { get; init; }

    /// <summary>The pair of the route's active stage; an empty pair without one.</summary>
    public (Stage? Stage, StageTargetIndicator? Indicator) CurrentStage
    {
        get
        {
            var active = DATA.Ref?.SelectedRoute?.ActiveStage;
            foreach (var (stage, indicator) in Stages)
            {
                if (active is not null && stage.id == active.id)
                    return (stage, indicator);
            }
            // Also the result while Fill has not yet added the active stage.
            return (null, null);
        }
    }

    public void Fill(List<Stage> stages)
    {
        DebugLog.Info($"Stages: {stages.Count}");
        foreach (var stage in stages)
        {
            var indicator = StageObject.Spawn<StageTargetIndicator>(stage.title)!;
            indicator.Fill(stage.OrderedTasks.Count);
            // Other stages start with unlit dots; SetDone lights those of the active one.
            if (stage.status == StageState.Completed)
                indicator.SetDone(stage.OrderedTasks.Count);
            Stages.Add((stage, indicator));
        }
        StageLayout.UpdateLayout().Forget();
    }

    /// <summary>Shows the current stage's progress; the id of the task just done does not matter.</summary>
    public void SetDone(int id)
    {
        // Goes on only when both halves of the pair are there.
        if (CurrentStage is not ({ } stage, { } indicator))
            return;
        indicator.SetDone(stage.Progress);
        var culture = System.Globalization.CultureInfo.InvariantCulture;
        CountText.SetTextForce(Utility.FillPlaceholders(DATA.Ref?.LangValue("PathMessage2") ?? "",
            stage.Progress.ToString(culture), stage.OrderedTasks.Count.ToString(culture)));
        UpdateStage(stage);
    }

    public void FillStage(Stage stage)
    {
        // The list is cleared after its objects are destroyed, or UpdateStage would still find the
        // old cards.
        foreach (var (_, card) in Targets)
            card.Owner.Destroy();
        Targets.Clear();
        var tasks = stage.OrderedTasks;
        DebugLog.Info($"{stage.title}/{tasks.Count}");
        for (var i = 0; i < tasks.Count; i++)
        {
            var card = TargetObject.Spawn<StageTarget>($"{i}")!;
            card.Fill(i, tasks[i].Item);
            // Only the first card starts as available; UpdateStage opens a later one once the task
            // before it is completed.
            card.SetState(i == 0, tasks[i].Completed, i == 0);
            Targets.Add((tasks[i], card));
        }
        TaskLayout.UpdateLayout().Forget();
    }

    public void UpdateStage(Stage stage)
    {
        var tasks = stage.OrderedTasks;
        for (var i = 0; i < tasks.Count; i++)
        {
            var task = tasks[i];
            // Cards are matched by item id and not by position. Without a match Find returns an
            // empty pair, whose null Card skips the task.
            var found = Targets.Find(pair => pair.Task.worldItemId == task.worldItemId);
            if (found.Card is null)
                continue;
            // The check for 0 comes first, so tasks[-1] is never read. With only the first of
            // three tasks completed, card 0 is done, card 1 is available and card 2 still waits.
            found.Card.SetState(i == 0, task.Completed, i == 0 || tasks[i - 1].Completed);
        }
    }
}
