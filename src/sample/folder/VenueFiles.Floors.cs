namespace Orvenda.Sample;

internal sealed partial class VenueFiles
{
    /// <summary>The app shows a plan at 100 pixels to the metre, times its scale.</summary>
    private const float PlanScale = 100f / FloorPlan.PixelsPerMetre;

    /// <summary>The app cuts a zone out by the mesh corners within it, so its bounds must reach past those on its walls.</summary>
    private const float ZoneMargin = 0.1f;

    private object MeshRecord(Floor floor)
    {
        var name = $"floors/{venue.Key}-{floor.Name}";
        var mesh = Mesh($"{name}.json", floor, stepFree: false);
        var stepFree = floor.Steps.Length > 0 ? Mesh($"{name}-step-free.json", floor, stepFree: true) : mesh;
        var bounds = floor.Bounds;
        return new
        {
            floor = floor.Name,
            NavMesh = mesh,
            additionalNavMesh = venue.Floors.Any(other => other.Steps.Length > 0) ? stepFree : null,
            voxelSize = 0.1f,
            tileSize = 256,
            color1 = Stone,
            color2 = Ink,
            usePhotoMap = floor.HasPlan,
            MapImg = floor.HasPlan ? shop.Add($"{name}.png", () => FloorPlan.Encode(floor)) : null,
            scale = PlanScale,
            offset = new Vector3((bounds.West + bounds.East) / 2f, floor.Level + 0.02f, (bounds.South + bounds.North) / 2f),

            // Laid flat, and turned round because the app flips the picture both ways.
            rotate = new Vector3(90, 180, 0),
        };
    }

    private Asset Mesh(string path, Floor floor, bool stepFree) => shop.Add(path, () =>
    {
        var (vertices, indices) = floor.Mesh(stepFree);
        return ContentJson.Compact(new { vertices, indices });
    });

    private object FloorRecord(Floor floor) => new { name = floor.Name, zones = floor.Zones.Select(zone => ZoneRecord(floor, zone)) };

    private object ZoneRecord(Floor floor, Zone zone)
    {
        float west = zone.Area.West - ZoneMargin, east = zone.Area.East + ZoneMargin;
        float south = zone.Area.South - ZoneMargin, north = zone.Area.North + ZoneMargin;
        var y = floor.Level;
        return new
        {
            name = zone.Key,
            title = Texts.Get($"zone.{zone.Key}"),
            color = zone.Color,
            bounds = new Vector3[] { new(west, y, south), new(west, y, north), new(east, y, north), new(east, y, south) },
            lifts = venue.Rides.SelectMany(ids => ids).Where(id => ZoneOf(ItemById(id).Spot) == zone),
        };
    }

    private static Zone ZoneOf(Spot spot) => spot.Floor.Zones.First(zone => zone.Area.Contains(spot.X, spot.Z));
}
