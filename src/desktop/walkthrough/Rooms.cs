using Orvenda.Guide;

namespace Orvenda.Desktop.Walkthrough;

/// <summary>The shell of an indoor floor: planked floor, walls painted by the zone they stand in, and a pale ceiling.</summary>
internal static class Rooms
{
    /// <summary>How far into the room a wall's colour is looked up, so that a wall on a zone's border takes the room's.</summary>
    private const float Inset = 0.3f;

    public static void Build(SceneObject container, WalkVenue venue, WalkFloor floor, IReadOnlyList<Shell.Edge> edges, float height)
    {
        var zones = venue.Zones.GetValueOrDefault(floor.Name) ?? [];
        var isForum = venue.Setting == WalkSetting.Forum;
        VenueModel.Put(container, Shell.Floor(floor.Mesh), isForum ? Surfaces.Oak : Surfaces.Boards);
        VenueModel.Put(container, Shell.Walls(edges, height, Surfaces.WallRepeat, edge => Paint(zones, edge, isForum)),
            isForum ? Surfaces.PanelledWall : Surfaces.Wall);
        VenueModel.Put(container, Shell.Floor(floor.Mesh, height), Surfaces.Ceiling);
    }

    /// <summary>The paint of the smallest zone that holds the wall's middle, or terracotta where none does.</summary>
    public static Color Paint(IReadOnlyList<ZoneGraph> zones, Shell.Edge edge, bool pale)
    {
        var middle = (edge.From + edge.To) / 2 + edge.Inward * Inset;
        var zone = zones.Where(zone => zone.bounds.Count >= 3 && Contains(zone.bounds, middle))
            .MinBy(zone => MathF.Abs(Shell.Area(zone.bounds)));
        var paint = zone is null ? Paints.Terracotta : Paints.ForZone(zone.color);

        // A forum's halls are lighter than a gallery: the paint is mixed with a little cream.
        return pale ? Color.Lerp(paint, Paints.Cream, 0.2f) : paint;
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
