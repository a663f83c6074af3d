namespace Orvenda.Guide;

/// <summary>What the AR screens report when a visitor opens an item from a list or the bar.</summary>
public static class ItemClicks
{
    public const string Event = "click_worlItem_in_search";

    public static void Report(ItemObject item)
    {
        var venue = DATA.Ref?.SelectedLocation?.MainData;
        AnaliticWrapper.instance?.LogEvent(Event,
            ("item", item.name),
            ("itemId", item.id),
            ("itemType", item.itemType),
            ("itemAnimationType", item.itemAnimationType),
            ("location", venue?.Name),
            ("locationId", venue?.ID),
            ("screen", "view"));
    }
}
