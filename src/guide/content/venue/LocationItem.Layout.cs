namespace Orvenda.Guide;

// Where a venue's content lies on the device. The media files' places are the loader's.
public sealed partial class LocationItem
{
    /// <summary>The folder with all of the venue's content.</summary>
    public string DataFolder => $"{Loader.LocationFolder}/{ID}/Data";

    public VenueList Calibration =>
        new($"{DataFolder}/Images", "{0}_calibrations.json", string.Format(API.GET["CalibrationData"], ID, ""));

    public VenueList Target => new($"{DataFolder}/Targets", "{0}_targets.json", string.Format(API.GET["TargetData"], ID, ""));

    public VenueList Route => new($"{DataFolder}/Routes", "{0}_routes.json", string.Format(API.GET["Route"], ID));

    public string MeshPath => $"{DataFolder}/Meshes";

    public string MeshOVZPath => $"{MeshPath}/OVZ";

    /// <summary>The file holds a PNG, whatever its extension.</summary>
    internal CachedFile PictureFile(CalibrationImage image) =>
        new(Calibration.Folder, image.name + Path.GetExtension(image.image));

    internal CachedFile MeshFile(NavMeshData floor, bool alternative) =>
        new(alternative ? MeshOVZPath : MeshPath, $"{Utility.NoEmptyString("floor", floor.floor)}.json");

    // Records are told which venue they came from, so that their media and reports never depend on the selection.
    internal CalibrationImageList Adopt(CalibrationImageList markers)
    {
        markers.elements.ForEach(image => image.VenueID = ID);
        return markers;
    }

    internal DataBaseWorldItems Adopt(DataBaseWorldItems items)
    {
        items.elements.ForEach(item => item.VenueID = ID);
        return items;
    }

    internal RouteList Adopt(List<Route> routes)
    {
        routes.ForEach(route => route.Venue = this);
        return new() { routes = routes };
    }
}
