namespace Orvenda.Guide;

/// <summary>The downloads tab: the venues whose content is on the device, each with a button that deletes it.</summary>
public sealed class Loaded : Category
{
    private readonly ListFill _fill = new();
    private readonly Dictionary<string, LocationCardLoaded> _locations = [];

    /// <summary>Makes the cards.</summary>
    public required SpawnObject Location { get; init; }

    /// <summary>Says that nothing is downloaded.</summary>
    public required SceneObject NoLoaded { get; init; }

    /// <summary>Milliseconds between two cards.</summary>
    public int Delay { get; init; } = 25;

    public static List<LocationItem> LocationDatas => Loader.GetLoadedLocations();

    public IReadOnlyCollection<LocationCardLoaded> Cards => _locations.Values;

    public override void Enable() => Fill(_fill.Renew()).Forget();

    public override void Disable() => Clear();

    public void Clear()
    {
        _fill.Renew();
        Utility.ClearDictionary(_locations);
        Utility.ClearParent(Location.Parent);
    }

    public void HandleLocationClickDelete(LocationItem venue)
    {
        Loader.DeleteLocation(venue);
        Disable();
        Enable();
    }

    private async Awaitable Fill(CancellationToken token)
    {
        var venues = LocationDatas.FindAll(venue => !venue.MainData.IsSubLocation);
        NoLoaded.IsActive = venues.Count == 0;
        Relayout();
        if (venues.Count == 0)
            return;

        // A cancelled fill just stops: the cards that are there may belong to the fill that replaced it.
        if (await ListFill.Run(venues, AddLocationCard, Delay, token, "location"))
            Relayout();
    }

    private void AddLocationCard(LocationItem venue)
    {
        var name = LocationCardLoaded.NameOf(venue);
        if (_locations.ContainsKey(name))
        {
            DebugLog.Warning($"Duplicate location ID found: {venue.ID} - {venue.MainData.Name}");
            return;
        }
        _locations[name] = LocationCardLoaded.Make(Location, venue, HandleLocationClick, HandleLocationClickDelete);
        Relayout();
    }
}
