/*
 * Drives the shared top-down camera from the item menu and shows its picture there. While enabled,
 * it steps its own IndoorMapMotion after each frame's updates, which passes the centre and zoom on
 * to LocationMapHandler; buttons and MapSurface only change what that motion aims for.
 */
namespace Orvenda.Guide;

/// <summary>The venue's map in the item menu, which shows the floor chosen there.</summary>
public sealed class MenuMap : Component, IIndoorMap, ILateUpdatable
{
    private const float Border = 20;

    /// <summary>
    /// False until Toggle is called. A disabled map leaves the shared handler alone in late
    /// updates; with two maps enabled, the one stepped last would win.
    /// </summary>
    public bool IsEnabled { get; set; }

    public ScrollElement? Scroll { get; init; }

    public required RawImagePhoto MapRawImage { get; init; }

    public required ButtonElement ZoomInButton { get; init; }

    public required ButtonElement ZoomOutButton { get; init; }

    public required ButtonElement ZoomResetButton { get; init; }

    public IndoorMapMotion Motion { get; } = new();

    public bool IsInteracting { get; private set; }

    public (float Left, float Right, float Top, float Bottom) Paddings { get; private set; } = (Border, Border, Border, Border);

    public bool IsClickAvailable { get; private set; }

    public void Toggle(bool state) => IsEnabled = state;

    public void ResetPosition() => Motion.ResetPosition();

    public void SetInteracting(bool isInside) => IsInteracting = isInside;

    public void OnLateUpdate()
    {
        if (!IsEnabled)
            return;

        // The list slides up over the map; taps on the part it covers are the list's.
        Paddings = Paddings with { Bottom = (Scroll?.Content.AnchoredPosition.Y ?? 0) + Border };
        Motion.Step(Time.Delta);
    }

    protected override void OnEnable()
    {
        Listen(UEvent.OnPreviewToggle, available => IsClickAvailable = available);
        // Zoom is half the height seen, so minus one moves closer: 18 becomes 17, and the limits
        // are 5 and 20.
        Listen(ZoomInButton.OnClick, () => Motion.ChangeZoom(-1));
        Listen(ZoomOutButton.OnClick, () => Motion.ChangeZoom(1));
        Listen(ZoomResetButton.OnClick, ResetPosition);
        MapRawImage.Texture = LocationMapHandler.Ref?.LocationCamera.TargetTexture;
        // Also turns the shown floor back to the visitor's, on enabling as after every scan.
        ResetPosition();
        if (ARRecenter.I is { } recenter)
            Listen(recenter.OnImageScanned, _ => ResetPosition());
    }
}
