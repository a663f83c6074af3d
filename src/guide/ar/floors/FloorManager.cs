/*
 * Turns the venue's mesh records into floor containers and switches between them. Initialize
 * orders the records by the selected location's floor list, builds a container for each and then
 * shows the first floor; a later ChangeFloor, by name or by scanned image, only toggles what was
 * built. Containers live in the inherited FloorObjects under the name that Key gives, and the
 * lookups go through the same method. The location must be selected before Initialize, since the
 * floor order and the zones are read from it at that moment.
 */
using Orvenda.Engine.Navigation;
using Orvenda.Engine.Rendering;

namespace Orvenda.Guide;

/// <summary>Builds a container for each floor of the venue with its walkable surface and zones, and shows one floor at a time.</summary>
public sealed class FloorManager : ARFloorManager
{
    public const int FloorLayer = 10;
    public const int PhotoLayer = 11;

    /// <summary>The colour at which two colours count as one.</summary>
    private const float SameColour = 1e-10f;

    private readonly List<MeshObject> _meshObjects = [];

    public static FloorManager? Ref { get; private set; }

    /// <summary>Where floor containers are made.</summary>
    public SceneObject? Parent { get; set; }

    /// <summary>The sky that takes each floor's tint.</summary>
    public Material? Skybox { get; set; }

    public Material Material { get; set; } = new() { IsLit = true };

    /// <summary>For floors that carry a photo map, which shows through.</summary>
    public Material ClearMaterial { get; set; } = new() { Color = Color.Clear, IsTransparent = true };

    /// <summary>Fetches a photo map; nothing loads one when it is missing.</summary>
    public Func<string, CancellationToken, Task<Texture2D?>>? LoadPicture { get; set; }

    /// <summary>
    /// Holds the name as it was passed, not its key: an unnamed floor is "" here but "floor" in
    /// FloorObjects.
    /// </summary>
    public string? CurrentFloor { get; private set; }

    /// <summary>
    /// Replaces a record's surface colour when its two colours are the same; color2 does so for the
    /// sky tint.
    /// </summary>
    public Color color1 { get; set; } = new(0.85f, 0.83f, 0.78f);

    public Color color2 { get; set; } = new(0.93f, 0.91f, 0.87f);

    public IReadOnlyList<MeshObject> Meshes => _meshObjects;

    public List<string> Floors => DATA.Ref?.SelectedLocation?.SortingData.Floors ?? [];

    public List<string> Buildings => DATA.Ref?.SelectedLocation?.SortingData.Buildings ?? [];

    public NavigationGraph? Graph => DATA.Ref?.SelectedLocation?.Graph;

    /// <summary>
    /// Gives unnamed floors a usable dictionary key: null, "" and "  " become "floor", while "L2"
    /// stays "L2".
    /// </summary>
    public static string Key(string? floor) => string.IsNullOrWhiteSpace(floor) ? "floor" : floor;

    public void Initialize(List<MeshObject> meshObjects)
    {
        if (ARRecenter.I is { } recenter)
            Listen(recenter.OnImageScanned, ChangeFloor);

        // With a floor list, its order wins, records it does not name are dropped, and OfType
        // removes the nulls of names without a mesh. Floors L1, L2, L3 with meshes L3, X, L1 give
        // L1, L3. Without a list the records are taken as they come.
        var floors = Floors;
        _meshObjects.Clear();
        _meshObjects.AddRange(floors.Count == 0
            ? meshObjects
            : floors.Select(name => meshObjects.Find(mesh => mesh.meshName == name)).OfType<MeshObject>());
        foreach (var mesh in _meshObjects)
            CreateContainer(mesh);
        // Must follow the loop, because ChangeFloor only switches containers that already exist.
        ChangeFloor(floors.FirstOrDefault() ?? "");
    }

    /// <summary>
    /// A name without a container hides all the floors and leaves the sky's tint as it was.
    /// </summary>
    public void ChangeFloor(string floorName)
    {
        CurrentFloor = floorName;
        var key = Key(floorName);
        foreach (var (name, (container, mesh)) in FloorObjects)
        {
            container.IsActive = name == key;
            if (name == key)
                Skybox?.SetColor("_Tint", Same(mesh.color1, mesh.color2) ? color2 : mesh.color2);
        }
        // The path finder's user object shows only while the floor on view is the finder's own;
        // the raw names are compared, not the keys.
        if (PathFinder.Ref is { UserObject: { } user } finder)
            user.IsActive = CurrentFloor == finder.CurrentFloor;
    }

    /// <summary>
    /// Only the id of the argument is used: the floor comes from the marker registered under it,
    /// and an unknown id changes nothing.
    /// </summary>
    public void ChangeFloor(CalibrationImage calibrationImage)
    {
        if (ARImageManager.I?.GetByID(calibrationImage.id)?.Data is { } marker)
            ChangeFloor(marker.CalibrationImage.floor);
    }

    /// <summary>The zone of a floor that holds a point given in the venue's frame.</summary>
    public ZoneGraph? GetZoneAtPose(string? floor, Vector3 point)
    {
        if (Graph is not { } graph || !graph.Floor(Key(floor), out var found))
            return null;
        // A lone zone is returned without testing the point. Among several, the first in the list
        // that contains it wins, so order decides where zones overlap.
        return found.zones is [var only] ? only : found.zones.Find(zone => zone.bounds is { Count: > 0 } && InBounds(point, zone.bounds));
    }

