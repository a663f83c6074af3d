using Orvenda.Engine.Rendering;
using Orvenda.Guide;
using Task = System.Threading.Tasks.Task;

namespace Orvenda.Desktop.Walkthrough;

/// <summary>What hangs and stands in a floor's rooms: the printed markers, the items' pictures in frames, lift doors.</summary>
/// <param name="pictures">Each picture it yields is this venue's to keep, and disposed with <paramref name="container"/>.</param>
internal sealed class Fittings(SceneObject container, float level, List<Shell.Edge> walls, Func<string, Task<Texture2D?>> pictures)
{
    /// <summary>How far from a wall a marker may be and still hang on it.</summary>
    private const float OnWall = 0.15f;

    /// <summary>How far from an item its picture may hang.</summary>
    private const float FrameReach = 3;

    private const float FrameWidth = 0.8f;
    private const float FrameHeight = 1.45f;

    /// <summary>Space kept free around a marker or frame on a wall, so that nothing hangs over another.</summary>
    private const float Spacing = 1.2f;

    private readonly List<Vector3> _taken = [];

    public void Hang(WalkMarker marker)
    {
        var (pose, size) = (marker.Pose, marker.Size);

        // The picture's own frame has its top along Z, a quad's along Y: a quarter turn about X takes one to the other.
        var face = pose.Rotation * Rotations.Euler(90, 0, 0);
        VenueModel.Put(container, Mesh.Quad(size.X, size.Y), Surfaces.Picture(marker.Picture),
            new Pose(pose.Position + marker.Facing * 0.002f, face));
        VenueModel.Put(container, Mesh.Quad(size.X + 0.06f, size.Y + 0.06f), Surfaces.Paper,
            new Pose(pose.Position + marker.Facing * 0.001f, face));
        _taken.Add(pose.Position);

        if (marker.IsOnWall && !walls.Any(wall => Vector3.Distance(wall.Nearest(pose.Position).Point with { Y = 0 }, pose.Position with { Y = 0 }) < OnWall))
            Stand(pose.Position - marker.Facing * 0.03f, face, size);
    }

    public void Show(ItemObject item)
    {
        var place = item.locationOnMap.localPosition with { Y = level };
        switch (item.displayItemType)
        {
            case ItemObject.ContentType.Lift:
                Door(place);
                break;
            case ItemObject.ContentType.Eskalator:
                VenueModel.Put(container, Mesh.Box(new Vector3(1.1f, 0.04f, 2.2f)), Surfaces.Tread,
                    new Pose(place + new Vector3(0, 0.02f, 0), Rotations.Euler(0, item.locationOnMap.localRotation.Y, 0)));
                break;
            default:
                if (!string.IsNullOrWhiteSpace(item.ImageURL))
                    Frame(item, place);
                break;
        }
    }

    /// <summary>A framed picture on the nearest free wall, or on a stand beside the item when no wall is near.</summary>
    private void Frame(ItemObject item, Vector3 place)
    {
        var size = new Vector2(FrameWidth, FrameWidth * 3 / 4);
        Pose pose;
        if (FreeSpotOnWall(place) is { } spot)
        {
            pose = new Pose(spot.Point + new Vector3(0, FrameHeight, 0) + spot.Inward * 0.03f, Rotations.Look(-spot.Inward));
        }
        else
        {
            var turn = Rotations.Euler(0, item.locationOnMap.localRotation.Y, 0);
            var beside = place + Vector3.Transform(Vector3.UnitX, turn) * 1.2f;
            pose = new Pose(beside + new Vector3(0, FrameHeight, 0), turn * Rotations.Euler(0, 180, 0));
            Stand(pose.Position + Vector3.Transform(Vector3.UnitZ, pose.Rotation) * 0.03f, pose.Rotation, size);
        }
        _taken.Add(pose.Position);

        var back = VenueModel.Put(container, Mesh.Box(new Vector3(size.X + 0.08f, size.Y + 0.08f, 0.03f)), Surfaces.Wood,
            new Pose(pose.Position + Vector3.Transform(Vector3.UnitZ, pose.Rotation) * 0.012f, pose.Rotation));
        var picture = VenueModel.Put(container, Mesh.Quad(size.X, size.Y), Surfaces.Picture(null),
            new Pose(pose.Position - Vector3.Transform(Vector3.UnitZ, pose.Rotation) * 0.005f, pose.Rotation));
        LoadAsync(item.ImageURL, picture, back).Forget();
    }

