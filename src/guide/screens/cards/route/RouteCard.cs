namespace Orvenda.Guide;

/// <summary>
/// A route in the venue sheet: its picture, title, score, duration, points and length, and Start, Continue or Restart,
/// which open it in the route scene once the venue is on the device.
/// </summary>
public sealed class RouteCard : Card<Route>
{
    private bool _wired;

    /// <summary>Raised with the route when the card's body is tapped.</summary>
    public Signal<Route> OnClick { get; } = new();

    public LayoutComponent? Layout { get; init; }

    public required RectComponent ScoreProgressRect { get; init; }

    public required RectComponent ScoreDoneRect { get; init; }

    public required TextElement ScoreProgressText { get; init; }

    public required TextElement DurationText { get; init; }

    public required TextElement PointsText { get; init; }

    /// <summary>The route's length; the name keeps its original spelling.</summary>
    public required TextElement LenghtText { get; init; }

    public required ButtonElement StartButton { get; init; }

    public required ButtonElement ContinueButton { get; init; }

    public required ButtonElement RestartButton { get; init; }

    public Route Data { get; private set; } = new();

    /// <summary>Whether the venue could be opened at the last check.</summary>
    public bool IsReady { get; private set; }

    public override void FillMainData(Route route)
    {
        Data = route;
        TitleText?.SetTextForce(route.title);
        DescriptionText?.SetTextForce(route.description);
        DescriptionText?.IsActive = !string.IsNullOrWhiteSpace(route.description);
        Layout?.UpdateLayout().Forget();
        Photo?.URL = route.iconURL;
    }

    public override void FillAddictionData(Route route)
    {
        if (!_wired)
        {
            StartButton.OnClick.AddListener(OnStartTapped);
            ContinueButton.OnClick.AddListener(OnContinue);
            RestartButton.OnClick.AddListener(OnRestart);
            _wired = true;
        }
        FillTags(route);
        UpdateButtons(route);
    }

    public override void HandleClick(Route route) => OnClick.Invoke(route);

    /// <summary>Checks that the venue can be opened; when it cannot, the attention panel offers its download or update.</summary>
    public void UpdateLoadButtons()
    {
        var sheet = LocationPreviewHandler.Ref;
        IsReady = sheet?.NavigateButton.IsActive == true;
        if (AttentionPanel.Ref is not { } panel)
            return;
        if (IsReady)
        {
            panel.Hide();
            return;
        }
        panel.LoadButton.IsActive = sheet?.LoadButton.IsActive == true;
        panel.UpdateButton.IsActive = sheet?.UpdateButton.IsActive == true;
        panel.Show();
    }

    public Awaitable StartRoute() => Open(restart: false);

    public Awaitable ContinueRoute() => Open(restart: false);

    public Awaitable RestartRoute() => Open(restart: true);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        StartButton.OnClick.RemoveListener(OnStartTapped);
        ContinueButton.OnClick.RemoveListener(OnContinue);
        RestartButton.OnClick.RemoveListener(OnRestart);
    }

    private void OnStartTapped() => StartRoute().Forget();

    private void OnContinue() => ContinueRoute().Forget();

    private void OnRestart() => RestartRoute().Forget();

    private async Awaitable Open(bool restart)
    {
        UpdateLoadButtons();
        if (!IsReady || DATA.Required.SelectedLocation is not { } venue)
            return;
        if (!await VenueOpening.Load(venue))
            return;

        DATA.Required.SelectedRoute = Data;
        if (restart)
            Data.Reset();
        Data.Attach();
        SCENE.LoadScene(SceneType.AR_Path);
    }

    private void FillTags(Route route)
    {
        ScoreDoneRect.IsActive = route.IsCompleted;
        ScoreProgressRect.IsActive = !route.IsCompleted;
        ScoreProgressText.SetTextForce(RouteFormat.Score(route));
        DurationText.SetTextForce(RouteFormat.Clock(route));
        PointsText.SetTextForce(RouteFormat.Points(route));
        LenghtText.SetTextForce(RouteFormat.Length(route));
    }

    private void UpdateButtons(Route route)
    {
        StartButton.IsActive = !route.IsCompleted && route.Progress == 0;
        ContinueButton.IsActive = !route.IsCompleted && route.Progress > 0;
        RestartButton.IsActive = route.IsCompleted;
    }
}
