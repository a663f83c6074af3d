using Orvenda.Engine.Device;

namespace Orvenda.Guide;

/// <summary>
/// The venue sheet: pictures, category and progress, the description, what the venue holds, its routes and achievements,
/// and Load, Update, Navigate and Delete. It always shows <see cref="DATA.SelectedLocation"/>; callers select it first.
/// </summary>
public sealed partial class LocationPreviewHandler : MainPreview<LocationPreviewHandler>, ILocationPreview
{
    public const string LastOpenedLocationKey = "LastOpenedLocation";

    private const int ShortDescription = 64;

    private readonly ListFill _fill = new();
    private bool _isShortDescription = true;

    /// <summary>Shows what the last completeness check found missing, for those who prepare venues.</summary>
    public bool ERRORS { get; init; }

    /// <summary>The tag that shows those findings; the capitals are the name's own.</summary>
    public SimpleTag? ERRORTAG { get; init; }

    public required SimpleTag TagText { get; init; }

    /// <summary>Achievements and routes together.</summary>
    public required ProgressTag ProgressTag { get; init; }

    public required TextElement WaysText { get; init; }

    public required TextElement ObjectsText { get; init; }

    public required TextElement SubLocationText { get; init; }

    /// <summary>The cards of the paths, objects and wings, in that order; a card whose count is 0 is left out.</summary>
    public required IReadOnlyList<UiObject> Facts { get; init; }

    public required ButtonElement NavigateButton { get; init; }

    public required ButtonElement LoadButton { get; init; }

    public required ButtonElement UpdateButton { get; init; }

    public required ToggleDescriptionButtonElement ToggleButton { get; init; }

    /// <summary>The step-free routes switch; OVZ is the usual abbreviation for limited mobility.</summary>
    public required ButtonElement OVZButton { get; init; }

    public required ImageElement OVZButtonIndicator { get; init; }

    public required ButtonElement DeleteButton { get; init; }

    public required TextElement DeleteButtonText { get; init; }

    /// <summary>The row that opens the venue's assistant, there only when the venue has one.</summary>
    public UiObject? BotRow { get; init; }

    /// <summary>Milliseconds between two cards of a list.</summary>
    public int Delay { get; init; } = 25;

    private static LocationItem LocationData => DATA.Required.SelectedLocation ?? new LocationItem();

    public override void ShowPreview(LocationItem data)
    {
        Clear();
        base.ShowPreview(data);
        UpdateToken();
        UpdateButtons();
    }

    public override void FillMainData()
    {
        _isShortDescription = true;
        FillTextData();
        FillTagData();
        FillSlides();
    }

    /// <summary>Shows the actions that the venue's cache allows, then refills the counts and the lists.</summary>
    public void UpdateButtons()
    {
        UpdateButton.IsActive = LoadButton.IsActive = NavigateButton.IsActive = false;
        var venue = LocationData;
        var complete = venue.CheckLocation(true);
        var update = venue.Update.Any;
        LoadButton.IsActive = !complete;
        UpdateButton.IsActive = complete && update;
        NavigateButton.IsActive = complete && !update;
        DeleteButton.IsActive = complete;

        if (ERRORS && ERRORTAG is { } errors)
        {
            errors.IsActive = !complete;
            errors.UpdateTag(venue.ERROR);
        }
        SetDeleteButtonText();
        FillAddictionData();
    }

    public override void ClearPreview()
    {
        base.ClearPreview();
        UpdateToken();
    }

    /// <summary>Stops the fills of the lists that are under way.</summary>
    public void UpdateToken() => _fill.Renew();

    public void LoadLocation() => LoadingPreviewHandler.Ref?.LoadLocation(UpdateButtons).Forget();

    public void UpdateLocation() => LoadingPreviewHandler.Ref?.UpdateLocation(UpdateButtons).Forget();

    /// <summary>
    /// Opens the venue from its cache in the AR scene; a venue that cannot be read stays here, says so and offers its
    /// download again.
    /// </summary>
    public async Awaitable Navigate()
    {
        var venue = LocationData;
        if (!await VenueOpening.Load(venue))
        {
            if (IsVisible && DATA.Required.SelectedLocation == venue)
                UpdateButtons();
            return;
        }
        SCENE.LoadSceneAsync(SceneType.AR).Forget();
        Platform.Preferences.SetInt(LastOpenedLocationKey, venue.ID);
    }

    public override void AsignButtons(bool state)
    {
        base.AsignButtons(state);
        if (!state)
            return;
        Wire(CloseButton, Close);
        Wire(ToggleButton, ToggleDescription);
        Wire(OVZButton, SwitchOVZ);
        Wire(DeleteButton, Delete);
        Wire(LoadButton, LoadLocation);
        Wire(UpdateButton, UpdateLocation);
        Wire(NavigateButton, () => Navigate().Forget());
    }

    private void Close()
    {
        var venue = DATA.Required.SelectedLocation;
        Hide();
        DATA.Required.SelectedLocation = null;
        AnaliticWrapper.instance?.LogEvent("click_BackFromPreview_button",
            ("location", venue?.MainData.Name), ("locationId", venue?.ID), ("screen", "preview"), ("toAll", false));
    }

    private void ToggleDescription()
    {
        _isShortDescription = !_isShortDescription;
        FillTextData();
        Scroll.ResetContent();
    }

    private void SwitchOVZ()
    {
        var venue = LocationData;
        venue.OVZ = !venue.OVZ;
        PaintOVZ(venue.OVZ);
    }

    private void Delete()
    {
        Loader.DeleteLocation(LocationData);
        UpdateButtons();
    }

    private void FillTextData()
    {
        var venue = LocationData;
        TitleText?.SetTextForce(venue.MainData.Name);
        var description = SafeArea.TrimString(venue.Preview.description, _isShortDescription ? ShortDescription : -1);
        var hasText = !string.IsNullOrWhiteSpace(description);
        DescriptionText?.SetTextForce(description);
        DescriptionText?.IsActive = hasText;
        ToggleButton.IsActive = hasText;
        ToggleButton.State = _isShortDescription;
        ToggleButton.Label?.SetTextForce(DATA.Required.LangValue(_isShortDescription ? "More" : "Less"));
        OVZButton.IsActive = venue.LoadedData.HaveOVZ;
        PaintOVZ(venue.OVZ);
        BotRow?.IsActive = !string.IsNullOrWhiteSpace(venue.BotUrl);
    }

    private void PaintOVZ(bool on) => OVZButtonIndicator.SetColorForce(((Color)OVZButtonIndicator.Color).WithAlpha(on ? 1 : 0));

    private void FillTagData()
    {
        var type = LocationData.Type;
        TagText.IsActive = type is not null;
        if (type is null)
            return;
        TagText.UpdateTag(type.name);
        TagText.ElemetsColor = Utility.GetCurrentCategoryColor(type);
    }

    private void FillSlides()
    {
        if (SliderHandler is not { } slider)
            return;
        var venue = LocationData;
        slider.Clear();
        if (venue.Preview.slides.Count > 0)
            slider.UpdateSlider(venue.Preview.slides);
        else
            slider.UpdateSlider([venue.ImageURL]);
    }

    private void SetDeleteButtonText() =>
        DeleteButtonText.SetTextForce($"{DATA.Required.LangValue("PreviewDeleteButtonWeight")} {Loader.GetSizeString(LocationData)}");
}
