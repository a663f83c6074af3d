namespace Orvenda.Guide;

/// <summary>
/// The route scene in AR mode: the stage's task cards with the route's progress, the exit, and the indoor mini-map.
/// </summary>
public sealed class ARPathSceneScreen : ViewComponent
{
    private Stage? _listenedStage;

    public required ButtonElement ExitButton { get; init; }

    public required ExitPanel ExitPanel { get; init; }

    public required StageTargetScreen StageTargetScreen { get; init; }

    /// <summary>The active stage's intro video, and the button that opens it while there is one.</summary>
    public required ARPathHints ARPathHints { get; init; }

    public required ButtonElement HintsOpenButton { get; init; }

    /// <summary>The route's indoor mini-map.</summary>
    public required ARPathMiniMap ARPathMiniMap { get; init; }

    public static LocationItem? Location => DATA.Ref?.SelectedLocation;

    public static Route? Route => DATA.Ref?.SelectedRoute;

    /// <summary>The item records of the active stage's open tasks.</summary>
    public List<ItemObject> NoDoneItems =>
        [.. (Route?.ActiveStage?.OrderedTasks ?? []).Where(task => !task.Completed).Select(task => task.Item).OfType<ItemObject>()];

    public override void Show()
    {
        base.Show();
        ChangeHints();
        ARPathMiniMap.Toggle(true);
        ARPathMiniMap.IsEnabled = true;
    }

    public void StartStage()
    {
        Show();
        if (Route?.ActiveStage is not { } stage)
            return;
        if (WorldItemManager.Ref is { } items && Location is { } venue)
        {
            items.Clear();
            items.LoadDBPath(venue, stage.OrderedTasks, stage.Addictions);
        }
        ListenTo(stage);
        StageTargetScreen.FillStage(stage);

        // The count and the dots are the new stage's from the start, not the last stage's.
        StageTargetScreen.SetDone(-1);
    }

    public void NewStage()
    {
        Hide();
        ChangeHints();
        ListenTo(null);
        WorldItemManager.Ref?.Clear();
    }

    /// <summary>Loads the active stage's intro video into the hints, when it has one.</summary>
    public void ChangeHints()
    {
        if (Route?.ActiveStage is { } stage)
            ARPathHints.Set(stage);
        ShowHintsButton();
    }

    public void TaskComplete(int id) => StageTargetScreen.SetDone(id);

    public void ExitOrClearTarget()
    {
        if (PathFinder.Ref is { WorldItemObject: not null } finder)
            finder.ClearTarget();
        else
            ExitPanel.Show();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Listen(UEvent.OnStageCompleted, HideOnCompletion);
        Listen(ExitButton.OnClick, ExitOrClearTarget);
        Listen(HintsOpenButton.OnClick, ARPathHints.Show);
        Listen(ARPathHints.VideoChanged, ShowHintsButton);
        ShowHintsButton();
        if (Route is { } route)
        {
            StageTargetScreen.Fill(route.stages);
            StageTargetScreen.SetDone(-1);
        }
    }

    /// <summary>A stage's event lives as long as its route, which outlives the scene; this screen does not.</summary>
    protected override void OnDisable()
    {
        ListenTo(null);
        base.OnDisable();
    }

    private void HideOnCompletion(Stage stage) => Hide();

    private void ShowHintsButton() => HintsOpenButton.Owner.IsActive = ARPathHints.HasVideo;

    private void ListenTo(Stage? stage)
    {
        _listenedStage?.TaskComplete.RemoveListener(TaskComplete);
        _listenedStage = stage;
        stage?.TaskComplete.AddListener(TaskComplete);
    }
}