    /// <summary>
    /// Converts through the floor's container; for an unknown floor the position comes back
    /// unchanged.
    /// </summary>
    public Vector3 FloorPoint(string name, Vector3 position) =>
        FloorObjects.TryGetValue(Key(name), out var floor) ? floor.Container.TransformPoint(position) : position;

    /// <summary>The walkable surface of a floor, if it has one.</summary>
    public NavMeshSurface? Surface(string? floor) =>
        FloorObjects.TryGetValue(Key(floor), out var found) ? found.Container.Find<NavMeshSurface>() : null;

    protected override void OnCreate()
    {
        base.OnCreate();
        Ref = this;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Keeps the reference when another manager has already taken it over.
        if (Ref == this)
            Ref = null;
    }

    /// <summary>
    /// Compares the squared distance over four channels, so the limit equals a distance of 0.00001:
    /// a gap of 0.0001 in one channel gives 1e-8 and counts as different.
    /// </summary>
    private static bool Same(Color a, Color b) =>
        (a.R - b.R) * (a.R - b.R) + (a.G - b.G) * (a.G - b.G) + (a.B - b.B) * (a.B - b.B) + (a.A - b.A) * (a.A - b.A) < SameColour;

    private void CreateContainer(MeshObject record)
    {
        var key = Key(record.meshName);
        if (FloorObjects.ContainsKey(key))
        {
            // Floors are told apart by name, so a second mesh of one floor would be unreachable.
            Log.Warning($"A second mesh for the floor {key} is left out.");
            return;
        }

        var container = new SceneObject(key) { Layer = FloorLayer };
        container.SetParent(Parent ?? Owner);
        var surface = container.Add(new NavMeshSurface());
        // One mesh serves the floor's renderer and collider, and is also the source for its zones.
        var mesh = CreateMesh(record);
        var meshChild = CreateMeshObject(container, record, mesh);
        FloorObjects[key] = (container, record);
        surface.Build(record.vertices, record.indices);

        if (record.usePhotoMap)
            CreatePhoto(meshChild, record);
        if (Graph is { } graph && graph.Floor(key, out var floor))
            floor.zones.ForEach(zone => CreateZone(zone, container, mesh, record.usePhotoMap));
    }

    private SceneObject CreateMeshObject(SceneObject container, MeshObject record, Mesh mesh)
    {
        // Photo floors share the one clear material, whereas others get a clone, so that colouring
        // one floor does not recolour the rest.
        var material = record.usePhotoMap ? ClearMaterial : Material.Clone();
        if (!record.usePhotoMap)
        {
            material.Color = Same(record.color1, record.color2) ? color1 : record.color1;
            // Stays below the zones' 3000, as zone meshes repeat the floor's own triangles and
            // need a fixed order against it.
            material.RenderQueue = 2998;
        }
        var child = new SceneObject("Mesh") { Layer = record.usePhotoMap ? PhotoLayer : FloorLayer }
            .With(new MeshCollider(mesh))
            .With(new MeshRenderer(mesh, material));
        child.SetParent(container);
        return child;
    }

    private void CreatePhoto(SceneObject meshChild, MeshObject record)
    {
        var photo = new SceneObject("Photo")
        {
            Layer = PhotoLayer,
            LocalScale = new Vector3(record.scale),
            LocalPosition = record.offset,
            LocalRotation = Rotations.Euler(record.rotate),
        };
        var sprite = photo.Add(new SpriteRenderer { FlipX = true, FlipY = true, PixelsPerUnit = 100 });
        photo.SetParent(meshChild);
        // The load is not awaited, so the floor is usable before its picture arrives.
        if (LoadPicture is { } load && !string.IsNullOrWhiteSpace(record.MapImg))
            ShowPhotoAsync(load, record.MapImg, sprite).Forget();
    }

    /// <summary>A photo map that does not load leaves its floor coloured as it is.</summary>
    private async Awaitable ShowPhotoAsync(Func<string, CancellationToken, Task<Texture2D?>> load, string address, SpriteRenderer sprite)
    {
        try
        {
            // The sprite's lifetime ends the load with it, and the filter below lets that
            // cancellation pass without a warning.
            if (await load(address, sprite.Lifetime) is { } picture)
                sprite.Sprite = picture;
        }
        catch (Exception failure) when (failure is not OperationCanceledException)
        {
            Log.Warning($"The photo map {address} did not load: {failure.Message}");
        }
    }

    private void CreateZone(ZoneGraph zone, SceneObject container, Mesh floorMesh, bool usePhoto)
    {
        // Four or more corners cut the zone out of the floor by whole triangles, so its edge
        // follows the mesh rather than the polygon; with fewer, or no bounds, the zone covers the
        // entire floor.
        var mesh = zone.bounds is { Count: > 3 } ? ExtractZoneMesh(floorMesh, zone.bounds) : floorMesh;
        var material = usePhoto ? ClearMaterial : Material.Clone();
        if (!usePhoto)
            (material.Color, material.RenderQueue) = (zone.color, 3000);
        new SceneObject(zone.name) { Layer = usePhoto ? PhotoLayer : FloorLayer }
            .With(new MeshRenderer(mesh, material))
            .SetParent(container);
    }
}
