/*
 * Runs the display over the camera and switches it between the indoor and the outdoor mode. The
 * two mode buttons do not call AR or GPS themselves but ask the ARSceneController to start a mode.
 * Either method refreshes the title and hint buttons through Show, swaps maps and buttons, and
 * ends with the scan prompt. While enabled, the display is registered in ARScreens.Hud.
 */
using POI;

namespace Orvenda.Guide;

/// <summary>
/// The display over the camera in the free AR scene: the venue's title that opens the item menu, the exit, the switch
/// between the indoor and the outdoor mode, the hint video and the indoor mini-map.
/// </summary>
public sealed class ARSceneScreen : ViewComponent, IHeadsUpDisplay
{
    private const int TitleLength = 22;

    public required ARHints ARHints { get; init; }

    public required ButtonElement HintsOpenButton { get; init; }

    public required ButtonElement HintsOpenButtonDefault { get; init; }

    public required ButtonElement HintsOpenButtonBeacon { get; init; }

    public required ViewComponent ExitPanel { get; init; }

    public required ButtonElement ExitConfirmButton { get; init; }

    public required ButtonElement ExitCancelButton { get; init; }

    public required ButtonElement ExitButton { get; init; }

    public required MenuScreen MenuScreen { get; init; }

    public required ButtonElement MenuButton { get; init; }

    public required TextElement Title { get; init; }

    public required ARMiniMap ARMiniMap { get; init; }

    /// <summary>The outdoor mini-map of GPS mode.</summary>
    public ARGPSMiniMap? ARGPSMiniMap { get; init; }

    public required ButtonElement BackButton { get; init; }

    public required ButtonElement GPSButton { get; init; }

    public required ARMarkerScanScreen MarkerScan { get; init; }

    /// <summary>
    /// Read afresh each time, and null without data or a chosen venue, so callers need a fallback.
    /// </summary>
    public LocationItem? Location => DATA.Ref?.SelectedLocation;

    /// <summary>
    /// Runs again at each change of mode. A missing or blank video path hides all three hint
    /// buttons, including the two on the scan cards.
    /// </summary>
    public override void Show()
    {
        base.Show();
        Title.SetTextForce(SafeArea.TrimString(Location?.MainData.Name ?? "", TitleLength));
        MenuButton.Owner.Find<LayoutComponent>()?.UpdateLayout().Forget();
        var hasVideo = !string.IsNullOrWhiteSpace(Location?.VideoPath);
        foreach (var button in (ButtonElement[])[HintsOpenButton, HintsOpenButtonDefault, HintsOpenButtonBeacon])
            button.Owner.IsActive = hasVideo;
    }

    /// <summary>
    /// Mirrors GPS: what one switches on, the other switches off. A control added to only one of
    /// them would keep its state from the last mode.
    /// </summary>
    public void AR()
    {
        Show();
        MapHandler.Ref?.EnableLocationMap();
        ARGPSMiniMap?.Toggle(false);
        ARMiniMap.Toggle(true);
        // The toggle folds the indoor map only, so it is offered in this mode and hidden in the
        // other.
        ARMiniMap.ToggleButton.Owner.IsActive = true;
        ARMiniMap.MapButtonElement?.Owner.IsActive = true;
        BackButton.Owner.IsActive = false;
        GPSButton.Owner.IsActive = true;
        POICore.Ref?.IsVisible = false;
        ShowScanPrompt();
    }

    /// <summary>The outdoor mode, with the town's map in place of the venue's plan.</summary>
    public void GPS()
    {
        Show();
        MapHandler.Ref?.EnableGPSMap();
        ARMiniMap.Toggle(false);
        ARGPSMiniMap?.Toggle(true);
        ARMiniMap.ToggleButton.Owner.IsActive = false;
        ARMiniMap.MapButtonElement?.Owner.IsActive = false;
        BackButton.Owner.IsActive = true;
        GPSButton.Owner.IsActive = false;
        POICore.Ref?.IsVisible = true;
        ShowScanPrompt();
    }

    /// <summary>While navigating, the first tap ends the navigation; only without a target does it ask to leave.</summary>
    public void ExitOrClearTarget()
    {
        // Fails both without a path finder and with one that has no target; either way the exit
        // question opens.
        if (PathFinder.Ref is { WorldItemObject: not null } finder)
            finder.ClearTarget();
        else
            ExitPanel.Show();
    }

    public void OpenMenu()
    {
        MenuScreen.Show();
        // Without an ARRecenter the comparison is with null and gives false, so the menu's map
        // stays hidden until a calibration is known.
        MenuScreen.MenuMap.Owner.IsActive = ARRecenter.I?.IsCalibrated == true;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ARScreens.Hud = this;
        Listen(ExitConfirmButton.OnClick, ExitAR);
        Listen(ExitCancelButton.OnClick, ExitPanel.Hide);
        Listen(ExitButton.OnClick, ExitOrClearTarget);
        Listen(MenuButton.OnClick, OpenMenu);
        // The controller is looked up at each click, so it need not exist yet when the display is
        // enabled.
        Listen(GPSButton.OnClick, () => ARSceneController.Ref?.InitializeGPSMode());
        Listen(BackButton.OnClick, () => ARSceneController.Ref?.InitializeARMode());
        foreach (var button in (ButtonElement[])[HintsOpenButton, HintsOpenButtonDefault, HintsOpenButtonBeacon])
            Listen(button.OnClick, ARHints.Show);
    }

    protected override void OnDisable()
    {
        // Clears the entry only if it is still this display, so that one registered since is not
        // wiped out.
        if (ARScreens.Hud == this)
            ARScreens.Hud = null;
    }

    private static void ExitAR() => SCENE.LoadScene(SceneType.Main);

    /// <summary>
    /// Once calibrated, the prompt is closed. Before that, each change of mode rebuilds the gallery
    /// from the venue's markers; with no venue the list is empty and the prompt still opens,
    /// without pictures.
    /// </summary>
    private void ShowScanPrompt()
    {
        if (ARSceneController.Ref?.IsCalibrated == true)
            MarkerScan.Hide();
        else
            MarkerScan.ShowScanningMarkers(Location?.LoadedData.CalibrationTextures ?? []);
    }
}
