using Orvenda.Engine.Device;
using Orvenda.Engine.Maps;
using Orvenda.Guide;

namespace POI;

/// <summary>
/// The points of interest of the home screen: it builds the catalogue from the built-in points and the venues, picks
/// the nearest city, and shows the points of the chosen city and category on the home map and in the camera view.
/// </summary>
public sealed class POICore : ReferenceBehaviour<POICore>, ILateUpdatable
{
    public const string AllCategories = "All";

    /// <summary>Metres from a point within which the visitor is taken to be in its city, whatever the city's range says.</summary>
    private const double NearCity = 3000;

    /// <summary>The view of the points made from the catalogue's venues.</summary>
    public const string VenueView = "Location";

    private readonly Dictionary<string, POIObject> _pointsOfInterest = [];
    private CancellationTokenSource _filterCts = new();

    /// <summary>The category shown when the points were hidden, to show again.</summary>
    private string? _hiddenCategory;

    /// <summary>The chosen city's name.</summary>
    public TextElement? CurrentCityText { get; init; }

    /// <summary>The layout that holds the city's name, laid out again when the name changes.</summary>
    public LayoutComponent? CurrentCityComponent { get; init; }

    /// <summary>The city chips, one per city of the catalogue, shown on request.</summary>
    public FixedFilter? CityFilter { get; init; }

    /// <summary>The row of the city chips with the button that hides them.</summary>
    public SceneObject? CityRow { get; init; }

    /// <summary>Shows the city chips.</summary>
    public ButtonElement? CityFilterButtonOn { get; init; }

    /// <summary>Hides the city chips.</summary>
    public ButtonElement? CityFilterButtonOff { get; init; }

    /// <summary>The category chips of the chosen city, after the fixed one for all of them.</summary>
    public DynamicFilter? CategoryFilter { get; init; }

    /// <summary>The row with the city's name and the category chips, which the city chips stand in for while shown.</summary>
    public SceneObject? CategoryRow { get; init; }

    public string CityFilterType { get; init; } = "POICity";

    public string CategoryFilterType { get; init; } = "POICategory";

    public string CurrentCity { get; private set; } = "";

    public string CurrentCategory { get; private set; } = "";

    public List<string> Cities { get; private set; } = [];

    public List<CityDistance> CityDistances { get; } = [];

    public List<string> Categories { get; private set; } = [];

    /// <summary>The map markers by view: "Simple", "SimpleImage" and "Location"; none where there is no map.</summary>
    public IReadOnlyDictionary<string, SpawnObject> Templates { get; init; } = new Dictionary<string, SpawnObject>();

    /// <summary>The camera-view labels by view; none where there is no camera view.</summary>
    public IReadOnlyDictionary<string, Func<SceneObject>> Labels { get; init; } = new Dictionary<string, Func<SceneObject>>();

    /// <summary>Where the labels and the anchors go.</summary>
    public SceneObject? WorldParent { get; init; }

    /// <summary>Reads the built-in points, as a JSON array, in the interface's language.</summary>
    public Func<string> JSON { get; init; } = () => "[]";

    public PointOfInterestList? DataList { get; private set; }

    public List<PointOfInterest> CurrentPOIs { get; private set; } = [];

    /// <summary>The ids of the venues nearest to the visitor.</summary>
    public List<int> ClosestLocations { get; } = [];

    /// <summary>Whether the labels may show in the camera view.</summary>
    public bool IsVisible { get; set; }

    /// <summary>Milliseconds between two points.</summary>
    public int Delay { get; init; } = 20;

    public IReadOnlyDictionary<string, POIObject> Points => _pointsOfInterest;

    /// <summary>Builds the catalogue from the built-in points and the venues, and selects the nearest city.</summary>
    public void ShowPointOfInterest(List<LocationItem> venues)
    {
        DataList = Records.Parse<PointOfInterestList>("{\"Objects\":" + JSON() + "}") ?? new PointOfInterestList();
        var builtIn = DataList.Objects.ToList();
        foreach (var venue in venues.Where(venue => !venue.MainData.IsSubLocation))
            DataList.Objects.Add(new PointOfInterest(venue));
        PlaceInVenueCities(builtIn, venues);
        Cities = DataList.GetCities();
        CityFilter?.ShowTags([.. Cities], CityFilterType, clear: true);
        MeasureCities();
        DebugLog.Info($"Points of interest: {DataList.Objects.Count} in {string.Join(", ", Cities)}; nearest: {CityDistances.FirstOrDefault()?.city.name ?? "none known"}");
        if (CityDistances.Count > 0)
            UEvent.InvokeFilter(CityFilterType, CityDistances[0].city.name);
    }

