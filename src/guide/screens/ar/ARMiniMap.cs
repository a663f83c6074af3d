namespace Orvenda.Guide;

/// <summary>The indoor mini-map of the display, with a button that folds it away and brings it back.</summary>
public sealed class ARMiniMap : IndoorMiniMap
{
    public required ButtonElement ToggleButton { get; init; }

    public bool ColorButton { get; init; } = true;

    public required ImageElement ToggleButtonIcon { get; init; }

    public required ImageElement ToggleButtonBackground { get; init; }

    public override void Toggle(bool state)
    {
        MiniMapMode = state;
        if (ColorButton)
        {
            ToggleButtonIcon.SetColor(state ? Palette.Ink : Palette.White);
            ToggleButtonBackground.SetColor(state ? Palette.White : Palette.Overlay);
        }
        IsVisible = state;
        IsEnabled = state;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Listen(ToggleButton.OnClick, () => Toggle(!MiniMapMode));
    }
}
