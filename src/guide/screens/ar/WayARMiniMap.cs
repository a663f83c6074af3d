namespace Orvenda.Guide;

/// <summary>The indoor mini-map of a route with rides; while it shows, the display's own mini-map is away.</summary>
public sealed class WayARMiniMap : IndoorMiniMap
{
    public ARMiniMap? ARMiniMap { get; init; }

    public override void Toggle(bool state)
    {
        MiniMapMode = state;
        ARMiniMap?.Toggle(!state);
        IsVisible = state;
        IsEnabled = state;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        IsClickAvailable = false;
    }
}
