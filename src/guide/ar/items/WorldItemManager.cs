namespace Orvenda.Guide;

/// <summary>
/// Fills the virtual venue with the world items and coins, and keeps them up to date within a budget: at most ten items
/// a frame, in turns, and the coins once a round is done.
/// </summary>
public sealed partial class WorldItemManager : ReferenceBehaviour<WorldItemManager>, ILateUpdatable
{
    /// <summary>Active items updated in one frame; a pass over n of them takes about n / 10 frames.</summary>
    public const int MaxUpdatesPerFrame = 10;

    private const float CollectDistanceSquared = 1;

    private readonly Dictionary<string, Func<SceneObject>> _prefabCache = [];
    private CancellationTokenSource? _cts;
    private Dictionary<int, WorldItemObject>? _itemsById;
    private int _lastUpdatedIndex;
    private float _renderRadius;

    /// <summary>Asks the core object for a sound: "EndPoint" or "LiftExit".</summary>
    public static Signal<string> PlaySound { get; } = new();

    /// <summary>Raised with the record of a found beacon's item once it is handled.</summary>
    public static Signal<ItemObject> OnBeaconObjectFound { get; } = new();

    /// <summary>All distances are measured from this, the camera.</summary>
    public SceneObject? ROOT { get; set; }

    public List<ItemObject>? DataBase { get; private set; }

    public bool IsFloatPointEnabled { get; private set; }

    public FloorManager? FloorManager { get; set; }

    /// <summary>Milliseconds that each placement waits after placing its item.</summary>
    public int Delay { get; set; } = 25;

    /// <summary>The marker that the debug approval stands in for.</summary>
    public int DebugId { get; set; }

    /// <summary>Where items and coins go whose floor has no container.</summary>
    public SceneObject? SaveParent { get; set; }

    /// <summary>Builds the anchor of an item.</summary>
    public Func<SceneObject> RefPrefab { get; set; } = () => new SceneObject();

    /// <summary>Builds a coin; its object carries a <see cref="CoinObject"/>.</summary>
    public Func<SceneObject>? CoinSpawnObject { get; set; }

    /// <summary>The item templates by type; the first is the default.</summary>
    public List<(string Type, Func<SceneObject> Build)> WorldItemPrefabs { get; set; } = [];

    public List<WorldItemObject> WorldItems { get; } = [];

    public List<CoinObject> CoinItems { get; } = [];

    public WorldItemObject? GetItem(int id)
    {
        _itemsById ??= BuildLookup();
        return _itemsById.GetValueOrDefault(id) is { IsDestroyed: false } found ? found : null;
    }

    public void PlayEndPointSound() => PlaySound.Invoke("EndPoint");

    public void PlayLiftExitSound() => PlaySound.Invoke("LiftExit");

    public void LoadDataBase(LocationItem data)
    {
        DebugLog.Info($"Objects: {data.WorldItems.Count}");
        StartSpawn(data, data.WorldItems);
    }

    public void LoadDBPath(LocationItem data, List<Task> tasks, List<Task> addictions)
    {
        var ordered = Stage.ItemObjectsFromTask(tasks);
        var additional = Stage.ItemObjectsFromTask(addictions);
        List<ItemObject> combined = [.. ordered, .. additional];

        // Marking is for this load only: the records are shared with the venue and with later stages.
        var hidden = additional.ToHashSet();
        var missing = string.Concat(combined.Where(item => !data.WorldItems.Contains(item)).Select(item => $"{item}, "));
        if (missing.Length > 0)
            DebugLog.Error("Path missing " + missing);
        DebugLog.Info($"Objects: {combined.Count} / {additional.Count} / {combined.Count}");
        StartSpawn(data, combined, hidden);
    }

    public void Clear()
    {
        _cts?.Cancel();
        foreach (var item in WorldItems.Where(item => !item.IsDestroyed))
            (item.Owner.Parent ?? item.Owner).Destroy();
        WorldItems.Clear();
        _itemsById?.Clear();
        foreach (var coin in CoinItems.Where(coin => !coin.IsDestroyed))
            coin.Owner.Destroy();
        CoinItems.Clear();
    }

    /// <summary>Every item with whether a list filtered by floor and category shows it.</summary>
    public List<(ItemObject Item, bool Shown)> SelectedItems(string currentFloor, string currentCategory) =>
        [.. WorldItems.Select(item => item.Data).OfType<ItemObject>().Select(item => (item, Shown(item, currentFloor, currentCategory)))];

    public void OnLateUpdate()
    {
        if (WorldItems.Count == 0)
            return;

        var camera = ROOT?.Position ?? Vector3.Zero;
        var updated = 0;
        var index = _lastUpdatedIndex;
        for (; index < WorldItems.Count; index++)
        {
            var item = WorldItems[index];
            if (item.IsDestroyed || !item.Owner.IsActive)
                continue;
            var squared = Vector3.DistanceSquared(camera, item.Position);
            item.SquaredDistance = squared;
            item.UpdateObject(squared > _renderRadius, true, IsFloatPointEnabled);
            if (++updated == MaxUpdatesPerFrame && index < WorldItems.Count - 1)
            {
                _lastUpdatedIndex = index + 1;
                return;
            }
        }
        CheckCoins(camera);
        _lastUpdatedIndex = 0;
        LeaveOutCoveredSigns();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (ARRecenter.I is { } recenter)
        {
            Listen(recenter.OnImageScanned, SCENE.IsActiveScene(SceneType.AR_Path) ? ApproveStageMarker : _ => DisableBeacons());
            Listen(recenter.OnFloatPointEnabled, enabled => IsFloatPointEnabled = enabled);
        }
        Listen(BeaconBridge.OnBeaconFoundAction, HandleBeacon);
    }

    protected override void OnStart() => Prepare();

    /// <summary>Takes the camera, the render radius and the templates; a load that comes before the start step does it first.</summary>
    private void Prepare()
    {
        ROOT ??= ARRig.Ref?.Camera;
        var radius = DATA.Ref?.SelectedLocation?.MainData.RadiusRendering ?? 25;
        _renderRadius = radius * radius;
        foreach (var (type, build) in WorldItemPrefabs)
            _prefabCache[type] = build;
    }

    protected override void OnDisable() => _cts?.Cancel();

    private static bool Shown(ItemObject item, string floor, string category)
    {
        if (!item.displayOnGeneralMap)
            return false;
        if (category is "Hall" or "Session")
            return item.displayItemType == ItemObject.ContentType.Hall;
        var onFloor = item.floor == floor || floor == "floor" || string.IsNullOrWhiteSpace(item.floor);
        return onFloor && (category == "All" || item.tags.Contains(category));
    }

    private Dictionary<int, WorldItemObject> BuildLookup()
    {
        Dictionary<int, WorldItemObject> table = [];
        foreach (var item in WorldItems.Where(item => !item.IsDestroyed))
            table[item.ID] = item;
        return table;
    }

    private void CheckCoins(Vector3 camera)
    {
        // A collected coin leaves the list, so the check walks a copy.
        foreach (var coin in CoinItems.ToList())
        {
            if (coin.IsDestroyed)
                continue;
            var squared = Vector3.DistanceSquared(camera, coin.Owner.Position);
            if (squared < CollectDistanceSquared)
            {
                coin.HandleClick();
                continue;
            }
            coin.Owner.IsActive = squared <= _renderRadius;
        }
    }
}
