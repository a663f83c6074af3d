namespace Orvenda.Guide;

/// <summary>
/// The route sheet: one route of the selected venue with its score, duration, points and length, and Load, Update or
/// Navigate, which opens the route scene on it. It always shows <see cref="DATA.SelectedRoute"/>.
/// </summary>
public sealed class RoutePreviewHandler : MainPreview<RoutePreviewHandler>
{
    public required TextElement ScoreText { get; init; }

    public required TextElement DurationText { get; init; }

    public required TextElement PointsText { get; init; }

    /// <summary>The route's length; the name keeps its original spelling.</summary>
    public required TextElement LenghtText { get; init; }

    public required ButtonElement NavigateButton { get; init; }

    public required ButtonElement LoadButton { get; init; }

    public required ButtonElement UpdateButton { get; init; }

    public ButtonElement? AudioButton { get; init; }

    private static Route Route => DATA.Required.SelectedRoute ?? new Route();

    private static LocationItem LocationData => DATA.Required.SelectedLocation ?? new LocationItem();

    public override void ShowPreview(Route data)
    {
        base.ShowPreview(data);
        UpdateButtons();
    }

    public override void FillMainData()
    {
        var route = Route;
        TitleText?.SetTextForce(route.title);
        DescriptionText?.SetTextForce(route.description);
        DescriptionText?.IsActive = !string.IsNullOrWhiteSpace(route.description);
        SliderHandler?.Clear();
        SliderHandler?.UpdateSlider([route.iconURL]);
        FillInsidePanels();
    }

    /// <summary>Shows the action that the venue's cache allows.</summary>
    public void UpdateButtons()
    {
        NavigateButton.IsActive = LoadButton.IsActive = UpdateButton.IsActive = false;
        var complete = LocationData.CheckLocation(false);
        var update = LocationData.Update.Any;
        DebugLog.Info($"Loaded: {complete}, Update: {update}");
        UpdateButton.IsActive = update && complete;
        LoadButton.IsActive = !complete;
        NavigateButton.IsActive = complete && !update;
        FillInsidePanels();
    }

    /// <summary>Opens the route scene on the route, from its first stage again when it was completed.</summary>
    public async Awaitable Navigate()
    {
        var route = Route;
        if (!await VenueOpening.Load(LocationData))
            return;
        if (route.IsCompleted)
            route.Reset();
        route.Attach();
        SCENE.LoadScene(SceneType.AR_Path);
    }

    public override void AsignButtons(bool state)
    {
        base.AsignButtons(state);
        if (!state)
            return;
        Wire(CloseButton, Close);
        Wire(LoadButton, () => LoadingPreviewHandler.Ref?.LoadLocation(UpdateButtons).Forget());
        Wire(UpdateButton, () => LoadingPreviewHandler.Ref?.UpdateLocation(UpdateButtons).Forget());
        Wire(NavigateButton, () => Navigate().Forget());
    }

    private void Close()
    {
        Hide();
        DATA.Required.SelectedRoute = null;
    }

    private void FillInsidePanels()
    {
        var route = Route;
        ScoreText.SetTextForce(RouteFormat.Score(route));
        DurationText.SetTextForce(RouteFormat.Spoken(route));
        PointsText.SetTextForce(RouteFormat.Points(route));
        LenghtText.SetTextForce(RouteFormat.Length(route));
    }
}
