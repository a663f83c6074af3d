namespace Orvenda.Guide;

/// <summary>A venue in the home lists: its picture, name, description, category and how much of it is done.</summary>
public sealed class LocationCard : VenueCard
{
    public SimpleTag? SimpleTag { get; init; }

    public ProgressTag? ProgressTag { get; init; }

    public LayoutComponent? Layout { get; init; }

    public override void FillMainData()
    {
        if (Data is not { } venue)
            return;
        TitleText?.SetTextForce(venue.MainData.Name);
        DescriptionText?.SetTextForce(venue.Preview.description);
        VenueTags.ShowCategory(SimpleTag, venue);
        Photo?.URL = venue.ImageURL;
        Layout?.UpdateLayout().Forget();
    }

    public override void FillAddictionData()
    {
        if (Data is { } venue)
            VenueTags.ShowProgress(ProgressTag, venue);
        Layout?.UpdateLayout().Forget();
    }
}
