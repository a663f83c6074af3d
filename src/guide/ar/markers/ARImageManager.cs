/*
 * Runs marker setup as one cancellable background job. Initialize stores the list and switches
 * tracking off, then InitializeAsync waits for a tracking session and creates the runtime library.
 * AddMarkersAsync then fills that library and places one marker object per record, and only after
 * the last one does it hand the library to the tracker and switch tracking on. Clear cancels the
 * job and removes what it made, and disabling the component does the same, so Initialize must be
 * called again afterwards. The Get methods search only markers placed so far.
 */
using Orvenda.Guide;
using Orvenda.Engine.Tracking;

namespace Orvenda.Core;

/// <summary>
/// The venue's markers: it teaches their pictures to the tracker, one a frame once the session runs, and puts a marker
/// object for each at its place on its floor.
/// </summary>
public sealed class ARImageManager : Component
{
    private ReferenceImageLibrary? _runtimeLibrary;
    /// <summary>
    /// True only while InitializeAsync waits for the session and creates the library, not while
    /// markers are being added.
    /// </summary>
    private bool _isInitializing;
    private CancellationTokenSource? _run;

    public static ARImageManager? I { get; private set; }

    /// <summary>Where markers go whose floor has no container.</summary>
    public SceneObject? SafeParent { get; set; }

    /// <summary>Builds a marker object; it carries a <see cref="MarkerObjectInternal"/>.</summary>
    public Func<SceneObject>? Marker { get; set; }

    public ARTrackedImageManager? Manager { get; set; }

    public List<CalibrationImageData> CalibrationImageDatas { get; private set; } = [];

    public List<MarkerObjectInternal> Markers { get; } = [];

    public override int ExecutionOrder => -1000;

    /// <summary>
    /// The fallback comes first: ("floor", " ") gives "floor", ("floor", "2") gives "2".
    /// </summary>
    public static string NoEmptyString(string first, string? second) => string.IsNullOrWhiteSpace(second) ? first : second;

    public void Initialize(List<CalibrationImageData> calibrationImageDatas)
    {
        // A call during the wait for the session is dropped, list included; a later one cancels
        // the running job and starts again.
        if (_isInitializing)
            return;
        CalibrationImageDatas = calibrationImageDatas;
        if (Manager is not { } manager)
        {
            Log.Error("ARImageManager: the tracked image manager is not assigned.");
            return;
        }

        manager.Enabled = false;
        manager.ReferenceLibrary = null;
        manager.RequestedMaxNumberOfMovingImages = 1;
        Log.Info($"Initializing ARImageManager with {calibrationImageDatas.Count} markers");
        _run?.Cancel();
        _run = CancellationTokenSource.CreateLinkedTokenSource(Lifetime);
        InitializeAsync(_run.Token).Forget();
    }

    /// <summary>
    /// A marker whose Data is still null never matches, and an unknown id gives null.
    /// </summary>
    public MarkerObjectInternal? GetByID(int id) => Markers.Find(marker => marker.Data?.CalibrationImage.id == id);

    public MarkerObjectInternal? GetByName(string name) =>
        Markers.Find(marker => string.Equals(marker.Name, name, StringComparison.OrdinalIgnoreCase));

    /// <summary>
    /// Gives null when there are no markers, and the one placed first on a tie.
    /// </summary>
    public MarkerObjectInternal? GetByDistance(Vector3 pos) => Markers.MinBy(marker => Vector3.Distance(marker.Position, pos));

    public void Clear()
    {
        _run?.Cancel();
        _run = null;
        if (Manager is { } manager)
        {
            manager.Enabled = false;
            manager.ReferenceLibrary = null;
        }
        Markers.ForEach(marker => marker.Owner.Destroy());
        Markers.Clear();
        _runtimeLibrary = null;
        // Reset here too, so that an Initialize right after Clear is not turned away.
        _isInitializing = false;
    }

    protected override void OnCreate() => I = this;

