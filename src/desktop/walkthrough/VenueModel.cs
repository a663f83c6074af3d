using Orvenda.Engine.Rendering;
using Orvenda.Guide;

namespace Orvenda.Desktop.Walkthrough;

/// <summary>
/// The building as the walk-through camera sees it, one container to a floor, on a layer of its own. Only the visitor's
/// floor is shown. Item pictures come in as they are read.
/// </summary>
internal sealed class VenueModel
{
    /// <summary>No other camera draws this layer, and the walk-through camera draws nothing else.</summary>
    public const int Layer = 30;

    /// <summary>
    /// Side of the squares in which a floor's fittings are grouped. A square wholly beyond the camera's reach is left
    /// out, so that a frame costs what the visitor can see and not what the venue holds.
    /// </summary>
    private const float RegionSide = 50;

    private const float RoomHeight = 3.2f;

    private readonly WalkVenue _venue;
    private readonly Func<string, Task<Texture2D?>> _pictures;
    private readonly Dictionary<WalkFloor, SceneObject> _floors = [];
    private readonly List<(SceneObject Region, Bounds Bounds)> _regions = [];

    public VenueModel(WalkVenue venue, Func<string, Task<Texture2D?>> pictures)
    {
        (_venue, _pictures) = (venue, pictures);
        Root = new SceneObject("Walk-through venue") { OutlivesScene = true };
        foreach (var floor in venue.Floors)
            _floors[floor] = Root.AddChild(BuildFloor(floor));
    }

    public SceneObject Root { get; }

    /// <summary>Shows one floor and hides the others.</summary>
    public void Show(WalkFloor? floor)
    {
        foreach (var (each, container) in _floors)
            container.IsActive = each == floor;
    }

    private SceneObject BuildFloor(WalkFloor floor)
    {
        var container = new SceneObject($"Floor {floor.Name}");
        var edges = _venue.IsOutdoor ? [] : Shell.Edges(floor);
        var height = Headroom(floor);
        if (_venue.IsOutdoor)
            Grounds.Build(container, _venue, floor);
        else
            Rooms.Build(container, _venue, floor, edges, height);

        var put = container.AddChild(new SceneObject("Fittings"));
        var fittings = new Fittings(put, floor, edges, _pictures, GoesUp);
        foreach (var marker in _venue.Markers.Where(marker => marker.Record.floor == floor.Name))
            fittings.Hang(marker);
        foreach (var item in _venue.Items.Where(item => item.floor == floor.Name))
        {
            if (item.displayItemType == ItemObject.ContentType.Hall)
                Halls.Build(put, floor, item, _venue.IsOutdoor ? 6 : height);
            else
                fittings.Show(item);
        }
        Group(container, put);
        return container;
    }

    /// <summary>Whether the same ride stands on a floor above the item's, by the venue's groups or else by its kind.</summary>
    private bool GoesUp(ItemObject ride)
    {
        var level = _venue.Floor(ride.floor)?.Level ?? 0;
        var group = _venue.Rides.FirstOrDefault(ids => ids.Contains(ride.id));
        return _venue.Items.Any(other => other.id != ride.id
            && (group is null ? other.displayItemType == ride.displayItemType : group.Contains(other.id))
            && _venue.Floor(other.floor) is { } floor && floor.Level > level + 0.5f);
    }

    /// <summary>Leaves out the fittings that lie wholly farther than <paramref name="reach"/> from a point of the world.</summary>
    public void ShowAround(Vector3 eye, float reach)
    {
        var local = Root.InverseTransformPoint(eye);
        foreach (var (region, bounds) in _regions)
            region.IsActive = Vector3.DistanceSquared(Vector3.Clamp(local, bounds.Min, bounds.Max), local) <= reach * reach;
    }

    /// <summary>Moves what the fittings put up into squares of the floor, each with the box that holds it.</summary>
    private void Group(SceneObject floor, SceneObject fittings)
    {
        var squares = new Dictionary<(int, int), (SceneObject Region, Bounds Bounds)>();
        foreach (var node in fittings.Children.ToList())
        {
            var at = node.LocalPosition;
            var key = ((int)MathF.Floor(at.X / RegionSide), (int)MathF.Floor(at.Z / RegionSide));
            if (!squares.TryGetValue(key, out var square))
                square = (floor.AddChild(new SceneObject($"Region {key}")), Bounds.Empty);
            var held = node.Find<MeshRenderer>()?.Mesh?.Bounds.Transform(node.LocalToParent) ?? Bounds.Empty;
            squares[key] = (square.Region, square.Bounds.Including(held.IsEmpty ? new Bounds(at, at) : held));
            node.SetParent(square.Region);
        }
        _regions.AddRange(squares.Values);
    }

    /// <summary>The room's height, lower where the floor above comes close.</summary>
    private float Headroom(WalkFloor floor)
    {
        var above = _venue.Floors.Where(other => other.Level > floor.Level + 0.5f).Select(other => other.Level - floor.Level);
        return Math.Clamp(above.DefaultIfEmpty(RoomHeight).Min() - 0.3f, 2.4f, RoomHeight);
    }

    internal static MeshRenderer Put(SceneObject parent, Mesh mesh, Material material, Pose? pose = null)
    {
        var node = parent.AddChild(new SceneObject(mesh.Name) { Layer = Layer });
        if (pose is { } placed)
            node.Pose = placed;
        return node.Add(new MeshRenderer(mesh, material));
    }
}
