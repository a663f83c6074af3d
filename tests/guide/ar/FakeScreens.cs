/*
 * Puts one object into the static slots of ARScreens when it is constructed and empties them in
 * Dispose, so code that reaches a screen through a slot talks to this recorder. Some calls are
 * added to Calls as short phrases, while others set a property that keeps only the latest value.
 * As the slots are static, a second instance would take them over from the first.
 */
using Orvenda.Core;

namespace Orvenda.Guide.Tests.AR;

/// <summary>Stands in for the screens over the camera, and remembers what the AR logic asked of them.</summary>
internal sealed class FakeScreens : IRoutePanel, INavigatingToBar, IMarkerScanScreen, IHeadsUpDisplay, IOnboarding, IScoreCounter,
    IItemMenu, IWalkingRoute, IARMap, IItemPreview, IDisposable
{
    public FakeScreens()
    {
        (ARScreens.RoutePanel, ARScreens.NavigatingTo, ARScreens.MarkerScan, ARScreens.Hud) = (this, this, this, this);
        (ARScreens.Onboarding, ARScreens.Score, ARScreens.ItemMenu, ARScreens.WalkingRoute) = (this, this, this, this);
        (ARScreens.Map, ARScreens.ItemPreview) = (this, this);
    }

    /// <summary>
    /// The screens share this one list, so a test can compare the order of calls across them.
    /// </summary>
    public List<string> Calls { get; } = [];

    /// <summary>What the "navigating to" bar names; nothing while it is cleared.</summary>
    public WorldItemObject? NavigatingTo { get; private set; }

    public bool PanelShown { get; private set; }

    public List<WorldItemObject> LiftCalls { get; } = [];

    public List<CalibrationImageData> Onboarded { get; private set; } = [];

    public GPS SelectedTarget { get; set; } = new();

    public string Mode { get; private set; } = "";

    public float Zoom => 12;

    public ItemObject? Previewed { get; private set; }

    public void Fill(PathFinder pathFinder) => Calls.Add("panel filled");

    public void Show() => PanelShown = true;

    public void Hide() => Calls.Add("hidden");

    /// <summary>
    /// Calls through IRoutePanel land here and leave no trace in Calls. A call through the class or
    /// another interface with a Hide reaches the public method, which adds "hidden" and leaves
    /// PanelShown alone.
    /// </summary>
    void IRoutePanel.Hide() => PanelShown = false;

    public void Clear() => Calls.Add("panel cleared");

    public void CallLift(WorldItemObject lift) => LiftCalls.Add(lift);

    public void SetTarget(WorldItemObject target) => NavigatingTo = target;

    public void ClearTarget() => NavigatingTo = null;

    public void AR() => Mode = "AR";

    public void GPS() => Mode = "GPS";

    public void ShowOnBoarding(List<CalibrationImageData> markers) => Onboarded = markers;

    public void UpdateCounter() => Calls.Add("score");

    /// <summary>
    /// The latitude is read at the moment of the call, so SelectedTarget has to be set before it.
    /// Both arguments are ignored.
    /// </summary>
    public void Query(float maxDistance, bool force) => Calls.Add($"route to {SelectedTarget.latitude}");

    public void EnableLocationMap() => Calls.Add("indoor map");

    public void EnableGPSMap() => Calls.Add("outdoor map");

    /// <summary>
    /// Degrees become world units one to one, without a projection: latitude 2 and longitude 3 give
    /// (3, 0, 2).
    /// </summary>
    public Vector3? GeoToWorld(double latitude, double longitude) => new((float)longitude, 0, (float)latitude);

    public void ShowPreview(ItemObject item) => Previewed = item;

    /// <summary>
    /// The hall is not recorded, so both overloads look the same to a test.
    /// </summary>
    public void ShowPreview(ItemObject item, HallContent hall) => Previewed = item;

    /// <summary>
    /// The slots are cleared without a check of who holds them, so disposing an older instance also
    /// removes a newer one.
    /// </summary>
    public void Dispose()
    {
        (ARScreens.RoutePanel, ARScreens.NavigatingTo, ARScreens.MarkerScan, ARScreens.Hud) = (null, null, null, null);
        (ARScreens.Onboarding, ARScreens.Score, ARScreens.ItemMenu, ARScreens.WalkingRoute) = (null, null, null, null);
        (ARScreens.Map, ARScreens.ItemPreview) = (null, null);
    }
}
