namespace Orvenda.Guide;

/// <summary>The venues stored on the device, each to be opened or deleted.</summary>
public sealed class LoadedScreen : AddictiveView<LoadedScreen>
{
    private readonly Dictionary<string, LocationCardLoaded> _locations = [];
    private readonly ListFill _fill = new();

    public required SpawnObject Location { get; init; }

    /// <summary>Says that nothing is downloaded.</summary>
    public required UiObject NoLoaded { get; init; }

    public int Delay { get; init; } = 60;

    public List<LocationItem> LocationDatas => Loader.GetLoadedLocations();

    public IReadOnlyDictionary<string, LocationCardLoaded> Cards => _locations;

    public override void Show()
    {
        base.Show();
        Refill();
    }

    public override void Hide()
    {
        base.Hide();
        _fill.Renew();
        Clear();
    }

    /// <summary>One card for each downloaded venue, a moment apart; a cancelled fill just stops.</summary>
    public async Awaitable Fill(CancellationToken token)
    {
        var venues = LocationDatas;
        NoLoaded.IsActive = venues.Count == 0;
        await ListFill.Run(venues.Where(venue => !venue.MainData.IsSubLocation), venue =>
        {
            AddLocationCard(venue);
            Scroll.ResetContent();
        }, Delay, token, "location");
        Scroll.ResetContent();
    }

    public void HandleLocationClick(LocationItem venue)
    {
        DATA.Required.SelectedLocation = venue;
        LocationPreviewSelector.Ref?.ShowPreview(venue);
    }

    public void HandleLocationClickDelete(LocationItem venue)
    {
        Loader.DeleteLocation(venue);
        Refill();
    }

    private void AddLocationCard(LocationItem venue)
    {
        var name = $"ID: {venue.ID}";
        if (_locations.ContainsKey(name))
            return;
        var card = Location.Make<LocationCardLoaded>(name);
        card.OnClick.AddListener(HandleLocationClick);
        card.OnClickDelete.AddListener(HandleLocationClickDelete);
        card.FillCard(venue.ID);
        _locations[name] = card;
    }

    private void Refill()
    {
        var token = _fill.Renew();
        Clear();
        Fill(token).Forget();
    }

    private void Clear() => Utility.ClearDictionary(_locations);
}
