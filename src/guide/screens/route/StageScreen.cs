/*
 * Reacts to the stage and route events by filling one shared panel, showing it and giving its
 * single button the action that fits the event. A started stage leads on to the AR screen's
 * StartStage, a completed one to NewStage, and a completed route just closes the panel. The
 * scene's mode is switched along with it: AR when a stage starts, GPS when one is completed.
 */
namespace Orvenda.Guide;

/// <summary>The panel shown when a stage starts, when it is completed and when the whole route is, each with a continue button.</summary>
public sealed class StageScreen : ViewComponent<StageScreen>
{
    public required ButtonElement ContinueButton { get; init; }

    public required TextElement ContinueButtonText { get; init; }

    public required TextElement LabelText { get; init; }

    public required TextElement RouteTitle { get; init; }

    public required TextElement StageTitle { get; init; }

    public required TextElement Progress { get; init; }

    public required RectComponent ProgressObject { get; init; }

    public required ImageElement ProgressElement { get; init; }

    public static Route? Route => DATA.Ref?.SelectedRoute;

    /// <summary>
    /// Searches the scene roots anew at every use and is null when no such screen exists; the calls
    /// on it are then skipped.
    /// </summary>
    private static ARPathSceneScreen? ARPathSceneScreen =>
        FrameLoop.Current.Scenes.Roots.SelectMany(root => root.FindInChildren<ARPathSceneScreen>()).FirstOrDefault();

    public void StartStage(Stage stage)
    {
        Fill("PathState_1", stage, withProgress: false);
        Show();
        ARRecenter.I?.PlayStageSound();
        // Continue takes an Action, so this picks the StartStage without a parameter, not this
        // method again.
        Continue(StartStage, "Path_Button_1");
        ARPathSceneController.Ref?.InitializeARMode();
    }

    public void StartStage()
    {
        ARPathSceneScreen?.StartStage();
        Hide();
    }

    public void CompleteStage(Stage stage)
    {
        Fill("PathState_2", stage, withProgress: true);
        Show();
        // The path to the last target is dropped before the mode changes, so none stays drawn
        // behind the panel.
        PathFinder.Ref?.ClearTarget();
        PathVisualizer.Ref?.Clear();
        Continue(ContinueStage, "Path_Button_2");
        ARPathSceneController.Ref?.InitializeGPSMode();
        if (stage.jsonData.LocalizedQuiz.Count > 0)
            QuizScreen.Ref?.ShowQuiz(stage.jsonData);
    }

    public void ContinueStage()
    {
        // The next stage is marked before NewStage is called, so that the screen already finds it
        // in progress. Without a next stage only the panel's closing and NewStage remain.
        if (Route?.NextStage is { } next)
            next.status = StageState.In_progress;
        ARPathSceneScreen?.NewStage();
        Hide();
    }

    public void CompleteRoute(Route route)
    {
        Fill("PathState_3", null, withProgress: true);
        Show();
        Continue(Hide, "Path_Button_3");
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Listen(UEvent.OnStageCompleted, CompleteStage);
        Listen(UEvent.OnStageStarted, StartStage);
        Listen(UEvent.OnRouteCompleted, CompleteRoute);
    }

    private void Fill(string label, Stage? stage, bool withProgress)
    {
        LabelText.SetTextForce(DATA.Ref?.LangValue(label));
        RouteTitle.SetTextForce(Route?.title);
        StageTitle.IsActive = stage is not null;
        StageTitle.SetTextForce(stage?.title);
        ProgressObject.IsActive = withProgress;
        if (!withProgress || Route is not { } route)
            return;
        var count = route.stages.Count;
        Progress.SetTextForce($"{route.Progress}/{count}");
        // The cast comes before the division, as whole numbers would give 0 until the end: 2 of 5
        // stages fill 0.4. A route without stages gets 0 instead of a division by zero.
        ProgressElement.Fill = count == 0 ? 0 : (float)route.Progress / count;
    }

    private void Continue(Action action, string label)
    {
        // The button is shared by all three cases; without this, an earlier case's action would
        // run as well.
        ContinueButton.RemoveAllListeners();
        ContinueButton.OnClick.AddListener(action);
        ContinueButtonText.SetTextForce(DATA.Ref?.LangValue(label));
    }
}
