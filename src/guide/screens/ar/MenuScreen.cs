namespace Orvenda.Guide;

/// <summary>
/// The list of the venue's items in the free AR scene, in three groups (items, halls, upcoming sessions), searched by
/// name or narrowed by floor, tag and day, over a map of the chosen floor. The cards are made once, a few at a time;
/// searching and filtering only show and hide them.
/// </summary>
public sealed partial class MenuScreen : ViewComponent, IItemMenu
{
    public const string AllTag = "All";
    public const string HallTag = "Hall";
    public const string SessionTag = "Session";

    private readonly List<MenuEntry> _target = [];
    private readonly List<MenuEntry> _hall = [];
    private readonly List<MenuEntry> _session = [];

    private readonly ListFill _fill = new();

    /// <summary>Whether the display's mini-map was out when the menu opened, to be brought back when it closes.</summary>
    private bool _miniMapWasShown;

    /// <summary>True when the menu opens, false when it closes.</summary>
    public static Signal<bool> OnMenuToggled => ARScreens.OnMenuToggled;

    public required TextElement TitleText { get; init; }

    public string FloorFilterType { get; init; } = "MenuFloor";

    public string TagFilterType { get; init; } = "MenuTag";

    public string DayFilterType { get; init; } = "MenuDay";

    public required FixedFilter FloorFilter { get; init; }

    public required FixedFilter TagFilter { get; init; }

    public required FixedFilter DayFilter { get; init; }

    public string Floor { get; private set; } = "";

    public string Tag { get; private set; } = AllTag;

    public string Day { get; private set; } = "";

    public required SimpleTag SimpleTag { get; init; }

    public required ProgressTag ProgressTag { get; init; }

    public required SpawnObject Target { get; init; }

    public required SpawnObject Hall { get; init; }

    public required SpawnObject Session { get; init; }

    public required ButtonElement SearchButton { get; init; }

    public required ButtonElement CancelButton { get; init; }

    public required ButtonElement CloseButton { get; init; }

    public required SceneObject NameFieldContainer { get; init; }

    public required InputElement NameField { get; init; }

    public required ScrollElement Scroll { get; init; }

    /// <summary>Said when no card is shown.</summary>
    public required SceneObject EmptyNotice { get; init; }

    public ARMiniMap? ARMiniMap { get; set; }

    public required MenuMap MenuMap { get; init; }

    /// <summary>Where the list content stands while the search field is open.</summary>
    public float Offset { get; init; }

    public string LastSearchQuery { get; private set; } = "";

    public List<string> Days { get; private set; } = [];

    /// <summary>Whether the population of the cards has gone through every item.</summary>
    public bool IsFilled { get; private set; }

    public LocationItem? LocationData => DATA.Ref?.SelectedLocation;

    public List<string> Floors => LocationData?.SortingData.Floors ?? [];

    public List<string> Tags => LocationData?.SortingData.Tags ?? [];

    public IEnumerable<MenuCard> ShownCards =>
        _target.Concat(_hall).Concat(_session).Where(entry => entry.Card.Owner.IsActive).Select(entry => entry.Card);

    /// <summary>The floor where the visitor is; before the first scan, the venue's first floor.</summary>
    public string UserFloor => PathFinder.Ref?.CurrentFloor ?? Floors.FirstOrDefault() ?? "";

    private bool IsSearching => NameFieldContainer.IsActive && !string.IsNullOrWhiteSpace(LastSearchQuery);

    public override void Show()
    {
        base.Show();
        ToggleMapVisibility(true);
        ToggleSearchField(false);
        OnFilterSelected(FloorFilterType, UserFloor);
        OnMenuToggled.Invoke(true);
    }

    public override void Hide()
    {
        base.Hide();
        ToggleMapVisibility(false);
        ToggleSearchField(false);
        FloorManager.Ref?.ChangeFloor(UserFloor);
        OnMenuToggled.Invoke(false);
    }

    /// <summary>
    /// The menu's map takes the shared map camera from the display's mini-map while the menu is open, and closing gives the
    /// mini-map back as it was. The path finder closes the menu, open or not, whenever a walk starts: that must not take
    /// away the mini-map just when it is wanted.
    /// </summary>
    public void ToggleMapVisibility(bool showMenuMap)
    {
        if (showMenuMap)
        {
            _miniMapWasShown |= ARMiniMap?.MiniMapMode == true;
            ARMiniMap?.Toggle(false);
        }
        else if (_miniMapWasShown)
        {
            _miniMapWasShown = false;
            ARMiniMap?.Toggle(true);
        }
        MenuMap.IsEnabled = showMenuMap;
        MenuMap.ResetPosition();
    }

