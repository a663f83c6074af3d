using Orvenda.Engine.Rendering;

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
    private const float HedgeHeight = 0.5f;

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
        var edges = Shell.Edges(floor);
        var tint = floor.Mesh.color1 is { A: > 0 } colour && colour != floor.Mesh.color2 ? Lighter(colour) : new Color(0.93f, 0.91f, 0.87f);
        if (_venue.IsOutdoor)
        {
            Put(container, Shell.Floor(floor.Mesh), Surfaces.Lawn);
            Put(container, Shell.Ground(floor, 150), Surfaces.Lawn);
            Put(container, Shell.Walls(edges, HedgeHeight, Surfaces.WallRepeat), Surfaces.Hedge);
        }
        else
        {
            var height = Headroom(floor);
            Put(container, Shell.Floor(floor.Mesh), Surfaces.Floor(tint));
            Put(container, Shell.Walls(edges, height, Surfaces.WallRepeat), Surfaces.Wall);
            Put(container, Shell.Floor(floor.Mesh, height, Surfaces.PanelRepeat), Surfaces.Ceiling);
        }

        var put = container.AddChild(new SceneObject("Fittings"));
        var fittings = new Fittings(put, floor.Level, _venue.IsOutdoor ? [] : edges, _pictures);
        foreach (var marker in _venue.Markers.Where(marker => marker.Record.floor == floor.Name))
            fittings.Hang(marker);
        foreach (var item in _venue.Items.Where(item => item.floor == floor.Name))
            fittings.Show(item);
        Group(container, put);
        return container;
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

    /// <summary>A floor's colour is meant for a map; in the room it is a paler stone of that hue.</summary>
    private static Color Lighter(Color colour) => Color.Lerp(colour.WithAlpha(1), Color.White, 0.55f);

    internal static MeshRenderer Put(SceneObject parent, Mesh mesh, Material material, Pose? pose = null)
    {
        var node = parent.AddChild(new SceneObject(mesh.Name) { Layer = Layer });
        if (pose is { } placed)
            node.Pose = placed;
        return node.Add(new MeshRenderer(mesh, material));
    }
}
