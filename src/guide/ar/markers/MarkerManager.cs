namespace Orvenda.Guide;

/// <summary>The venue's markers on the outdoor map, made one after another; a tap on one asks for a walking route to it.</summary>
public sealed class MarkerManager : ReferenceBehaviour<MarkerManager>, ILateUpdatable
{
    private readonly Dictionary<string, MarkerObject> _markers = [];
    private readonly List<MarkerObject> _order = [];
    private List<CalibrationImageData> _records = [];
    private CancellationTokenSource? _cts;

    /// <summary>Builds a GPS marker; it carries a <see cref="MarkerObject"/>.</summary>
    public Func<SceneObject>? Marker { get; set; }

    /// <summary>Where GPS markers are made.</summary>
    public SceneObject? Parent { get; set; }

    /// <summary>Milliseconds between two markers.</summary>
    public int Delay { get; set; } = 50;

    public bool GPSEnabled { get; private set; }

    public IReadOnlyList<MarkerObject> Markers => _order;

    /// <summary>The created marker nearest to the visitor; the one made first on a tie.</summary>
    public MarkerObject? ClosestMarker => _order.MinBy(marker => Distance(marker.GPS));

    /// <summary>
    /// The marker nearest to the visitor among all that are shown or about to be, so that a caller who asks right after
    /// <see cref="ShowGPSMarkers"/> is not limited to those made so far.
    /// </summary>
    public CalibrationImageData? ClosestData => _records.MinBy(record => Distance(record.CalibrationImage.gps));

    public void ShowGPSMarkers(List<CalibrationImageData> calibrationImageDatas)
    {
        Clear();
        _records = calibrationImageDatas.FindAll(HasPosition);
        CreateAsync(calibrationImageDatas, _cts!.Token).Forget();
    }

    public void Clear()
    {
        GPSEnabled = false;
        CancelAllOperations();
        _cts = new CancellationTokenSource();
        foreach (var marker in _markers.Values)
            marker.Owner.Destroy();
        _markers.Clear();
        _order.Clear();
        _records = [];
        Parent?.Children.ToList().ForEach(child => child.Destroy());
    }

    public void CancelAllOperations()
    {
        _cts?.Cancel();
        _cts?.Dispose();
        _cts = null;
    }

    public void OnLateUpdate()
    {
        if (!GPSEnabled)
            return;
        foreach (var marker in _order.ToList())
            marker.UpdateGPSPosition();
    }

    protected override void OnDisable() => Clear();

    private static bool HasPosition(CalibrationImageData data) => data.CalibrationImage.gps is { latitude: not 0, longitude: not 0 };

    private static double Distance(GPS? gps) => GPSController.Ref?.GetDistance(gps) ?? double.PositiveInfinity;

    private async Awaitable CreateAsync(List<CalibrationImageData> records, CancellationToken token)
    {
        try
        {
            foreach (var data in records)
            {
                token.ThrowIfCancellationRequested();
                if (!HasPosition(data) || Marker?.Invoke() is not { } made)
                    continue;
                var record = data.CalibrationImage;
                var name = $"{record.id}_{record.name}";
                made.Name = name;
                made.SetParent(Parent ?? Owner);
                var marker = made.Get<MarkerObject>();
                marker.Data = data;
                marker.OnClick.AddListener(() => WalkTo(record.gps));
                _markers[name] = marker;
                _order.Add(marker);
                await Wait.Seconds(Delay / 1000.0, token);
            }
            GPSEnabled = true;
        }
        catch (OperationCanceledException)
        {
            Log.Info("Marker creation was cancelled");
        }
    }

    private static void WalkTo(GPS gps)
    {
        if (ARScreens.WalkingRoute is not { } route)
            return;
        route.SelectedTarget = gps;
        route.Query(1500, false);
    }
}
