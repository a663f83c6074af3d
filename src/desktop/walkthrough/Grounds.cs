using Orvenda.Engine.Rendering;

namespace Orvenda.Desktop.Walkthrough;

/// <summary>
/// Open ground: lawns out to the horizon, sand paths from the entrance to everything there is to see, a pond in every
/// large hole of the walkable ground and a flower bed in every small one, trees along the edge and benches by the sights.
/// </summary>
internal static class Grounds
{
    /// <summary>A hole in the ground larger than this, in square metres, is water; a smaller one is a bed.</summary>
    private const float PondArea = 12;

    private const float PathWidth = 1.4f;
    private const float TreeSpacing = 7;
    private const float HedgeHeight = 0.55f;
    private const float BedHeight = 0.4f;

    public static void Build(SceneObject container, WalkVenue venue, WalkFloor floor)
    {
        Put(container, Shell.Floor(floor.Mesh), Surfaces.Lawn);
        Put(container, Shell.Ground(floor, 150), Surfaces.Lawn);

        var things = new Batch();
        var rings = floor.Ground.Outline.Where(ring => ring.Length >= 3).ToList();
        var edges = Shell.Edges(floor);
        foreach (var ring in rings.Where(ring => Shell.Area(ring) < 0))
        {
            var hole = edges.Where(edge => ring.Contains(edge.From)).ToList();
            if (-Shell.Area(ring) >= PondArea)
            {
                Put(container, Shell.Fill(ring, floor.Level + 0.005f, Surfaces.TileRepeat), Surfaces.Water);
                foreach (var edge in hole)
                    Kerb(things, edge, 0.12f, 0.35f, Paints.Stone);
            }
            else
            {
                Put(container, Shell.Fill(ring, floor.Level + BedHeight, Surfaces.TileRepeat), Surfaces.Lawn);
                foreach (var edge in hole)
                    Kerb(things, edge, BedHeight, 0.12f, Paints.Stone);
            }
        }

        foreach (var edge in edges.Where(edge => rings.Exists(ring => Shell.Area(ring) > 0 && ring.Contains(edge.From))))
        {
            Kerb(things, edge, HedgeHeight, 0.5f, Paints.DarkLeaves, outward: true);
            for (var along = TreeSpacing / 2; along < edge.Length; along += TreeSpacing)
                Tree(things, edge.From + edge.Along * along - edge.Inward * 2.5f, (int)(along / TreeSpacing) % 2 == 0);
        }

        Paths(container, venue, floor, things);
        if (!things.IsEmpty)
            Put(container, things.Build("Park"), Surfaces.Painted);
    }

    /// <summary>Sand paths from the entrance, or else the first item, to every item and marker of the floor.</summary>
    private static void Paths(SceneObject container, WalkVenue venue, WalkFloor floor, Batch things)
    {
        var targets = venue.Markers.Where(marker => marker.Record.floor == floor.Name).Select(marker => marker.Pose.Position)
            .Concat(venue.Items.Where(item => item.floor == floor.Name).Select(item => item.locationOnMap.localPosition))
            .Select(point => point with { Y = floor.Level })
            .ToList();
        if (targets.Count < 2)
            return;

        var sand = new Batch();
        var hub = targets[0];
        foreach (var target in targets.Skip(1))
        {
            var corners = floor.Ground.FindPath(hub, target).Corners;
            for (var i = 1; i < corners.Count; i++)
                Strip(sand, corners[i - 1], corners[i], floor.Level + 0.015f);
        }
        if (!sand.IsEmpty)
            Put(container, sand.Build("Paths"), Surfaces.Sand);

        foreach (var item in venue.Items.Where(item => item.floor == floor.Name))
            Bench(things, floor, item.locationOnMap.localPosition with { Y = floor.Level }, item.locationOnMap.localRotation.Y);
    }

    /// <summary>One stretch of path, its ends grown by half its width so that the stretches meet without a gap.</summary>
    private static void Strip(Batch sand, Vector3 from, Vector3 to, float y)
    {
        var along = new Vector2(to.X - from.X, to.Z - from.Z);
        if (along.Length() < 0.05f)
            return;
        var middle = ((from + to) / 2) with { Y = y };
        var turn = Rotations.Euler(0, float.RadiansToDegrees(MathF.Atan2(along.X, along.Y)), 0);
        sand.Add(Mesh.Box(new Vector3(PathWidth, 0.001f, along.Length() + PathWidth)), Color.White, new Pose(middle, turn));
    }

    /// <summary>A bench a couple of metres beside a sight, facing the way the sight faces, where there is ground for it.</summary>
    private static void Bench(Batch things, WalkFloor floor, Vector3 sight, float yaw)
    {
        var turn = Rotations.Euler(0, yaw, 0);
        var place = sight + Vector3.Transform(new Vector3(2.2f, 0, 1.2f), turn);
        if (floor.Ground.Nearest(place, 0.05f) is null)
            return;
        var back = Vector3.Transform(-Vector3.UnitZ, turn);
        things.Add(Mesh.Box(new Vector3(1.6f, 0.06f, 0.45f)), Paints.Timber, new Pose(place + new Vector3(0, 0.45f, 0), turn));
        things.Add(Mesh.Box(new Vector3(1.6f, 0.4f, 0.05f)), Paints.Timber, new Pose(place + back * 0.22f + new Vector3(0, 0.75f, 0), turn));
        foreach (var side in (float[])[-0.7f, 0.7f])
        {
            var leg = place + Vector3.Transform(new Vector3(side, 0, 0), turn);
            things.Block(leg, new Vector3(0.06f, 0.42f, 0.4f), Paints.Iron, turn);
        }
    }

    private static void Tree(Batch things, Vector3 foot, bool round)
    {
        things.Block(foot, new Vector3(0.3f, 2.2f, 0.3f), Paints.Bark, Quaternion.Identity);
        var crown = round
            ? Mesh.Lathe(new(0, 0), new(1.2f, 0.5f), new(1.6f, 1.4f), new(1.3f, 2.4f), new(0.6f, 3), new(0, 3.15f))
            : Mesh.Lathe(new(0, 0), new(1.5f, 0.4f), new(0.9f, 2), new(0.4f, 3.2f), new(0, 4));
        things.Add(crown, round ? Paints.Leaves : Paints.DarkLeaves, new Pose(foot + new Vector3(0, 1.6f, 0), Quaternion.Identity));
    }

    /// <summary>A low band along an edge: a hedge round the ground, a stone rim round water or a bed.</summary>
    private static void Kerb(Batch things, Shell.Edge edge, float height, float thickness, Color colour, bool outward = false)
    {
        var turn = Rotations.Look(edge.Inward);
        var middle = (edge.From + edge.To) / 2 - edge.Inward * (outward ? thickness / 2 : -thickness / 2);
        things.Block(middle, new Vector3(edge.Length + thickness, height, thickness), colour, turn);
    }

    private static void Put(SceneObject container, Mesh mesh, Material material) => VenueModel.Put(container, mesh, material);
}
