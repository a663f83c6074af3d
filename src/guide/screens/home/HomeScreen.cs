using Orvenda.Engine.Maps;
using Orvenda.Engine.Tracking;
using POI;

namespace Orvenda.Guide;

/// <summary>
/// The Main scene's start screen: the search, the map and the three tabs of venues, in menu mode; the camera mode
/// shows the camera in place of the search and the map, with the points of interest labelled in it.
/// </summary>
public sealed class HomeScreen : ViewComponent<HomeScreen>
{
    /// <summary>The zoom at which the map shows a town's venues together.</summary>
    private const float TownZoom = 15;

    /// <summary>The filter name of the tab chips.</summary>
    public string FilterType { get; init; } = "Category";

    public string CurrentCategory { get; private set; } = "";

    /// <summary>The points of interest, on the map in menu mode and in the camera view in camera mode.</summary>
    public POICore? POICore { get; init; }

    public required FixedFilter Filter { get; init; }

    /// <summary>The search, shown only in menu mode.</summary>
    public required UiObject InputElement { get; init; }

    /// <summary>The map area, shown only in menu mode.</summary>
    public required UiObject MapRect { get; init; }

    public MapView? Map { get; init; }

    public required ActionToggleButtonElement MenuButton { get; init; }

    public required ActionToggleButtonElement CameraButton { get; init; }

    /// <summary>How far below the top of the screen the tabs begin in menu mode.</summary>
    public float MenuOffset { get; init; }

    /// <summary>How far below the top of the screen the tabs begin in camera mode.</summary>
    public float CameraOffset { get; init; }

    /// <summary>The sheet that holds the tab chips and the scroll view, moved down in camera mode.</summary>
    public required UiObject Panel { get; init; }

    /// <summary>What the camera mode is for, shown over the camera.</summary>
    public UiObject? CameraHint { get; init; }

    /// <summary>The sheet's face, whose top corners round off over the camera.</summary>
    public Image? Sheet { get; init; }

    /// <summary>The clipping of the list, which reaches into the safe-area margins.</summary>
    public Mask? Mask { get; init; }

    /// <summary>What lies behind the screen and hides the camera, made clear in camera mode.</summary>
    public List<Image> Backdrops { get; init; } = [];

    public required ScrollElement Scroll { get; init; }

    public required Actual Actual { get; init; }

    public required Loaded Loaded { get; init; }

    public required Locations Locations { get; init; }

    public bool IsMenuMode => MenuButton.State;

    /// <summary>Selects a venue and opens its sheet. Every venue card of the home screen ends here.</summary>
    public static void OpenPreview(LocationItem venue)
    {
        DATA.Required.SelectedLocation = venue;
        LocationPreviewSelector.Ref?.ShowPreview(venue);
    }

    public void HandleLocationClick(LocationItem venue) => OpenPreview(venue);

    /// <summary>Whether the camera runs behind the screen: in camera mode, while the screen shows.</summary>
    public bool IsCameraOn => _cameraLease is { Enabled: true };

    private ARSessionLease? _cameraLease;

    /// <summary>Shows the screen on the all-venues tab.</summary>
    public override void Show()
    {
        base.Show();
        SetupMask();
        SelectCategory(FilterType, "Locations");
        ShowCamera();
    }

    /// <summary>Another tab of the scene covers the screen: the camera is let go.</summary>
    public override void Hide()
    {
        base.Hide();
        ShowCamera();
    }

    /// <summary>Lets the list's clipping reach into the safe-area margins, under the bars of the device.</summary>
    public void SetupMask() => Mask?.Padding = new Insets(0, -SafeArea.TopOffset, 0, -SafeArea.BottomOffset);

    public void SelectCategory(string type, string categoryName)
    {
        if (type != FilterType || categoryName == CurrentCategory)
            return;
        CurrentCategory = categoryName;
        Filter.IndicatorClick(FilterType, categoryName);
        ApplyCategoryFilter();
    }

    public void ApplyCategoryFilter()
    {
        foreach (Category tab in (Category[])[Actual, Locations, Loaded])
            tab.IsActive = tab.CategorieName == CurrentCategory;
        Scroll.ResetPosition();
    }

    public void ToggleMode(string mode)
    {
        if (mode is not ("Menu" or "Camera"))
            return;
        var menu = mode == "Menu";
        InputElement.IsActive = MapRect.IsActive = menu;
        CameraHint?.IsActive = !menu;
        Panel.OffsetMax = new Vector2(0, -(menu ? MenuOffset : CameraOffset));
        Sheet?.Radius = menu ? 0 : Corners.Top(Radius.Sheet);
        Scroll.ResetContent();
        MenuButton.State = menu;
        CameraButton.State = !menu;
        POICore?.IsVisible = !menu;
        ShowCamera();
    }

    /// <summary>
    /// Runs the app's camera behind the screen while it is in camera mode and shows, and clears what lies behind the
    /// screen so that the picture comes through; otherwise the screen stands on paper and the camera is let go.
    /// </summary>
    private void ShowCamera()
    {
        var on = !IsMenuMode && IsVisible && IsRunning;
        if (on && _cameraLease is null && CORE.Ref is { } core)
            _cameraLease = Owner.Add(new ARSessionLease(core.ARSession) { Enabled = false });
        _cameraLease?.Enabled = on;
        foreach (var backdrop in Backdrops)
            backdrop.Color = on ? Color.Clear : Palette.Paper;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Listen(UEvent.Filter, SelectCategory);
        Listen(UEvent.Action, ToggleMode);
        Listen(Loader.OnLocationsLoaded, CentreMap);
        Listen(Locations.NameField.InputField.OnValueChanged, SearchFromAnyTab);
        ToggleMode("Menu");
        CentreMap();
    }

    protected override void OnDisable()
    {
        _cameraLease?.Enabled = false;
        base.OnDisable();
    }

    /// <summary>The search looks through all venues, so typing on another tab goes over to that one and types on.</summary>
    private void SearchFromAnyTab(string text)
    {
        if (text.Length == 0 || CurrentCategory == Locations.CategorieName)
            return;
        SelectCategory(FilterType, Locations.CategorieName);
        Locations.NameField.InputField.Text = text;
    }

    /// <summary>The middle of the catalogue's venues, where the map looks until there is a fix; nothing without venues.</summary>
    public static GeoPoint? CatalogueCentre()
    {
        if (DATA.Ref is not { } data)
            return null;
        var places = data.LocationsData
            .Where(venue => !venue.MainData.IsSubLocation && (venue.MainData.GPS.latitude, venue.MainData.GPS.longitude) != (0, 0))
            .Select(venue => venue.MainData.GPS).ToList();
        if (places.Count == 0)
            return null;
        return new GeoPoint(places.Average(gps => gps.latitude), places.Average(gps => gps.longitude));
    }

    /// <summary>The home map takes the visitor's place, or the middle of the catalogue's venues.</summary>
    private void CentreMap()
    {
        if (HomeScreenMap.Ref is { } map)
        {
            map.ResetPosition();
            return;
        }
        if (Map is null || CatalogueCentre() is not { } centre)
            return;
        Map.Center = centre;
        Map.Zoom = TownZoom;
    }
}
