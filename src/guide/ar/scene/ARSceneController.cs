namespace Orvenda.Guide;

/// <summary>Starts the free AR scene: the venue with its sub-venues, and every scan puts the visitor in AR mode.</summary>
public sealed class ARSceneController : ARControllerBase<ARSceneController>
{
    /// <summary>A scan has put the scene in AR mode.</summary>
    public bool IsCalibrated { get; private set; }

    protected override bool ForceWalkingRoute => false;

    public override void OnMarkerScanned(CalibrationImage calibrationImage)
    {
        InitializeARMode();
        IsCalibrated = true;
        ARScreens.MarkerScan?.Hide();
    }

    protected override void InitializeObjects()
    {
        if (WorldItemManager.Ref is not { } items || LocationData is not { } venue)
            return;
        items.LoadDataBase(venue);
        foreach (var sub in venue.LoadedData.SubLocations)
            items.LoadDataBase(sub);
    }

    protected override void ShowIndoorOnStart() => ARScreens.Hud?.AR();

    protected override void ShowIndoorScreens() => ARScreens.Hud?.AR();

    protected override void ShowOutdoorScreens() => ARScreens.Hud?.GPS();

    protected override GPS? WalkingTarget() => MarkerManager.Ref?.ClosestData?.CalibrationImage.gps;
}
