namespace Orvenda.Guide;

/// <summary>
/// What the controllers of both AR scenes do: start the scene's markers, floors and path finder, and switch between AR
/// mode indoors and GPS mode outdoors.
/// </summary>
public abstract class ARControllerBase<T> : ReferenceBehaviour<T> where T : ARControllerBase<T>
{
    private const int OnboardingMarkers = 3;

    public LocationItem? LocationData => DATA.Ref?.SelectedLocation;

    /// <summary>Switches to the indoor mode: the venue's floors, the path and the item map.</summary>
    public void InitializeARMode() => Switch(ToIndoors);

    /// <summary>Switches to the outdoor mode: the markers on the map, and a walking route to one.</summary>
    public void InitializeGPSMode() => Switch(ToOutdoors);

    public abstract void OnMarkerScanned(CalibrationImage calibrationImage);

    /// <summary>Runs a switch of mode; the route scene logs a failure instead of passing it on.</summary>
    protected virtual void Switch(Action change) => change();

    /// <summary>Whether the walking route is asked for whatever its length.</summary>
    protected abstract bool ForceWalkingRoute { get; }

    protected abstract void ShowIndoorScreens();

    protected abstract void ShowOutdoorScreens();

    protected abstract GPS? WalkingTarget();

    /// <summary>The steps of the scene start that come after the floors and the path finder.</summary>
    protected virtual void InitializeObjects() { }

    protected override void OnStart()
    {
        InitializeScene();
        InitializeMesh();
        InitializeObjects();
        ARScreens.Score?.UpdateCounter();
        InitializePath();
        ShowIndoorOnStart();
        var markers = DATA.Ref?.CalibDatas ?? [];
        ARScreens.Onboarding?.ShowOnBoarding(markers.GetRange(0, Math.Min(OnboardingMarkers, markers.Count)));
        ARScreens.LoadingSheet?.Hide();
    }

    protected virtual void ShowIndoorOnStart() { }

    protected virtual void InitializeScene()
    {
        var manager = ARRig.Ref?.TrackedImageManager;
        ARImageManager.I?.Manager = manager;
        if (ARRecenter.I is { } recenter)
        {
            recenter.Manager = manager;

            // Before the floor manager and the path finder, so that the scanned marker's floor is the one left showing.
            Listen(recenter.OnImageScanned, OnMarkerScanned);
        }
        ARImageManager.I?.Initialize(DATA.Ref?.CalibDatas ?? []);
    }

    protected virtual void InitializeMesh()
    {
        FloorManager.Ref?.Initialize(LocationData?.LoadedData.Meshs ?? []);
        PathFinder.Ref?.Instantiate();
    }

    private void InitializePath()
    {
        PathModel.Ref?.LoadMascot().Forget();
        if (PathVisualizer.Ref is not { } drawing)
            return;
        if (string.IsNullOrWhiteSpace(LocationData?.WayFile))
            drawing.Reset();
        else
            drawing.SetURL(LocationData.WayFile).Forget();
    }

    private void ToIndoors()
    {
        MarkerManager.Ref?.Clear();
        ARScreens.Map?.EnableLocationMap();
        ShowIndoorScreens();

        // Coming back indoors, the visitor is still where the last marker put them.
        var floor = PathFinder.Ref?.CurrentFloor ?? FloorManager.Ref?.Floors.FirstOrDefault() ?? "";
        FloorManager.Ref?.ChangeFloor(floor);
        FlashlightController.Ref?.TurnOff();
    }

    private void ToOutdoors()
    {
        MarkerManager.Ref?.ShowGPSMarkers(DATA.Ref?.CalibDatas ?? []);
        ARScreens.Map?.EnableGPSMap();
        ShowOutdoorScreens();
        if (ARScreens.WalkingRoute is { } route)
        {
            route.SelectedTarget = WalkingTarget() ?? new GPS();
            route.Query(1500, ForceWalkingRoute);
        }
    }
}
