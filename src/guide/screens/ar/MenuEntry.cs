namespace Orvenda.Guide;

/// <summary>A card of the item menu with what it stands for. Keys may repeat: two sessions of a hall can share a title.</summary>
public sealed record MenuEntry(string Key, MenuCard Card, ItemObject Item, EventContent? Session = null);
