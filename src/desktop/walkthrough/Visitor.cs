using Orvenda.Core;
using Orvenda.Engine.Navigation;
using Orvenda.Guide;

namespace Orvenda.Desktop.Walkthrough;

/// <summary>
/// The person who carries the camera through the venue: where they stand, which way they look, and how they get about.
/// Walls stop them, and only a lift or an escalator takes them to another floor.
/// </summary>
public sealed class Visitor
{
    public const float EyeHeight = 1.5f;

    /// <summary>Metres a second, at an unhurried pace.</summary>
    public const float Speed = 1.4f;

    /// <summary>How near a lift or escalator one has to stand to take it.</summary>
    public const float RideReach = 3;

    /// <summary>How far from the first marker the visit starts: a few steps.</summary>
    public const float StartDistance = 3;

    private const float SteepestLook = 70;

    /// <summary>Degrees from straight at a wall within which a step stops at it rather than glancing off.</summary>
    private const float StraightAtWall = 6;

    /// <summary>How many headings are tried for the way out of a ride, and how far along each one, in metres.</summary>
    private const int WayOutHeadings = 24;
    private const float WayOutReach = 20;

    /// <summary>The part of a step made in full that counts as met by no wall.</summary>
    private const float FreeStep = 0.98f;

    private readonly WalkVenue _venue;

    public Visitor(WalkVenue venue)
    {
        _venue = venue;
        Floor = venue.Floors.FirstOrDefault();
        StartAtEntrance();
    }

    /// <summary>Nothing for a venue without floors, where the visitor stands still in an empty world.</summary>
    public WalkFloor? Floor { get; private set; }

    /// <summary>The point on the floor between the visitor's feet, in the venue's frame.</summary>
    public Vector3 Feet { get; private set; }

    /// <summary>Degrees about the vertical, turning +Z towards +X.</summary>
    public float Yaw { get; private set; }

    /// <summary>Degrees below the horizon.</summary>
    public float Pitch { get; private set; }

    /// <summary>Where the camera is, held at eye height.</summary>
    public Pose Eye => new(Feet + new Vector3(0, EyeHeight, 0), Rotations.Euler(Pitch, Yaw, 0));

    /// <summary>Raised after every change of floor.</summary>
    public Signal<WalkFloor> FloorChanged { get; } = new();

    /// <summary>Walks for a while; <paramref name="direction"/> has X to the right and Y ahead, each from -1 to 1.</summary>
    public void Walk(Vector2 direction, float seconds)
    {
        if (Floor is null || direction == Vector2.Zero || seconds <= 0)
            return;
        if (direction.Length() > 1)
            direction = Vector2.Normalize(direction);

        var turn = Rotations.Euler(0, Yaw, 0);
        var step = (Vector3.Transform(Vector3.UnitX, turn) * direction.X + Vector3.Transform(Vector3.UnitZ, turn) * direction.Y)
            * Speed * seconds;
        Feet = Slide(Floor.Ground, Feet, step);
    }

    /// <summary>
    /// A step that runs into a wall glances off it at the pace of the step: someone who walks at a jamb beside a doorway
    /// keeps going along the wall and round the jamb, where the floor alone would let them creep along at the small part
    /// of the step that points along the wall. Only a step almost straight at the wall stops there.
    /// </summary>
    public static Vector3 Slide(NavMesh ground, Vector3 from, Vector3 step)
    {
        var wanted = Plan(step).Length();
        var to = ground.Slide(from, step);
        var along = Plan(to - from);
        var made = along.Length();
        if (made >= wanted * FreeStep || made <= wanted * MathF.Sin(float.DegreesToRadians(StraightAtWall)))
            return to;

        // The rest of the step follows the way that the wall let it go, and may glance off the next wall in turn.
        var rest = Vector2.Normalize(along) * (wanted - made);
        return ground.Slide(to, new Vector3(rest.X, 0, rest.Y));
    }

    public void Look(float yaw, float pitch)
    {
        Yaw = ((Yaw + yaw) % 360 + 360) % 360;
        Pitch = Math.Clamp(Pitch + pitch, -SteepestLook, SteepestLook);
    }

    /// <summary>Stands somewhere and looks somewhere, as after a ride; the point is moved onto the floor.</summary>
    public void Place(WalkFloor floor, Vector3 point, float yaw, float pitch = 0)
    {
        var changed = floor != Floor;
        Floor = floor;
        Feet = floor.Ground.Nearest(point) ?? point;
        (Yaw, Pitch) = (0, 0);
        Look(yaw, pitch);
        if (changed)
            FloorChanged.Invoke(floor);
    }

    /// <summary>Takes the lift or escalator at hand one floor up or down; false when there is none or it goes no further.</summary>
    public bool Ride(int direction)
    {
        if (Floor is null || RideAtHand() is not { } here)
            return false;

        var others = Partners(here).Where(item => _venue.Floor(item.floor) is { } floor && Math.Sign(floor.Level - Floor.Level) == Math.Sign(direction));
        if (others.MinBy(item => MathF.Abs(_venue.Floor(item.floor)!.Level - Floor.Level)) is not { } there)
            return false;
        Arrive(there);
        return true;
    }

