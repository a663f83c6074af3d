namespace Orvenda.Guide;

/// <summary>A Bluetooth beacon and the place it marks.</summary>
public sealed class BLEData
{
    public int id = -1;
    public BLELocation? location;
    public string name = "";
    public string itemType = "default";
    public string descriptionShort = "";
    public string descriptionFull = "";

    /// <summary>The beacon's UUID.</summary>
    public string teaser = "";

    public ItemObject.ContentType displayItemType;
    public string floor = "";
    public LocationOnMap locationOnMap = new();
}
