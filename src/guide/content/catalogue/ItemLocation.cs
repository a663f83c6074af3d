/*
 * Carries a venue's data in public fields, without logic. Numbers such as id, range and order
 * start at -1, while radiusRendering starts at 0. Texts and lists start empty, but locationType
 * and the file and bot fields start as null and need a check before use.
 */
namespace Orvenda.Guide;

/// <summary>One venue in one language, as the backend sends it.</summary>
public sealed class ItemLocation
{
    public int id = -1;
    public string name = "";
    public bool isSubLocation;
    public string imageURL = "";
    public LocationPreview locationPreview = new();
    public List<string> categories = [];
    public List<string> tags = [];
    public List<string> floors = [];
    public List<string> buildings = [];
    public string version = "";
    public string minVersion = "";
    public List<NavMeshData> NavMesh = [];
    /// <summary>
    /// Each entry is a full venue record that can hold sub-locations of its own, so a complete walk
    /// has to recurse.
    /// </summary>
    public List<ItemLocation> subLocations = [];
    public City city = new();
    public GPS gps = new();
    public float range = -1;
    public string metro = "";
    public int order = -1;
    public float radiusRendering;
    public LocationType? locationType;
    public LocationSummary summary = new();
    public NavigationGraph buildingConfig = new();
    public string? wayFile;
    public string? mascotFile;
    public string? mascotFileIos;
    public string? mascotFileAndroid;
    public string? botUrl;
    public string? botFile;
    public string? botRequestCount;
    public string? botCustomField;
    public string? manualFile;
}