    private async Task LoadAsync(string address, MeshRenderer picture, MeshRenderer back)
    {
        if (await pictures(address) is not { } loaded)
            return;
        if (picture.IsDestroyed)
        {
            loaded.Dispose();
            return;
        }
        container.Lifetime.Register(loaded.Dispose);
        var size = new Vector2(FrameWidth, FrameWidth * loaded.Height / loaded.Width);
        picture.Mesh = Mesh.Quad(size.X, size.Y);
        picture.Material = Surfaces.Picture(loaded);
        back.Mesh = Mesh.Box(new Vector3(size.X + 0.08f, size.Y + 0.08f, 0.03f));
    }

    /// <summary>A lift's doors on the nearest wall, or standing on their own.</summary>
    private void Door(Vector3 place)
    {
        var spot = walls.Count == 0 ? null : NearestOnWall(place, FrameReach);
        var (point, inward) = spot is { } found ? (found.Point, found.Inward) : (place, Vector3.UnitZ);
        VenueModel.Put(container, Mesh.Box(new Vector3(1.3f, 2.2f, 0.06f)), Surfaces.Steel,
            new Pose(point + new Vector3(0, 1.1f, 0) + inward * 0.03f, Rotations.Look(-inward)));
    }

    /// <summary>A board on a post, behind a picture, for where there is no wall to hang it on.</summary>
    private void Stand(Vector3 centre, Quaternion turn, Vector2 size)
    {
        VenueModel.Put(container, Mesh.Box(new Vector3(size.X + 0.1f, size.Y + 0.1f, 0.04f)), Surfaces.Wood, new Pose(centre, turn));
        var bottom = centre.Y - size.Y / 2;
        if (bottom > level)
        {
            VenueModel.Put(container, Mesh.Box(new Vector3(0.08f, bottom - level, 0.08f)), Surfaces.Wood,
                new Pose(centre with { Y = (bottom + level) / 2 }, turn));
        }
    }

    private (Vector3 Point, Vector3 Inward)? FreeSpotOnWall(Vector3 place)
    {
        foreach (var wall in walls.OrderBy(wall => Vector3.Distance(wall.Nearest(place).Point with { Y = 0 }, place with { Y = 0 })))
        {
            var (point, offset) = wall.Nearest(place);
            if (Vector3.Distance(point with { Y = 0 }, place with { Y = 0 }) > FrameReach)
                break;

            // Step along the wall, away from whatever already hangs there, while the wall lasts.
            foreach (var shift in (float[])[0, Spacing, -Spacing, 2 * Spacing, -2 * Spacing])
            {
                var along = offset + shift;
                if (along < FrameWidth / 2 || along > wall.Length - FrameWidth / 2)
                    continue;
                var candidate = wall.From + wall.Along * along;
                if (_taken.All(taken => Vector2.Distance(new(taken.X, taken.Z), new(candidate.X, candidate.Z)) >= Spacing))
                    return (candidate, wall.Inward);
            }
        }
        return null;
    }

    private (Vector3 Point, Vector3 Inward)? NearestOnWall(Vector3 place, float reach)
    {
        var wall = walls.MinBy(wall => Vector3.Distance(wall.Nearest(place).Point with { Y = 0 }, place with { Y = 0 }));
        var point = wall.Nearest(place).Point;
        return Vector3.Distance(point with { Y = 0 }, place with { Y = 0 }) <= reach ? (point, wall.Inward) : null;
    }
}
