using System.Text.Json.Serialization;

namespace Orvenda.Guide;

/// <summary>A world item: a sign, video, model, hall, lift or the like, placed in a venue.</summary>
public sealed class ItemObject
{
    public enum ContentType
    {
        Default,
        Model,
        Video,
        Hall,
        Lift,

        /// <summary>An escalator, in the backend's spelling.</summary>
        Eskalator,
        Beacon,
        Transition,
    }

    public int id = -1;
    public string name = "";
    public string itemType = "default";

    public string floor = "";
    public string building = "";
    public string zoneName = "";
    public string zoneTitle = "";
    public List<string> tags = [];

    public bool displayOnGeneralMap = true;
    public ContentType displayItemType;
    public string itemAnimationType = "";
    public List<SliderComponent> slides = [];

    public Color backgroundColor;
    public Color fontColor;
    public Color backgroundColorAdditional;
    public Color fontColorAdditional;
    public Color roundMaskColor;

    public string descriptionShort = "";
    public string descriptionFull = "";
    public string descriptionShortAudio = "";
    public string descriptionFullAudio = "";

    public bool isPathMarkerPoint;
    public bool floatingPoint;
    public bool lookAtUser;
    public LocationOnMap locationOnMap = new();
    public float detachDistance;
    public GPS gps = new();

    public string schedule = "";
    public string teaser = "";
    public string imageURL = "";
    public WorldItemContent content = new();
    public float rating;

    // Set by the media cache. They name files on this device, so they are never taken from an answer.
    [JsonIgnore] public string? audioFilePath = "";
    [JsonIgnore] public string? videoFilePath = "";
    [JsonIgnore] public string? modelFilePath = "";

    /// <summary>The venue in whose folder the item's media are kept.</summary>
    public int VenueID { get; set; } = -1;

    public (string Name, string Title) ZoneCode
    {
        get => (zoneName, zoneTitle);
        set => (zoneName, zoneTitle) = value;
    }

    public string ImageURL => Utility.NoEmptyString(imageURL, content.image.imageURL);

    public string Description => Utility.NoEmptyString(descriptionShort, descriptionFull);
}
