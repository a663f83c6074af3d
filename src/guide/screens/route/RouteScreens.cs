using POI;

namespace Orvenda.Guide;

/// <summary>Shows one of the route scene's two screens, as its controller switches between AR and GPS mode.</summary>
public sealed class RouteScreens : Component, IRouteStageScreens
{
    public required ARPathSceneScreen AR { get; init; }

    public required ARPathSceneGPSScreen GPS { get; init; }

    public void ShowAR()
    {
        GPS.Hide();
        AR.Show();
        POICore.Ref?.IsVisible = false;
    }

    public void ShowGPS()
    {
        AR.Hide();
        GPS.Show();
        POICore.Ref?.IsVisible = true;
    }

    protected override void OnEnable() => ARScreens.RouteStages = this;

    protected override void OnDisable()
    {
        if (ARScreens.RouteStages == this)
            ARScreens.RouteStages = null;
    }
}
