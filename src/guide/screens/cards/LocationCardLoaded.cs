namespace Orvenda.Guide;

/// <summary>A downloaded venue: its picture, name and the room it takes, with a button that deletes its content.</summary>
public sealed class LocationCardLoaded : VenueCard
{
    public Signal<LocationItem> OnClickDelete { get; } = new();

    public required ButtonElement DeleteButton { get; init; }

    public TextElement? WeightText { get; init; }

    /// <summary>Makes the card of a downloaded venue, named after its id, whose taps open and delete through the handlers.</summary>
    public static LocationCardLoaded Make(SpawnObject spawn, LocationItem venue, Action<LocationItem> open,
        Action<LocationItem> delete)
    {
        var card = spawn.Make<LocationCardLoaded>(NameOf(venue));
        card.OnClick.AddListener(open);
        card.OnClickDelete.AddListener(delete);
        card.FillCard(venue.ID);
        return card;
    }

    /// <summary>The name of a venue's card, by which a list finds it again.</summary>
    public static string NameOf(LocationItem venue) => $"ID: {venue.ID}";

    public override void FillMainData()
    {
        if (Data is not { } venue)
            return;
        TitleText?.SetTextForce(venue.MainData.Name);
        Photo?.URL = venue.ImageURL;
    }

    public override void FillAddictionData()
    {
        if (Data is { } venue)
            WeightText?.SetTextForce(Loader.GetSizeString(venue));
    }

    public void DeleteClick(LocationItem item) => OnClickDelete.Invoke(item);

    protected override void OnEnable()
    {
        base.OnEnable();
        Listen(DeleteButton.OnClick, OnDelete);
    }

    private void OnDelete()
    {
        if (Data is { } venue)
            DeleteClick(venue);
    }
}
