using Orvenda.Engine.Rendering;
using Orvenda.Guide;
using Task = System.Threading.Tasks.Task;

namespace Orvenda.Desktop.Walkthrough;

/// <summary>
/// What hangs and stands in a floor's rooms: the printed markers, the items' pictures in gold frames with their names under
/// them, the items' own models, lifts and escalators.
/// </summary>
/// <param name="pictures">Each picture it yields is this venue's to keep, and disposed with <paramref name="container"/>.</param>
/// <param name="goesUp">Whether a ride leads to a floor above this one, so that an escalator rises from here.</param>
internal sealed class Fittings(
    SceneObject container, WalkFloor floor, IReadOnlyList<Shell.Edge> walls, Func<string, Task<Texture2D?>> pictures, Func<ItemObject, bool> goesUp)
{
    /// <summary>How far from a wall a marker may be and still hang on it.</summary>
    private const float OnWall = 0.15f;

    /// <summary>How far from an item its picture may hang.</summary>
    private const float FrameReach = 3;

    private const float FrameWidth = 1.0f;
    private const float FrameHeight = 1.45f;

    /// <summary>How much wider and taller the gold frame is than its picture.</summary>
    private const float FrameBorder = 0.12f;

    /// <summary>Space kept free around a marker or frame on a wall, so that nothing hangs over another.</summary>
    private const float Spacing = 1.4f;

    private readonly List<Vector3> _taken = [];

    private float Level => floor.Level;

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
        var place = item.locationOnMap.localPosition with { Y = Level };
        switch (item.displayItemType)
        {
            case ItemObject.ContentType.Lift:
                Lift(place);
                break;
            case ItemObject.ContentType.Eskalator:
                Escalator(place, Rotations.Euler(0, item.locationOnMap.localRotation.Y, 0), goesUp(item));
                break;
            case ItemObject.ContentType.Model when !string.IsNullOrEmpty(item.modelFilePath) && File.Exists(item.modelFilePath):
                ExhibitAsync(item, place).Forget();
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

        var back = VenueModel.Put(container, Mesh.Box(new Vector3(size.X + FrameBorder, size.Y + FrameBorder, 0.03f)), Surfaces.Gold,
            new Pose(pose.Position + Vector3.Transform(Vector3.UnitZ, pose.Rotation) * 0.012f, pose.Rotation));
        var plaque = Plaque(item.name, pose, size.Y);
        var picture = VenueModel.Put(container, Mesh.Quad(size.X, size.Y), Surfaces.Picture(null),
            new Pose(pose.Position - Vector3.Transform(Vector3.UnitZ, pose.Rotation) * 0.005f, pose.Rotation));
        LoadAsync(item.ImageURL, picture, back, plaque, pose).Forget();
    }

    private async Task LoadAsync(string address, MeshRenderer picture, MeshRenderer back, MeshRenderer? plaque, Pose frame)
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
        back.Mesh = Mesh.Box(new Vector3(size.X + FrameBorder, size.Y + FrameBorder, 0.03f));
        if (plaque is not null)
            plaque.Owner.Pose = PlaquePose(frame, size.Y);
    }

    /// <summary>The item's name on a small cream board under its picture, as a gallery labels what it shows.</summary>
    private MeshRenderer? Plaque(string name, Pose frame, float pictureHeight)
    {
        if (string.IsNullOrWhiteSpace(name))
            return null;
        var size = new Vector2(FrameWidth * 0.8f, 0.13f);
        var picture = Signs.Paint(name, size, Paints.Cream, Paints.Ink);
        container.Lifetime.Register(picture.Dispose);
        return VenueModel.Put(container, Mesh.Quad(size.X, size.Y), Surfaces.Sign(picture), PlaquePose(frame, pictureHeight));
    }

    /// <summary>Just under the frame, which grows with its picture's height once the picture is read.</summary>
    private static Pose PlaquePose(Pose frame, float pictureHeight)
    {
        var below = new Vector3(0, -(pictureHeight + FrameBorder) / 2 - 0.14f, -0.005f);
        return new Pose(frame.Position + Vector3.Transform(below, frame.Rotation), frame.Rotation);
    }

    /// <summary>The item's own model, standing on the floor where the item is.</summary>
    private async Task ExhibitAsync(ItemObject item, Vector3 place)
    {
        ModelBundle bundle;
        try
        {
            var path = item.modelFilePath!;
            bundle = await Task.Run(() => ModelBundle.Load(path));
        }
        catch (Exception error) when (error is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The walk-through shows no model for item {item.id}: {error.Message}");
            return;
        }
        if (container.IsDestroyed)
            return;

        var model = bundle.Instantiate();
        bundle.Unload();
        model.SetParent(container);
        model.Pose = new Pose(place, Rotations.Euler(0, item.locationOnMap.localRotation.Y, 0));
        model.LocalScale = new Vector3(item.content.model.scale > 0 ? item.content.model.scale : 1);
        model.OnLayer(VenueModel.Layer);
    }

    /// <summary>A lift on the nearest wall: steel doors in a dark frame, a call button beside them, the floor over them.</summary>
    private void Lift(Vector3 place)
    {
        var spot = walls.Count == 0 ? null : NearestOnWall(place, FrameReach);
        var (point, inward) = spot is { } found ? (found.Point, found.Inward) : (place, Vector3.UnitZ);
        var batch = new Batch();

        // Local frame: +Z out of the wall, the doors' foot at the origin.
        batch.Block(new Vector3(0, 0, 0.02f), new Vector3(1.7f, 2.5f, 0.04f), Paints.Iron, Quaternion.Identity);
        foreach (var side in (float[])[-1, 1])
            batch.Block(new Vector3(side * 0.33f, 0, 0.05f), new Vector3(0.64f, 2.2f, 0.03f), Paints.Steel, Quaternion.Identity);
        batch.Block(new Vector3(1.1f, 1.0f, 0.02f), new Vector3(0.16f, 0.32f, 0.04f), Paints.Steel, Quaternion.Identity);
        foreach (var height in (float[])[1.08f, 1.2f])
            batch.Block(new Vector3(1.1f, height, 0.045f), new Vector3(0.06f, 0.06f, 0.02f), Paints.Gold, Quaternion.Identity);
        var turn = Rotations.Look(inward);
        VenueModel.Put(container, batch.Build("Lift"), Surfaces.Painted, new Pose(point, turn));

        var size = new Vector2(0.5f, 0.22f);
        var number = Signs.Paint(floor.Name, size, Paints.Ink, Paints.Gold);
        container.Lifetime.Register(number.Dispose);
        VenueModel.Put(container, Mesh.Quad(size.X, size.Y), Surfaces.Sign(number),
            new Pose(point + Vector3.Transform(new Vector3(0, 2.38f, 0.05f), turn), turn * Rotations.Euler(0, 180, 0)));
    }

    /// <summary>
    /// An escalator at its item, which faces the way one steps on: where it rises, steps climb away from the visitor
    /// between glass-sided balustrades; where it only comes down to this floor, its landing and rails show.
    /// </summary>
    private void Escalator(Vector3 place, Quaternion facing, bool rises)
    {
        const float Width = 1.1f, Run = 4.4f, Rise = 2.9f, Steps = 16;
        var batch = new Batch();
        var start = 1.8f;
        batch.Block(new Vector3(0, 0, start - 0.5f), new Vector3(Width, 0.03f, 1.0f), Paints.Steel, Quaternion.Identity);
        if (rises)
        {
            for (var step = 0; step < Steps; step++)
            {
                var (z, y) = (start - 1 - (step + 0.5f) * Run / Steps, (step + 1) * Rise / Steps);
                batch.Block(new Vector3(0, 0, z), new Vector3(Width, y, Run / Steps), step % 2 == 0 ? Paints.Iron : Color.Lerp(Paints.Iron, Paints.Steel, 0.2f),
                    Quaternion.Identity);
            }
        }

        var slope = rises ? Vector3.Normalize(new Vector3(0, Rise, -Run)) : -Vector3.UnitZ;
        var length = rises ? new Vector2(Run, Rise).Length() : 2;
        var middle = new Vector3(0, 0, start - 1) + slope * length / 2;
        foreach (var side in (float[])[-1, 1])
        {
            var x = side * (Width / 2 + 0.05f);
            batch.Add(Mesh.Box(new Vector3(0.06f, 0.95f, length)), Color.Lerp(Paints.Steel, Paints.Cream, 0.5f),
                new Pose(middle + new Vector3(x, 0.5f, 0), Rotations.Look(slope)));
            batch.Add(Mesh.Box(new Vector3(0.1f, 0.08f, length + 1.2f)), Paints.Ink,
                new Pose(middle + new Vector3(x, 1.0f, 0), Rotations.Look(slope)));
            batch.Block(new Vector3(x, 0, start - 0.6f), new Vector3(0.12f, 1.0f, 0.9f), Paints.Iron, Quaternion.Identity);
        }
        VenueModel.Put(container, batch.Build("Escalator"), Surfaces.Painted, new Pose(place, facing * Rotations.Euler(0, 180, 0)));
    }

    /// <summary>A board on a post, behind a picture, for where there is no wall to hang it on.</summary>
    private void Stand(Vector3 centre, Quaternion turn, Vector2 size)
    {
        VenueModel.Put(container, Mesh.Box(new Vector3(size.X + 0.1f, size.Y + 0.1f, 0.04f)), Surfaces.Wood, new Pose(centre, turn));
        var bottom = centre.Y - size.Y / 2;
        if (bottom > Level)
        {
            VenueModel.Put(container, Mesh.Box(new Vector3(0.08f, bottom - Level, 0.08f)), Surfaces.Wood,
                new Pose(centre with { Y = (bottom + Level) / 2 }, turn));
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
