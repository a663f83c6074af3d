namespace Orvenda.Guide;

/// <summary>The venues stored on the device, each to be opened or deleted.</summary>
public sealed class LoadedScreen : ListView<LoadedScreen>
{
    private readonly Dictionary<string, LocationCardLoaded> _locations = [];

    public required SpawnObject Location { get; init; }

    /// <summary>Says that nothing is downloaded.</summary>
    public required UiObject NoLoaded { get; init; }

    public int Delay { get; init; } = 60;

    public List<LocationItem> LocationDatas => Loader.GetLoadedLocations();

    public IReadOnlyDictionary<string, LocationCardLoaded> Cards => _locations;

    /// <summary>One card for each downloaded venue.</summary>
    public override async Awaitable Fill(CancellationToken token)
    {
        // Wings come with their venue and have no card of their own, so wings alone count as nothing downloaded.
        List<LocationItem> venues = [.. LocationDatas.Where(venue => !venue.MainData.IsSubLocation)];
        NoLoaded.IsActive = venues.Count == 0;
        await ListFill.Run(venues, venue =>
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
        var name = LocationCardLoaded.NameOf(venue);
        if (!_locations.ContainsKey(name))
            _locations[name] = LocationCardLoaded.Make(Location, venue, HandleLocationClick, HandleLocationClickDelete);
    }

    protected override void Clear() => Utility.ClearDictionary(_locations);
}