    protected override void OnDisable() => Clear();

    protected override void OnDestroy()
    {
        if (I == this)
            I = null;
    }

    private async Awaitable InitializeAsync(CancellationToken cancellation)
    {
        _isInitializing = true;
        try
        {
            Log.Info("Waiting for AR session to be ready...");
            // A missing rig or session state counts as not ready, so the loop keeps waiting, one
            // check a frame.
            while (ARRig.Ref?.Origin.Session.State is not ARSessionState.SessionTracking)
            {
                if (ARRig.Ref?.Origin.Session.State is ARSessionState.Unsupported or ARSessionState.NeedsInstall)
                {
                    Log.Error("AR is not supported or requires installation!");
                    return;
                }
                await Wait.NextFrame(cancellation);
            }
            Log.Info("AR session is ready!");
            if (Manager is not { } manager)
            {
                Log.Error("AR initialization failed: the tracked image manager reference is null");
                Clear();
                return;
            }
            _runtimeLibrary = manager.CreateRuntimeLibrary();
        }
        finally
        {
            // Runs on early return and cancellation too, otherwise later Initialize calls would be
            // ignored.
            _isInitializing = false;
        }
        await AddMarkersAsync(cancellation);
    }

    private async Awaitable AddMarkersAsync(CancellationToken cancellation)
    {
        if (CalibrationImageDatas is not { Count: > 0 } list)
        {
            Log.Warning("No markers to add to library");
            return;
        }

        Log.Info($"Adding {list.Count} markers to library...");
        // The loop spans many frames and the list belongs to the caller, so a copy keeps a change
        // to it from breaking the enumeration.
        foreach (var data in list.ToList())
        {
            if (data is null)
            {
                Log.Warning("Skipping null marker in list");
                continue;
            }
            var record = data.CalibrationImage;
            await AddMarker(data.Image, record.name, record.width);
            // Stops a job cancelled during the add before it places another object.
            cancellation.ThrowIfCancellationRequested();
            Place(data);
            await Wait.NextFrame(cancellation);
        }

        if (Manager is { } manager && _runtimeLibrary is { } library)
        {
            manager.Enabled = false;
            manager.ReferenceLibrary = library;
            manager.Enabled = true;
            Log.Info("AR image tracking enabled");
        }
    }

    /// <summary>
    /// A refused picture is only logged, so its marker object is still placed and the remaining
    /// pictures follow.
    /// </summary>
    private async Awaitable AddMarker(Engine.Rendering.Texture? texture, string name, int size)
    {
        // Centimetres to metres: 25 becomes 0.25.
        var width = size / 100f;
        try
        {
            if (_runtimeLibrary is not { } library)
                throw new InvalidOperationException("Runtime library not initialized!");
            var status = await library.AddAsync(texture, name, width);
            if (status != AddImageStatus.Success)
                throw new InvalidOperationException($"Failed to add image '{name}'. Status: {status}");
            Log.Info($"Successfully added marker: {name} (size: {width}m)");
        }
        catch (InvalidOperationException failure)
        {
            Log.Info($"Failed to add marker '{name}': {failure.Message}");
        }
    }

    private void Place(CalibrationImageData data)
    {
        var key = NoEmptyString("floor", data.CalibrationImage.floor);
        // An unknown floor or a missing floor manager yields null here, which selects SafeParent.
        var parent = ARFloorManager.I?.FloorObjects.GetValueOrDefault(key).Container ?? SafeParent;
        if (Marker?.Invoke() is not { } made)
            return;
        made.Name = $"Marker: {data.CalibrationImage.name}";
        made.SetParent(parent, keepWorldPlacement: true);
        if (made.FindInChildren<MarkerObjectInternal>().FirstOrDefault() is { } marker)
        {
            // Setting Data on a MarkerObject applies the record's local position and rotation, so
            // the parent must already be set.
            marker.Data = data;
            Markers.Add(marker);
        }
    }
}
