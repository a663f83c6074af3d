namespace Orvenda.Guide;

/// <summary>
/// The all-venues tab: every venue of the catalogue, in one titled group per venue type, with a search by name. When
/// the catalogue is empty it says why and offers to fetch it again.
/// </summary>
public sealed class Locations : Category
{
    private const int ProbeTimeout = 10;

    private readonly ListFill _fill = new();
    private readonly Dictionary<string, ContainerObject> _containers = [];
    private readonly Dictionary<string, LocationCard> _locations = [];
    private string _lastSearchQuery = "";
    private bool _retrying;

    /// <summary>The search by name.</summary>
    public required InputElement NameField { get; init; }

    /// <summary>The card templates; the one for a venue type is named "Location Card {type id}", the first is the default.</summary>
    public required IReadOnlyList<(string Name, Func<UiObject> Build)> Prefabs { get; init; }

    /// <summary>Makes the titled groups.</summary>
    public required SpawnObject Container { get; init; }

    /// <summary>Says that there is no catalogue yet, with the button that fetches it.</summary>
    public required SceneObject Empty { get; init; }

    public required ButtonElement Retry { get; init; }

    /// <summary>Shown after a retry that found no connection either.</summary>
    public required SceneObject StillOffline { get; init; }

    /// <summary>Says that no venue matches the search.</summary>
    public required SceneObject NoMatches { get; init; }

    /// <summary>Milliseconds between two cards.</summary>
    public int Delay { get; init; } = 25;

    public IReadOnlyDictionary<string, LocationCard> Cards => _locations;

    public IReadOnlyDictionary<string, ContainerObject> Containers => _containers;

    public override void Enable()
    {
        ClearAll();
        Fill(_fill.Token).Forget();
    }

    public override void Disable() => ClearAll();

    /// <summary>The catalogue came anew, as after a language change: the tab is built again.</summary>
    public void ChangeLang() => Enable();

    public void ClearAll()
    {
        _fill.Renew();
        NameField.Clear();
        Utility.ClearDictionary(_locations);
        Utility.ClearDictionary(_containers);
        Utility.ClearParent(Container.Parent);
        NoMatches.IsActive = false;
        Utility.ReleaseUnusedAssets().Forget();
    }

    public void FilterLocationsByName(string query)
    {
        _lastSearchQuery = query.ToLowerInvariant();
        foreach (var card in _locations.Values)
            Match(card);
        NoMatches.IsActive = _locations.Count > 0 && !_locations.Values.Any(card => card.IsActive);
        ShowGroupsWithCards();
        Relayout();
    }

    protected override void OnEnable()
    {
        Listen(NameField.InputField.OnValueChanged, FilterLocationsByName);
        Listen(Loader.OnLocationsLoaded, ChangeLang);
        Listen(Retry.OnClick, FetchCatalogue);
    }

    protected override void OnDisable() => ClearAll();

    private async Awaitable Fill(CancellationToken token)
    {
        var venues = DATA.Ref?.LocationsData ?? [];
        Empty.IsActive = venues.Count == 0;
        if (venues.Count == 0)
        {
            Relayout();
            return;
        }
        StillOffline.IsActive = false;

        var met = new HashSet<int>();
        var shown = venues.Where(venue =>
        {
            if (met.Add(venue.ID))
                return !venue.MainData.IsSubLocation;
            DebugLog.Warning($"Duplicate location ID found: {venue.ID} - {venue.MainData.Name}");
            return false;
        });
        if (await ListFill.Run(shown.ToList(), ProcessLocationData, Delay, token, "location"))
            Relayout();
    }

    private void ProcessLocationData(LocationItem venue)
    {
        var typed = venue.Type is { } type && !string.IsNullOrWhiteSpace(type.name);
        var title = typed ? CategoryHeading.Of(venue.Type!.name) : DATA.Required.LangValue("LocationsOther");
        if (!_containers.TryGetValue(title, out var container))
        {
            container = Container.Make<ContainerObject>(title);
            container.SetTitle(title);
            _containers[title] = container;
        }

        var template = (typed ? Prefabs.FirstOrDefault(prefab => prefab.Name == $"Location Card {venue.Type!.id}").Build : null)
            ?? Prefabs[0].Build;
        AddLocationCard(venue, container, template);

        // The untyped venues come last, however early they appear.
        if (_containers.TryGetValue(DATA.Required.LangValue("LocationsOther"), out var other))
            other.Owner.SetSiblingIndex(int.MaxValue);
        Relayout();
    }

    private void AddLocationCard(LocationItem venue, ContainerObject container, Func<UiObject> template)
    {
        var name = $"ID: {venue.ID}";
        var card = container.List.AddChild(template().Named(name)).Get<LocationCard>();
        card.OnClick.AddListener(HandleLocationClick);
        card.FillCard(venue.ID);
        _locations[name] = card;
        Match(card);
        ShowGroupsWithCards();
    }

    /// <summary>A group's title shows only over cards, so a search leaves no bare titles behind.</summary>
    private void ShowGroupsWithCards()
    {
        foreach (var container in _containers.Values)
            container.IsActive = container.List.Children.Any(card => card is { IsActive: true, IsDestroyed: false });
    }

    private void Match(LocationCard card) => card.IsActive = card.Name.ToLowerInvariant().Contains(_lastSearchQuery);

    private async void FetchCatalogue()
    {
        if (_retrying)
            return;
        _retrying = true;
        Retry.Button.Interactable = false;
        try
        {
            var online = await Requests.Probe(ProbeTimeout);
            StillOffline.IsActive = !online;
            if (online)
                await Loader.UpdateLocations(true);
        }
        catch (Exception exception)
        {
            DebugLog.Exception(exception);
        }
        finally
        {
            _retrying = false;
            if (!Retry.IsDestroyed)
                Retry.Button.Interactable = true;
        }
    }
}