    public void SelectFilter(string type, string name)
    {
        // Until the catalogue is built there is nothing to filter.
        if (DataList is not { } list)
            return;
        if (type == CityFilterType && name != CurrentCity)
        {
            Clear();
            CurrentCity = name;
            HomeScreenMap.Ref?.ResetPosition();
            CityFilter?.IndicatorClick(CityFilterType, name);
            CurrentCityText?.SetTextForce(name);
            CurrentCityComponent?.UpdateLayout().Forget();
            ToggleCities(false);
            Categories = list.GetTypesByCity(CurrentCity);
            if (CategoryFilter is { } chips)
            {
                chips.ClearTags();
                chips.ShowTags([.. Categories.Where(category => !string.IsNullOrWhiteSpace(category))], CategoryFilterType);
            }
            UEvent.InvokeFilter(CategoryFilterType, AllCategories);
        }
        else if (type == CategoryFilterType && name != CurrentCategory)
        {
            Clear();
            CurrentCategory = name;
            // The bar lights its chip by itself while it runs; it may not run yet when the catalogue is first built.
            CategoryFilter?.IndicatorClick(type, name);
            CurrentPOIs = list.GetPOIsByCityAndType(CurrentCity, name);
            ShowAwayPoints();
            CreatePOIs(_filterCts.Token).Forget();
        }
    }

    public void Clear()
    {
        _filterCts.Cancel();
        _filterCts.Dispose();
        _filterCts = new CancellationTokenSource();
        CurrentCategory = "";
        foreach (var point in _pointsOfInterest.Values)
            point.Owner.Destroy();
        _pointsOfInterest.Clear();
    }

    public void CancelAllOperations() => _filterCts.Cancel();

