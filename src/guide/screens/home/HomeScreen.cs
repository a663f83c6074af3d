using Orvenda.Engine.Maps;

namespace Orvenda.Guide;

/// <summary>
/// The Main scene's start screen: the search, the map and the three tabs of venues, in menu mode; the camera mode
/// leaves the search and the map out.
/// </summary>
public sealed class HomeScreen : ViewComponent<HomeScreen>
{
    /// <summary>The zoom at which the map shows a town's venues together.</summary>
    private const float TownZoom = 15;

    /// <summary>The filter name of the tab chips.</summary>
    public string FilterType { get; init; } = "Category";

    public string CurrentCategory { get; private set; } = "";

    public required FixedFilter Filter { get; init; }

    /// <summary>The search, shown only in menu mode.</summary>
    public required UiObject InputElement { get; init; }

    /// <summary>The map area, shown only in menu mode.</summary>
    public required UiObject MapRect { get; init; }

    public MapView? Map { get; init; }

    public required ActionToggleButtonElement MenuButton { get; init; }

    public required ActionToggleButtonElement CameraButton { get; init; }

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

    /// <summary>Shows the screen on the all-venues tab.</summary>
    public override void Show()
    {
        base.Show();
        SelectCategory(FilterType, "Locations");
    }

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
        MenuButton.State = menu;
        CameraButton.State = !menu;
        Scroll.ResetContent();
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
