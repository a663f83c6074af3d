namespace Orvenda.Guide;

/// <summary>The outdoor mini-map of the free AR scene's GPS mode. It runs whenever it is shown.</summary>
public sealed class ARGPSMiniMap : GPSMiniMap
{
    protected override bool IsMoving => MiniMapMode;
}
