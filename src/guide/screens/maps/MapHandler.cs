using Orvenda.Engine.Maps;
using Orvenda.Engine.Rendering;

namespace Orvenda.Guide;

/// <summary>
/// Switches the AR scenes' maps between the venue's plan indoors and the town outdoors. Outdoors it also places things
/// at their latitude and longitude in the camera's world.
/// </summary>
public sealed class MapHandler : ReferenceBehaviour<MapHandler>, IARMap
{
    private GeoPlacer? _placer;

    /// <summary>The camera over the venue's plan; none in a scene without an indoor map.</summary>
    public Camera? LocationCamera { get; init; }

    /// <summary>The camera of the outdoor map; none in a scene without one.</summary>
    public Camera? GPSCamera { get; init; }

    /// <summary>True while the outdoor map is the one in use.</summary>
    public bool IsGPSMode { get; private set; }

    /// <summary>Raised with true for the outdoor map and false for the indoor one, for the maps of either kind to follow.</summary>
    public Signal<bool> ModeChanged { get; } = new();

    public float Zoom => GPSMapHandler.Ref?.Zoom ?? 18;

    public void EnableLocationMap() => SetMode(false);

    public void EnableGPSMap() => SetMode(true);

    public Vector3? GeoToWorld(double latitude, double longitude) => Placer?.Locate(new GeoPoint(latitude, longitude));

    protected override void OnEnable()
    {
        base.OnEnable();
        ARScreens.Map = this;
    }

    protected override void OnDisable()
    {
        if (ARScreens.Map == this)
            ARScreens.Map = null;
        base.OnDisable();
    }

    /// <summary>The placement follows the fix only outdoors, as the location service runs only then.</summary>
    private GeoPlacer? Placer
    {
        get
        {
            if (_placer is null && ARRig.Ref?.Camera is { } camera)
                _placer = Owner.Add(new GeoPlacer(camera));
            _placer?.Enabled = IsGPSMode;
            return _placer;
        }
    }

    private void SetMode(bool outdoors)
    {
        IsGPSMode = outdoors;
        LocationCamera?.Enabled = !outdoors;
        GPSCamera?.Enabled = outdoors;
        Placer?.Enabled = outdoors;
        ModeChanged.Invoke(outdoors);
    }
}
