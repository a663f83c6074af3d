namespace Orvenda.Engine.Tracking;

/// <summary>What a camera is asked to work out about the light in the room.</summary>
public enum LightEstimation
{
    None,
    AmbientIntensity,
}
