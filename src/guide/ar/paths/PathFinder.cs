using Orvenda.Engine.Navigation;

namespace Orvenda.Guide;

/// <summary>
/// Leads the visitor to one world item: builds a route of steps, with lifts when the item is in another zone or on
/// another floor, and after every frame's updates lays the walking path from the visitor to the current step.
/// </summary>
public sealed partial class PathFinder : ReferenceBehaviour<PathFinder>, ILateUpdatable
{
    private const float OffMeshDistance = 1.5f;

    /// <summary>Counts the route computations, so that a later one supersedes those still waiting.</summary>
    private int _generation;

    /// <summary>Whether the "navigating to" bar names the current target.</summary>
    private bool _barShown;

    private (FloorGraph? Floor, ZoneGraph? Zone) _selectedGraph;

    /// <summary>A ride was confirmed and the visitor is now on this floor. The walk-through camera follows it.</summary>
    public static Signal<string> OnRideConfirmed { get; } = new();

    /// <summary>Spelt as the screens know it: the last route was built on the venue's graph.</summary>
    public bool ImproovedPath { get; private set; }

    /// <summary>The route has rides in it, which the route panel shows.</summary>
    public bool DifficultPath { get; private set; }

    public bool HasError { get; private set; }

    public float ErrorDistance { get; private set; }

    /// <summary>The warning shown while the visitor stands off the walkable floor.</summary>
    public SceneObject? MeshAlert { get; set; }

    /// <summary>Its world position is the visitor's.</summary>
    public SceneObject? UserObject { get; set; }

    public WorldItemObject? WorldItemObject { get; private set; }

    public List<Way> Route { get; } = [];

    /// <summary>The floor that each ride of the route leads to, in order; a confirmed ride takes the first.</summary>
    public List<string> TargetFloors { get; } = [];

    public string? CurrentFloor { get; private set; }

    /// <summary>The visitor's floor, or before the first scan the venue's first floor, for lists and maps to start on.</summary>
    public string UserFloor => CurrentFloor ?? FloorManager.Ref?.Floors.FirstOrDefault() ?? "";

    public string SelectedFloor { get; private set; } = "";

    public string SelectedZone { get; private set; } = "";

    public Vector3 User { get; private set; }

    /// <summary>The visitor's position in the frame of the virtual venue.</summary>
    public Vector3 UserTranformed { get; private set; }

    public Vector3 Target { get; private set; }

    public NavMeshPath Path { get; private set; } = NavMeshPath.Empty;

    public NavigationGraph Graph => DATA.Ref?.SelectedLocation?.Graph ?? new NavigationGraph();

    public (FloorGraph? Floor, ZoneGraph? Zone) CurrentGraph
    {
        get
        {
            UserTranformed = ARRecenter.I?.Environment?.InverseTransformPoint(User) ?? User;
            var zone = FloorManager.Ref?.GetZoneAtPose(CurrentFloor, UserTranformed);
            return GetGraph(CurrentFloor, zone?.ZoneCode ?? ("", ""));
        }
    }

    public (FloorGraph? Floor, ZoneGraph? Zone) SelectedGraph
    {
        get => _selectedGraph;
        set
        {
            _selectedGraph = value;
            SelectedFloor = value.Floor?.name ?? "";
            SelectedZone = value.Zone?.name ?? "";
        }
    }

    public bool StateFloor => CurrentFloor == SelectedFloor;

    public bool StateZone => (CurrentGraph.Zone?.name ?? "") == (_selectedGraph.Zone?.name ?? "");

    public Vector3 TargetPose => MeshPoseError(Target, float.PositiveInfinity).Position;

    /// <summary>Called once the floors are built.</summary>
    public void Instantiate()
    {
        if (ARRecenter.I is { } recenter)
            Listen(recenter.OnImageScanned, ChangeFloor);
        Path = NavMeshPath.Empty;
    }

    /// <summary>Makes the world item with this object name ("{id}_{name}") the target.</summary>
    public void SetTarget(string targetName)
    {
        ClearTarget();
        var found = WorldItemManager.Ref?.WorldItems.Find(item => !item.IsDestroyed && item.Owner.Name == targetName);
        if (found is null)
            return;
        WorldItemObject = found;
        SelectedGraph = GetGraph(found.Floor, found.ZoneCode);
        ARScreens.ItemMenu?.Hide();
        CalculatePath().Forget();
    }

    /// <summary>Drops the target and its route; with a name, only when that names the target.</summary>
    public void ClearTarget(string? targetName = null)
    {
        if (targetName is not null && WorldItemObject?.Owner.Name != targetName)
            return;
        _generation++;
        WorldItemObject = null;
        Target = Vector3.Zero;
        SelectedGraph = (null, null);
        TargetFloors.Clear();
        if (DifficultPath)
            ARScreens.RoutePanel?.Clear();
        DifficultPath = false;
        Route.Clear();
        if (SCENE.IsActiveScene(SceneType.AR))
            ClearBar();
    }

