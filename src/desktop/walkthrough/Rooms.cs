using Orvenda.Engine.Rendering;
using Orvenda.Guide;

namespace Orvenda.Desktop.Walkthrough;

/// <summary>The shell of an indoor floor: planked floor, walls painted by the zone they stand in, and a pale ceiling.</summary>
internal static class Rooms
{
    /// <summary>How far into the room a wall's colour is looked up, so that a wall on a zone's border takes the room's.</summary>
    private const float Inset = 0.3f;

    /// <summary>Where a wall goes on over a passage through it.</summary>
    private const float DoorHeight = 2.4f;

    private const float PanelHeight = 1.1f;
    private const float LampSpacing = 5;
    private const float LampDrop = 0.35f;

    private const float MaxWallThickness = 1.6f;
    private const float MaxDoorWidth = 4.5f;

    public static void Build(SceneObject container, WalkVenue venue, WalkFloor floor, IReadOnlyList<Shell.Edge> edges, float height)
    {
        var zones = venue.Zones.GetValueOrDefault(floor.Name) ?? [];
        var isForum = venue.Setting == WalkSetting.Forum;
        VenueModel.Put(container, Shell.Floor(floor.Mesh), isForum ? Surfaces.Oak : Surfaces.Boards);
        VenueModel.Put(container, Shell.Walls(edges, height, Surfaces.WallRepeat, edge => Paint(zones, edge, isForum)), Surfaces.Wall);
        VenueModel.Put(container, Shell.Floor(floor.Mesh, height), Surfaces.Ceiling);

        // A hall's walls are panelled in wood to the height of a hand.
        var trim = new Batch();
        if (isForum)
        {
            foreach (var edge in edges)
            {
                trim.Block((edge.From + edge.To) / 2 + edge.Inward * 0.02f, new Vector3(edge.Length, PanelHeight, 0.04f), Paints.Timber,
                    Rotations.Look(edge.Inward));
            }
        }
        foreach (var (side, other) in height > DoorHeight + 0.3f ? Doorways(edges) : [])
        {
            var across = Vector3.Dot(other.From - side.From, side.Inward);
            var middle = (side.From + side.To) / 2 + side.Inward * across / 2;
            trim.Block(middle + new Vector3(0, DoorHeight, 0), new Vector3(across, height - DoorHeight, side.Length),
                Paint(zones, side, isForum), Rotations.Look(side.Along));
        }
        var stages = venue.Items.Where(item => item.floor == floor.Name && item.displayItemType == ItemObject.ContentType.Hall)
            .Select(item => item.locationOnMap.localPosition).ToList();
        Lamps(trim, floor, height, stages);
        if (!trim.IsEmpty)
            VenueModel.Put(container, trim.Build("Trim"), Surfaces.Painted);
    }

    /// <summary>Brass lamps hanging in a grid under the ceiling, wherever the floor is under them and no stage is near.</summary>
    private static void Lamps(Batch batch, WalkFloor floor, float height, List<Vector3> stages)
    {
        var shade = Mesh.Lathe(new(0, 0.22f), new(0.12f, 0.2f), new(0.3f, 0), new(0, 0));
        var bounds = Bounds.Of([.. floor.Mesh.vertices]);
        for (var x = bounds.Min.X + LampSpacing / 2; x < bounds.Max.X; x += LampSpacing)
        {
            for (var z = bounds.Min.Z + LampSpacing / 2; z < bounds.Max.Z; z += LampSpacing)
            {
                var under = new Vector3(x, floor.Level, z);
                if (floor.Ground.Nearest(under, 0.05f) is null
                    || stages.Exists(stage => Vector2.Distance(new(stage.X, stage.Z), new(x, z)) < LampSpacing))
                    continue;
                var top = under with { Y = floor.Level + height };
                batch.Add(Mesh.Box(new Vector3(0.02f, LampDrop, 0.02f)), Paints.Ink, new Pose(top - new Vector3(0, LampDrop / 2, 0), Quaternion.Identity));
                batch.Add(shade, Paints.Gold, new Pose(top - new Vector3(0, LampDrop + 0.22f, 0), Quaternion.Identity));
            }
        }
    }

    /// <summary>
    /// The pairs of short edges that face each other across a narrow gap: the sides of a passage through a wall, over
    /// which the wall goes on, so that a room reads as a room and its way out as a door.
    /// </summary>
    public static IEnumerable<(Shell.Edge Side, Shell.Edge Other)> Doorways(IReadOnlyList<Shell.Edge> edges)
    {
        var narrow = edges.Where(edge => edge.Length is >= 0.3f and <= MaxWallThickness).ToList();
        for (var i = 0; i < narrow.Count; i++)
        {
            for (var j = i + 1; j < narrow.Count; j++)
            {
                var (side, other) = (narrow[i], narrow[j]);
                var across = Vector3.Dot(other.From - side.From, side.Inward);
                var along = Vector3.Dot((other.From + other.To) / 2 - side.From, side.Along);
                if (Vector3.Dot(side.Inward, other.Inward) < -0.95f && across is >= 0.7f and <= MaxDoorWidth
                    && along >= -0.1f && along <= side.Length + 0.1f)
                    yield return (side, other);
            }
        }
    }

    /// <summary>The paint of the smallest zone that holds the wall's middle, or terracotta where none does.</summary>
    public static Color Paint(IReadOnlyList<ZoneGraph> zones, Shell.Edge edge, bool pale)
    {
        var middle = (edge.From + edge.To) / 2 + edge.Inward * Inset;
        var zone = zones.Where(zone => zone.bounds.Count >= 3 && Contains(zone.bounds, middle))
            .MinBy(zone => MathF.Abs(Shell.Area(zone.bounds)));
        var paint = zone is null ? Paints.Terracotta : Paints.ForZone(zone.color);

        // A forum's halls are lighter than a gallery: over the panelling the paint is mixed with a little cream.
        return pale ? Color.Lerp(paint, Paints.Cream, 0.25f) : paint;
    }

    /// <summary>Whether a polygon seen from above holds a point, by the crossings of a ray along X.</summary>
    public static bool Contains(IReadOnlyList<Vector3> polygon, Vector3 point)
    {
        var inside = false;
        for (int i = 0, j = polygon.Count - 1; i < polygon.Count; j = i++)
        {
            var (a, b) = (polygon[i], polygon[j]);
            if ((a.Z > point.Z) != (b.Z > point.Z) && point.X < (b.X - a.X) * (point.Z - a.Z) / (b.Z - a.Z) + a.X)
                inside = !inside;
        }
        return inside;
    }
}
