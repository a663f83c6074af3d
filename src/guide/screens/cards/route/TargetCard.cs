/*
 * Shows an item found by the card's ID at each read, so no item is kept between fills.
 * FillMainData writes the name and texts and chooses between photo and advertisement;
 * FillAddictionData writes the place and tag, then asks for a new layout. When the ID finds no
 * item, both leave the card as it was and a tap raises nothing.
 */
namespace Orvenda.Guide;

/// <summary>
/// A world item in the item menu: its photo, name, short description, floor, zone and first tag. An item whose schedule
/// holds two parts joined by " / " is shown as an advertisement in its own colours instead of its photo.
/// </summary>
public sealed class TargetCard : Card
{
    private const string ScheduleSeparator = " / ";

    public Signal<ItemObject> OnClick { get; } = new();

    public LayoutComponent? Layout { get; init; }

    public required ImageElement AdBackground { get; init; }

    public required TextElement AdTitle { get; init; }

    public required TextElement AdDescription { get; init; }

    public required TextElement AdBuildingFloor { get; init; }

    public required TextElement AdTag { get; init; }

    public ItemObject? Data => DATA.Required.GetItem(ID);

    public List<string> Tags => Data?.tags ?? [];

    public string Floor => Data?.floor ?? "";

    public string ImageURL => Data?.ImageURL ?? "";

    public override void FillMainData()
    {
        if (Data is not { } item)
            return;
        Name = item.name;
        TitleText?.SetTextForce(item.name);
        DescriptionText?.SetTextForce(item.descriptionShort);

        // "Sale / Today" splits into two parts, the advertisement's title and description; any
        // third part is not shown. "10:00/12:00" has no spaces round the slash and stays whole,
        // and an empty schedule gives one part, so both keep the photo.
        var parts = string.IsNullOrEmpty(item.schedule) ? [""] : item.schedule.Split(ScheduleSeparator);
        var advert = parts.Length > 1;
        Photo?.IsActive = !advert;
        AdBackground.IsActive = AdTitle.IsActive = AdDescription.IsActive = advert;
        if (advert)
        {
            AdBackground.SetColorForce(item.backgroundColor);
            AdTitle.SetTextForce(parts[0]);
            AdDescription.SetTextForce(parts[1]);
            AdTitle.SetColorForce(item.fontColor);
            AdDescription.SetColorForce(item.fontColor);
        }
        Photo?.URL = ImageURL;
    }

    public override void FillAddictionData()
    {
        if (Data is not { } item)
            return;
        var zone = ZoneGraph.LocalizedTitle(item.ZoneCode);
        // Without a selected location the count is 0, and the floor is left out just as in a venue
        // with a single floor.
        var floors = DATA.Required.SelectedLocation?.SortingData.Floors.Count ?? 0;
        var floor = floors > 1 ? Phrases.Floor(item.floor) : "";
        var zoneText = string.IsNullOrWhiteSpace(zone) ? "" : Utility.CutString(zone, 36, true);
        var tag = item.tags is [var first, ..] ? Utility.CutString(first, 24, true) : "";

        AdBuildingFloor.IsActive = item.tags.Count > 0 || !string.IsNullOrWhiteSpace(zone);
        // The comma appears only between two filled texts; otherwise at least one is empty, and
        // joining them gives the other alone.
        AdBuildingFloor.SetTextForce(floor.Length > 0 && zoneText.Length > 0 ? $"{floor}, {zoneText}" : floor + zoneText);
        AdTag.SetTextForce(tag);
        AdTag.IsActive = tag.Length > 0;
        Layout?.UpdateLayout().Forget();
    }

    public override void HandleClick()
    {
        if (Data is { } item)
            OnClick.Invoke(item);
    }
}
