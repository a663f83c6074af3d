namespace Orvenda.Guide;

/// <summary>
/// The route scene in GPS mode: the story of the active stage with a row per stage and the launch button, then the scan
/// step that asks for the stage's marker, each with its outdoor mini-map.
/// </summary>
public sealed class ARPathSceneGPSScreen : ViewComponent
{
    private readonly Dictionary<string, StageElement> _stages = [];

    public required ButtonElement ExitButton { get; init; }

    public required ExitPanel ExitPanel { get; init; }

    public required ViewComponent StoryView { get; init; }

    public required ButtonElement LaunchButton { get; init; }

    public required TextElement LaunchText { get; init; }

    public required TextElement TitleText { get; init; }

    public required TextElement DescriptionText { get; init; }

    public required ScrollElement Scroll { get; init; }

    public required SpawnObject Stage { get; init; }

    /// <summary>The scan step: the marker to look for, and the way back to the story.</summary>
    public required ViewComponent ScanView { get; init; }

    public required RawImagePhoto ScanPhoto { get; init; }

    public required ButtonElement StoryButton { get; init; }

    public required ARPathGPSMiniMap ARPathGPSMiniMapMarker { get; init; }

    public required ARPathGPSMiniMap ARPathGPSMiniMapStory { get; init; }

    /// <summary>Open the far-from-venue dialog.</summary>
    public required ButtonElement PathButton { get; init; }

    public required ButtonElement PathButton2 { get; init; }

    /// <summary>The active stage's intro video, and the button that opens it while there is one.</summary>
    public required ARPathHints ARPathHints { get; init; }

    public required ButtonElement HintsOpenButton { get; init; }

    public IReadOnlyDictionary<string, StageElement> Rows => _stages;

    private static Route? Route => DATA.Ref?.SelectedRoute;

    public override void Show()
    {
        try
        {
            base.Show();
            StoryView.Show();
            ScanView.Hide();
            ARPathGPSMiniMapMarker.Toggle(false);
            ARPathGPSMiniMapStory.Toggle(true);

            Utility.ClearDictionary(_stages);
            Utility.ClearParent(Stage.Parent);

            var active = Route?.ActiveStage;
            if (active is not null)
            {
                LaunchText.SetTextForce(active.buttonText);
                TitleText.SetTextForce(active.title);
                DescriptionText.SetTextForce(active.description.GetDescription());
            }
            else
            {
                LaunchText.SetText();
                TitleText.SetText();
                DescriptionText.SetText();
            }

            // At the venue each button opens the map beside it, with the walking line to the stage's marker.
            foreach (var (button, map) in (ReadOnlySpan<(ButtonElement, ARPathGPSMiniMap)>)[(PathButton, ARPathGPSMiniMapMarker), (PathButton2, ARPathGPSMiniMapStory)])
            {
                button.RemoveAllListeners();
                button.OnClick.AddListener(() => MapRouteAttenton.ShowDirections(() => ShowOwnDirections(map)));
            }

            var stages = Route?.stages ?? [];
            if (stages.Count >= 2)
            {
                for (var p = 1; p <= stages.Count; p++)
                {
                    var stage = stages[p - 1];
                    DebugLog.Info(stage.title);
                    var row = Stage.Spawn<StageElement>(stage.title)!;
                    var done = stage.IsCompleted || stage.status is StageState.Completed;
                    row.Set(p, done || stage.status is StageState.In_progress, done, p == stages.Count);
                    _stages.TryAdd(stage.title, row);
                }
                Scroll.ResetContent();
            }

            LaunchButton.RemoveAllListeners();
            LaunchButton.OnClick.AddListener(GoNext);
            ChangeHints();
        }
        catch (Exception exception)
        {
            DebugLog.Exception(exception);
        }
    }

    private static void ShowOwnDirections(ARPathGPSMiniMap map)
    {
        map.Toggle(true);
        ARScreens.WalkingRoute?.Query(float.MaxValue, true);
    }

    public override void Hide()
    {
        base.Hide();
        LaunchButton.RemoveAllListeners();
    }

    /// <summary>From the story to the scan of the active stage's marker.</summary>
    public void GoNext()
    {
        StoryView.Hide();
        var calibration = Route?.ActiveStage?.Calibration;

        // A stage without a marker still shows the scan step; there is just no picture to look for.
        ScanPhoto.Texture2D = calibration?.Image;
        ScanView.Show();

        // The scan step is this scene's scan prompt: showing the marker is what lets the scans through.
        ARRecenter.I?.IsReady = true;
        ARScreens.MarkerScan?.ShowScanningMarker(calibration?.Image);
        ChangeHints();
        ARPathGPSMiniMapStory.Toggle(false);
        ARPathGPSMiniMapMarker.Toggle(true);
    }

    /// <summary>Loads the active stage's intro video into the hints, when it has one.</summary>
    public void ChangeHints()
    {
        if (Route?.ActiveStage is { } stage)
            ARPathHints.Set(stage);
        ShowHintsButton();
    }

    /// <summary>Back from the scan step to the story.</summary>
    public void GPSMode()
    {
        ScanView.Hide();
        ARScreens.MarkerScan?.Hide();
        StoryView.Show();
        ARPathGPSMiniMapMarker.Toggle(false);
        ARPathGPSMiniMapStory.Toggle(true);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Listen(ExitButton.OnClick, ExitPanel.Show);
        Listen(StoryButton.OnClick, GPSMode);
        Listen(HintsOpenButton.OnClick, ARPathHints.Show);
        Listen(ARPathHints.VideoChanged, ShowHintsButton);
        ShowHintsButton();
    }

    private void ShowHintsButton() => HintsOpenButton.Owner.IsActive = ARPathHints.HasVideo;
}
