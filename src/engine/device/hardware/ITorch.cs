namespace Orvenda.Engine.Device;

/// <summary>The light beside the camera.</summary>
public interface ITorch
{
    bool IsOn { get; set; }
}

/// <summary>A desktop has no torch; this one keeps its state for a simulated camera to read.</summary>
public sealed class VirtualTorch : ITorch
{
    public bool IsOn { get; set; }
}
