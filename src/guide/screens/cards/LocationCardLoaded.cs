namespace Orvenda.Guide;

/// <summary>A downloaded venue: its picture, name and the room it takes, with a button that deletes its content.</summary>
public sealed class LocationCardLoaded : VenueCard
{
    public Signal<LocationItem> OnClickDelete { get; } = new();

    public required ButtonElement DeleteButton { get; init; }

    public TextElement? WeightText { get; init; }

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