    /// <summary>The visitor is now on another floor. The route stays as it is.</summary>
    public void ChangeFloor(string floorName)
    {
        Path = NavMeshPath.Empty;
        CurrentFloor = floorName;
        FloorManager.Ref?.ChangeFloor(floorName);
    }

    /// <summary>
    /// The visitor has taken the ride of the first step, whichever kind it is: it takes the floor that the ride leads to
    /// and moves on to the next step.
    /// </summary>
    public void ConfirmRide()
    {
        if (TargetFloors.Count == 0)
            return;
        var floor = TargetFloors[0];
        TargetFloors.RemoveAt(0);
        ChangeFloor(floor);
        ChangeStage();
        OnRideConfirmed.Invoke(floor);
    }

    /// <summary>The first step is done.</summary>
    public void ChangeStage()
    {
        if (Route.Count > 0)
            Route.RemoveAt(0);
        if (Route.Count == 0)
            ClearTarget();
    }

    public (FloorGraph? Floor, ZoneGraph? Zone) GetGraph(string? floorName, (string Name, string Title) zoneCode)
    {
        if (!Graph.Floor(floorName, out var floor))
            return (null, null);
        floor.Zone(zoneCode, out var zone);
        return (floor, zone);
    }

    public void OnLateUpdate()
    {
        if (UserObject is { } user)
            User = user.Position;
        if (!SCENE.InAR || WorldItemObject is null || Route.Count == 0 || Route[0].target.IsDestroyed)
        {
            DropPath();
            return;
        }

        var (from, error, distance) = MeshPoseError(User, OffMeshDistance);
        (HasError, ErrorDistance) = (error, distance);
        MeshAlert?.IsActive = error;

        Target = Route[0].target.Position;
        PathModel.Ref?.Go(UserObject);
        if (IsPathPossible(from, TargetPose, out var path).Possible)
        {
            Path = path;
            PathVisualizer.Ref?.ToggleVisibility(true);
            if (DifficultPath)
                ARScreens.RoutePanel?.Show();
            else if (!_barShown && SCENE.IsActiveScene(SceneType.AR))
                ShowBar(Route[0].target);
        }
        else
        {
            DropPath();
        }
    }

    /// <summary>A point moved onto the walkable floor of the visitor's floor, and how far it lay beside it.</summary>
    internal (Vector3 Position, bool Error, float Distance) MeshPoseError(Vector3 position, float maxDistance)
    {
        var surface = FloorManager.Ref?.Surface(CurrentFloor) ?? NavMeshSurface.ShownNear(position);
        if (surface?.Nearest(position) is not { } found)
            return (position, false, 0);
        var distance = Vector2.Distance(new(found.X, found.Z), new(position.X, position.Z));
        return (found, distance > maxDistance, distance);
    }

    internal (bool Possible, float Length) IsPathPossible(Vector3 from, Vector3 to, out NavMeshPath path)
    {
        var surface = FloorManager.Ref?.Surface(CurrentFloor) ?? NavMeshSurface.ShownNear(from);
        path = surface?.FindPath(from, to) ?? NavMeshPath.Empty;
        var accepted = path.Status == NavMeshPathStatus.Complete
            || (path.Status == NavMeshPathStatus.Partial && CORE.Ref?.UsePartPath == true);
        return accepted ? (true, CalculatePathLength(path)) : (false, 0);
    }

    /// <summary>Whether one point of the visitor's floor is in sight from another, with no wall between them on the floor.</summary>
    public bool InSight(Vector3 from, Vector3 to) =>
        (FloorManager.Ref?.Surface(CurrentFloor) ?? NavMeshSurface.ShownNear(from))?.CanSee(from, to) ?? true;

    internal static float CalculatePathLength(NavMeshPath path) => path.Corners.Count < 2 ? 0 : path.Length;

    protected override void OnEnable()
    {
        base.OnEnable();
        Path = NavMeshPath.Empty;
    }

    private void DropPath()
    {
        PathVisualizer.Ref?.ToggleVisibility(false);
        PathVisualizer.Ref?.Clear();
        Path = NavMeshPath.Empty;
        ARScreens.RoutePanel?.Hide();
        ClearBar();
        PathModel.Ref?.Go(null);
        MeshAlert?.IsActive = false;
    }

    private void ShowBar(WorldItemObject target)
    {
        ARScreens.NavigatingTo?.SetTarget(target);
        _barShown = true;
    }

    private void ClearBar()
    {
        ARScreens.NavigatingTo?.ClearTarget();
        _barShown = false;
    }

    private void ChangeFloor(CalibrationImage calibrationImage)
    {
        if (ARImageManager.I?.GetByID(calibrationImage.id)?.Data is not { } marker || marker.CalibrationImage.floor == CurrentFloor)
            return;
        Path = NavMeshPath.Empty;
        CurrentFloor = marker.CalibrationImage.floor;
        FloorManager.Ref?.ChangeFloor(calibrationImage);
        CalculatePath().Forget();
    }
}