    public void ToggleSearchField(bool show)
    {
        NameFieldContainer.IsActive = show;
        TagFilter.Owner.IsActive = !show;
        Scroll.ResetPosition();
        if (show)
        {
            NameField.InputField.Focus();
            Scroll.MovesContent(Offset);
        }
        else
        {
            NameField.InputField.Text = "";
            FilterByAll("");
            Scroll.MovesContent(0);
        }
    }

    public void OnFilterSelected(string type, string name)
    {
        if (type == FloorFilterType)
        {
            (Floor, Tag) = (name, AllTag);
            FloorFilter.IndicatorClick(type, name);
            FloorManager.Ref?.ChangeFloor(name);
        }
        else if (type == TagFilterType)
        {
            Tag = name;
            TagFilter.IndicatorClick(type, name);
        }
        else if (type == DayFilterType && name != Day)
        {
            Day = name;
            DayFilter.IndicatorClick(type, name);
        }
        else
        {
            return;
        }
        FilterByAll(null);
    }

    public void OnCalibrated() => OnFilterSelected(FloorFilterType, UserFloor);

    public void FilterByAll(string? query)
    {
        LastSearchQuery = query?.ToLowerInvariant() ?? "";
        var searching = IsSearching;
        var dayRow = false;
        foreach (var entry in _target)
        {
            var item = entry.Item;
            entry.Card.Owner.IsActive = searching
                ? Matches(item.name)
                : OnFloor(item) && HasTag(item, Tag == AllTag);
        }
        foreach (var entry in _hall)
            entry.Card.Owner.IsActive = searching ? Matches(entry.Item.name) : HasTag(entry.Item, Tag is AllTag or HallTag);
        foreach (var entry in _session)
        {
            var shown = searching
                ? Matches(entry.Session!.title)
                : HasTag(entry.Item, Tag is AllTag or SessionTag) && (Day.Length == 0 || IsSameDay(Day, entry.Session!.dateTime));
            entry.Card.Owner.IsActive = shown;
            dayRow |= shown && Tag == SessionTag && Days.Count > 0;
        }
        DayFilter.Owner.IsActive = dayRow;
        UpdateContainers();
        Scroll.MovesContent(NameFieldContainer.IsActive ? Offset : 0);
    }

    /// <summary>A tap on an item's card: the menu closes and the item's sheet opens.</summary>
    public void ActivateItem(ItemObject item, HallContent? hall = null, EventContent? session = null)
    {
        Hide();
        if (hall is not null || session is not null)
            ARScreens.ItemPreview?.ShowPreview(item, hall ?? item.content.hall ?? new HallContent());
        else
            ARScreens.ItemPreview?.ShowPreview(item);
        DebugLog.Info(session is not null ? $"Click: {item.id}/{session.title}" : hall is not null ? $"Click: {item.id}/hall" : $"Click: {item.id}");
        ItemClicks.Report(item);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ARScreens.ItemMenu = this;
        Listen(CloseButton.OnClick, Hide);
        Listen(SearchButton.OnClick, () => ToggleSearchField(true));
        Listen(CancelButton.OnClick, () => ToggleSearchField(false));
        Listen(UEvent.Filter, OnFilterSelected);
        Listen(NameField.InputField.OnValueChanged, FilterByAll);
        if (ARRecenter.I is { } recenter)
            Listen(recenter.OnImageScanned, _ => OnCalibrated());
        FillCards(_fill.Renew()).Forget();
        InitializeUI();
    }

    protected override void OnDisable()
    {
        if (ARScreens.ItemMenu == this)
            ARScreens.ItemMenu = null;
    }

    protected override void OnDestroy()
    {
        _fill.Renew();
        ClearAll();
    }

    /// <summary>On the chosen floor or on none; a venue that lists no floors leaves nothing to choose, and shows every item.</summary>
    private bool OnFloor(ItemObject item) => Floor.Length == 0 || item.floor == Floor || string.IsNullOrWhiteSpace(item.floor);

    private bool Matches(string name) => name.Contains(LastSearchQuery, StringComparison.OrdinalIgnoreCase);

    private bool HasTag(ItemObject item, bool anyTag) => anyTag || (item.tags ?? []).Contains(Tag);

    private void UpdateContainers()
    {
        var groups = (ReadOnlySpan<(List<MenuEntry> Entries, SpawnObject Spawn)>)[(_target, Target), (_hall, Hall), (_session, Session)];
        var any = false;
        foreach (var (entries, spawn) in groups)
        {
            var shown = entries.Any(entry => entry.Card.Owner.IsActive);
            spawn.Container.IsActive = shown;
            any |= shown;
        }
        EmptyNotice.IsActive = !any && IsFilled;
        Scroll.ResetContent();
    }
}