    /// <summary>Goes to a floor as a ride confirmed in the guidance panel does: by the ride on the way, or else straight.</summary>
    public bool RideTo(string floorName)
    {
        if (_venue.Floor(floorName) is not { } target || target == Floor)
            return false;

        var near = Rides(Floor).OrderBy(item => PlanDistance(item)).ToList();
        var there = near.SelectMany(Partners).FirstOrDefault(item => item.floor == target.Name)
            ?? Rides(target).MinBy(PlanDistance);
        if (there is not null)
            Arrive(there);
        else
            Place(target, Feet with { Y = target.Level }, Yaw, Pitch);
        return true;
    }

    /// <summary>The lift or escalator within reach on this floor, nearest first.</summary>
    public ItemObject? RideAtHand() => Rides(Floor).Where(item => PlanDistance(item) <= RideReach).MinBy(PlanDistance);

    /// <summary>The beacons of this floor within some metres on the plan, with how far each is.</summary>
    public IEnumerable<(ItemObject Beacon, float Metres)> BeaconsWithin(float metres) =>
        Floor is null
            ? []
            : _venue.Items.Where(item => item.displayItemType == ItemObject.ContentType.Beacon && item.floor == Floor.Name)
                .Select(item => (item, PlanDistance(item))).Where(each => each.Item2 <= metres);

    /// <summary>Starts a few steps in front of the first marker of the first floor, looking at it.</summary>
    public void StartAtEntrance()
    {
        if (Floor is not { } floor)
            return;

        var markers = _venue.Markers.Where(marker => marker.Record.floor == floor.Name).ToList();
        var first = markers.Find(marker => marker.Record.itemType is ItemType.ImageСalibration or ItemType.ViewPoint)
            ?? markers.FirstOrDefault();
        if (first is null)
        {
            var middle = floor.Mesh.vertices.Count > 0 ? floor.Mesh.vertices.Aggregate(Vector3.Add) / floor.Mesh.vertices.Count : default;
            Place(floor, middle, _venue.StartYaw);
            return;
        }

        // A poster on a wall is read from in front of it, one on the floor from its foot.
        var away = first.IsOnWall ? first.Facing : -Vector3.Transform(Vector3.UnitZ, first.Pose.Rotation);
        away = Vector3.Normalize(away with { Y = 0 });
        foreach (var distance in (float[])[StartDistance, StartDistance * 2 / 3, StartDistance / 2])
        {
            var wanted = first.Pose.Position + away * distance;
            if (floor.Ground.Nearest(wanted with { Y = floor.Level }) is { } spot && Vector2.Distance(Plan(spot), Plan(wanted)) < 0.3f)
            {
                LookAt(floor, spot, first.Pose.Position);
                return;
            }
        }
        LookAt(floor, first.Pose.Position + away * StartDistance, first.Pose.Position);
    }

    /// <summary>Stands at a point and turns to face another, as someone who has just walked up to it.</summary>
    public void LookAt(WalkFloor floor, Vector3 standing, Vector3 target)
    {
        Place(floor, standing, 0);
        var toward = target - Eye.Position;
        var level = new Vector2(toward.X, toward.Z).Length();
        Look(float.RadiansToDegrees(MathF.Atan2(toward.X, toward.Z)), float.RadiansToDegrees(MathF.Atan2(-toward.Y, level)));
    }

    private static Vector2 Plan(Vector3 point) => new(point.X, point.Z);

    private static bool IsRide(ItemObject item) =>
        item.displayItemType is ItemObject.ContentType.Lift or ItemObject.ContentType.Eskalator;

    private static Vector3 PlaceOf(ItemObject item) => item.locationOnMap.localPosition;

    private float PlanDistance(ItemObject item) => Vector2.Distance(Plan(PlaceOf(item)), Plan(Feet));

    private IEnumerable<ItemObject> Rides(WalkFloor? floor) =>
        floor is null ? [] : _venue.Items.Where(item => IsRide(item) && item.floor == floor.Name);

    /// <summary>The same lift or escalator on the other floors: by the venue's groups, or else every ride on another floor.</summary>
    private IEnumerable<ItemObject> Partners(ItemObject ride)
    {
        var group = _venue.Rides.FirstOrDefault(ids => ids.Contains(ride.id));
        return group is null
            ? _venue.Items.Where(item => IsRide(item) && item.floor != ride.floor && item.displayItemType == ride.displayItemType)
            : _venue.Items.Where(item => item.id != ride.id && group.Contains(item.id) && item.floor != ride.floor);
    }

    /// <summary>Steps off a ride facing the way out, as one does off a lift or an escalator, rather than its back wall.</summary>
    private void Arrive(ItemObject ride)
    {
        var floor = _venue.Floor(ride.floor)!;
        Place(floor, PlaceOf(ride) with { Y = floor.Level }, Yaw, Pitch);
        Place(floor, Feet, WayOut(floor.Ground, Feet) ?? Yaw, Pitch);
    }

    /// <summary>The heading in which the floor lies open farthest from a point, or nothing when it is open nowhere.</summary>
    private static float? WayOut(NavMesh ground, Vector3 from)
    {
        float? best = null;
        var farthest = 0f;
        for (var yaw = 0f; yaw < 360; yaw += 360f / WayOutHeadings)
        {
            var ahead = Vector3.Transform(Vector3.UnitZ, Rotations.Euler(0, yaw, 0));
            var open = 0f;
            while (open < WayOutReach && ground.CanSee(from, from + ahead * (open + 1)))
                open++;
            if (open > farthest)
                (best, farthest) = (yaw, open);
        }
        return best;
    }
}
