using System.Text.Json.Serialization;

namespace Orvenda.Core;

/// <summary>A printed marker whose place in the venue's model is known.</summary>
public sealed class CalibrationImage
{
    public string name = "";
    public int id = -1;
    public int locationId = -1;
    public string floor = "";
    public string building = "";
    public Vector3 localPosition;
    public Vector3 localEulerAngles;
    public GPS gps = new();
    public string image = "";
    public ItemType itemType;
    public PositionType typePosition = PositionType.Horizontal;

    /// <summary>The printed size in centimetres.</summary>
    public int width = -1, height = -1;

    public string? video;

    /// <summary>The cached video, set by the media cache.</summary>
    [JsonIgnore] public string? videoPath;

    public List<int?> subachievements = [];

    /// <summary>The venue in whose folder the marker's video is kept.</summary>
    public int VenueID { get; set; } = -1;
}
