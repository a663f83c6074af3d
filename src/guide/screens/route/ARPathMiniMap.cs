namespace Orvenda.Guide;

/// <summary>
/// The indoor mini-map of the route scene's AR mode. Its buttons fold it away and bring it back; whether it follows the
/// visitor is up to the route's screen, which starts it when AR mode shows.
/// </summary>
public sealed class ARPathMiniMap : IndoorMiniMap
{
    public required ButtonElement ToggleButton { get; init; }

    /// <summary>A second button that flips the map, when the layout has one.</summary>
    public ButtonElement? ToggleSecondButton { get; init; }

    /// <summary>Whether the toggle button shows the map's state in its colours; otherwise it is there only while the map is away.</summary>
    public bool ColorButton { get; init; } = true;

    public ImageElement? ToggleButtonIcon { get; init; }

    public ImageElement? ToggleButtonBackground { get; init; }

    public override void Toggle(bool state)
    {
        MiniMapMode = state;
        if (ColorButton)
        {
            ToggleButtonIcon?.SetColor(state ? Palette.Ink : Palette.White);
            ToggleButtonBackground?.SetColor(state ? Palette.White : Palette.Overlay);
        }
        else
        {
            ToggleButton.Owner.IsActive = !state;
        }
        IsVisible = state;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        IsClickAvailable = false;
        Listen(ToggleButton.OnClick, () => Toggle(!MiniMapMode));
        if (ToggleSecondButton is { } second)
            Listen(second.OnClick, () => Toggle(!MiniMapMode));
    }
}
