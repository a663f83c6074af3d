namespace Orvenda.Guide;

/// <summary>An outdoor mini-map of the route scene's story or scan step; it runs while it is shown.</summary>
public sealed class ARPathGPSMiniMap : GPSMiniMap
{
    /// <summary>Shown while the map is hidden, to bring it back.</summary>
    public ButtonElement? ToggleButton { get; init; }

    /// <summary>Hides the map.</summary>
    public ButtonElement? ToggleSecondButton { get; init; }

    protected override bool IsMoving => IsVisible;

    public override void Toggle(bool state)
    {
        base.Toggle(state);
        ToggleButton?.IsActive = !state;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (ToggleButton is { } toggle)
            Listen(toggle.OnClick, () => Toggle(!MiniMapMode));
        if (ToggleSecondButton is { } second)
            Listen(second.OnClick, () => Toggle(!MiniMapMode));
    }
}