    public async Awaitable CreatePOIs(CancellationToken token)
    {
        try
        {
            var index = 0;
            foreach (var point in CurrentPOIs)
            {
                token.ThrowIfCancellationRequested();
                var key = $"{point.ID}_{point.name}";
                var type = point.type.Count > 0 ? Categories.FindIndex(name => string.Equals(name, point.type[0], StringComparison.OrdinalIgnoreCase)) : -1;
                if (_pointsOfInterest.ContainsKey(key) || !HasView(point.view))
                {
                    // A point is shown once, and only with a view that the screen has.
                    DebugLog.Warning($"Point of interest {key} is left out: {(_pointsOfInterest.ContainsKey(key) ? "its key is repeated" : $"no view \"{point.view}\"")}");
                    continue;
                }
                _pointsOfInterest[key] = CreatePOI(point, GetByType(point.view), type, index++);
                await Wait.Seconds(Delay / 1000.0, token);
            }
        }
        catch (OperationCanceledException)
        {
            DebugLog.Info("POI creation was cancelled");
        }
    }

    /// <param name="template">The map marker's template; none where there is no map.</param>
    public POIObject CreatePOI(PointOfInterest point, SpawnObject? template, int type, int index)
    {
        var holder = (WorldParent ?? Owner).AddChild(new SceneObject(point.name));
        var made = holder.Add(new POIObject { IsVisible = IsVisible });
        made.MapObject = template?.Spawn<POIObjectMap>(point.name);
        if (Labels.GetValueOrDefault(point.view)?.Invoke() is { } label)
        {
            holder.AddChild(label);
            made.ARObject = label.Find<POIObjectAR>();
        }
        made.FillPOI(point, type, index, Placer);
        made.OnClick.AddListener(HandlePOIClick);
        return made;
    }

    public SpawnObject? GetByType(string view) => Templates.GetValueOrDefault(view);

    /// <summary>Whether the screen can show a point of this view, on its map or in its camera view.</summary>
    public bool HasView(string view) => Templates.ContainsKey(view) || Labels.ContainsKey(view);

    /// <summary>
    /// Opens a point's sheet. A point that is one of the catalogue's venues opens the venue's own sheet where the scene
    /// has one, so that it can be loaded and visited from there.
    /// </summary>
    public static void HandlePOIClick(PointOfInterest point)
    {
        if (HomeScreenMap.Ref is { IsClickAvailable: false })
            return;
        if (point.view == VenueView && LocationPreviewSelector.Ref is not null && DATA.Ref?.LocationsData.Find(venue => venue.ID == point.ID) is { } venue)
            HomeScreen.OpenPreview(venue);
        else
            ObjectPreviewHandler.Ref?.ShowPreview(point);
    }

    /// <summary>After ten seconds, moves to the city nearest to the visitor if that is another one.</summary>
    public async Awaitable UpdatePose()
    {
        await Wait.Seconds(10, Lifetime);
        MeasureCities();
        if (CityDistances.Count > 0 && CityDistances[0].city.name != CurrentCity)
            UEvent.InvokeFilter(CityFilterType, CityDistances[0].city.name);
    }

    public void OnLateUpdate()
    {
        foreach (var point in _pointsOfInterest.Values)
            point.IsVisible = IsVisible;
    }

    /// <summary>Shows the city chips in place of the category chips (true), or the category chips again.</summary>
    public void ToggleCities(bool show)
    {
        CityRow?.IsActive = show;
        CategoryRow?.IsActive = !show;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Listen(UEvent.Filter, SelectFilter);
        if (CityFilterButtonOn is { } on)
            Listen(on.OnClick, () => ToggleCities(true));
        if (CityFilterButtonOff is { } off)
            Listen(off.OnClick, () => ToggleCities(false));

        // The catalogue is built once the venues and a fix are both there, whichever comes last, and again with the
        // venues of a new language.
        Listen(Loader.OnLocationsLoaded, Rebuild);
        Listen(Platform.Location.Updated, _ => StartWhenReady());
        StartWhenReady();

        // Shown again, as the home map is after the camera mode, the points come back as they were.
        if (DataList is not null && _hiddenCategory is { Length: > 0 } category)
            SelectFilter(CategoryFilterType, category);
        _hiddenCategory = null;
    }

    protected override void OnDisable()
    {
        _hiddenCategory = CurrentCategory;
        Clear();
        base.OnDisable();
    }

    /// <summary>The camera that the labels stand in front of: the AR scene's, or the app's outside the AR scenes.</summary>
    internal static SceneObject? Camera => ARRig.Ref?.Camera ?? CORE.Ref?.ARCamera.Owner;

    private GeoPlacer? Placer => Labels.Count == 0 ? null : field ??= Camera is { } camera ? Owner.Add(new GeoPlacer(camera)) : null;

    private void StartWhenReady()
    {
        if (DataList is not null || UserFix.Position is null || DATA.Ref?.LocationsData is not { Count: > 0 } venues)
            return;
        ShowPointOfInterest(venues);
    }

    private void Rebuild()
    {
        if (DataList is null)
        {
            StartWhenReady();
            return;
        }
        if (DATA.Ref?.LocationsData is not { Count: > 0 } venues)
            return;
        CurrentCity = "";
        ShowPointOfInterest(venues);
    }

    /// <summary>
    /// Names the city of each built-in point as the venues name it, so that a town's sights and its venues are one city
    /// in every language. A point's city is the known city of its name, in any language, or else the one whose range
    /// holds it.
    /// </summary>
    private static void PlaceInVenueCities(IEnumerable<PointOfInterest> points, List<LocationItem> venues)
    {
        var cities = DATA.Ref?.Cities ?? [];
        var names = new Dictionary<int, string>();
        foreach (var city in venues.Select(venue => venue.MainData.City).Where(city => city is { id: not 0, name.Length: > 0 }))
            names.TryAdd(city.id, city.name);
        foreach (var point in points)
        {
            var place = new GeoPoint(point.gps.latitude, point.gps.longitude);
            var known = cities.Find(city => string.Equals(city.name, point.city, StringComparison.OrdinalIgnoreCase))
                ?? cities
                    .Select(city => (City: city, Distance: place.DistanceTo(new GeoPoint(city.gps.latitude, city.gps.longitude))))
                    .Where(entry => entry.Distance <= entry.City.range)
                    .OrderBy(entry => entry.Distance)
                    .Select(entry => entry.City)
                    .FirstOrDefault();
            if (known is not null && names.TryGetValue(known.id, out var name))
                point.city = name;
        }
    }

    /// <summary>
    /// The home map follows the visitor in their own city; the points of a city farther than its range from them are
    /// shown together instead.
    /// </summary>
    private void ShowAwayPoints()
    {
        if (HomeScreenMap.Ref is not { } map || CurrentPOIs.Count == 0 || UserFix.Position is not { } fix)
            return;
        var places = CurrentPOIs.Select(point => new GeoPoint(point.gps.latitude, point.gps.longitude)).ToList();
        var city = DATA.Ref?.Cities.Find(known => known.name == CurrentCity);
        var reach = Math.Max(city?.range ?? 0, NearCity);
        if (places.TrueForAll(place => fix.DistanceTo(place) > reach))
            map.ShowPlaces(places);
    }

    private void MeasureCities()
    {
        CityDistances.Clear();
        foreach (var name in Cities)
        {
            if (DATA.Ref?.Cities.Find(city => city.name == name) is { } city && UserFix.Position is { } fix)
                CityDistances.Add(new CityDistance(city, fix.DistanceTo(new GeoPoint(city.gps.latitude, city.gps.longitude))));
        }
        CityDistances.Sort((a, b) => a.distance.CompareTo(b.distance));
    }
}
