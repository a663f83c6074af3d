namespace Orvenda.Guide;

/// <summary>A card of a venue, which looks its venue up by id and reports a tap on it with the venue.</summary>
public abstract class VenueCard : Card
{
    public Signal<LocationItem> OnClick { get; } = new();

    public LocationItem? Data => DATA.Ref?.GetLocationById(ID);

    public override string Name => Data?.MainData.Name ?? "";

    public override void HandleClick()
    {
        if (Data is { } venue)
            OnClick.Invoke(venue);
    }
}
