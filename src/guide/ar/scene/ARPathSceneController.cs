/*
 * Supplies what ARControllerBase leaves open for the route scene, reading the active stage afresh
 * at each call, so that scans and walking routes follow a change of stage.
 */
namespace Orvenda.Guide;

/// <summary>Starts the route scene. Its items come with each stage, and only the active stage's marker ends the scan.</summary>
public sealed class ARPathSceneController : ARControllerBase<ARPathSceneController>
{
    protected override bool ForceWalkingRoute => true;

    private static Stage? ActiveStage => DATA.Ref?.SelectedRoute?.ActiveStage;

    public override void OnMarkerScanned(CalibrationImage calibrationImage)
    {
        // With no active stage, or no marker on it, the pattern fails and the scan prompt is left
        // as it is.
        if (ActiveStage?.Calibration?.CalibrationImage.id is { } id && id == calibrationImage.id)
            ARScreens.MarkerScan?.Hide();
    }

    protected override void Switch(Action change)
    {
        try
        {
            change();
        }
        catch (Exception failure)
        {
            DebugLog.Exception(failure);
        }
    }

    protected override void ShowIndoorScreens() => ARScreens.RouteStages?.ShowAR();

    protected override void ShowOutdoorScreens() => ARScreens.RouteStages?.ShowGPS();

    protected override GPS? WalkingTarget() => ActiveStage?.Calibration?.CalibrationImage.gps;
}
