namespace Orvenda.Engine.Device;

/// <summary>A desktop has no torch; this one keeps its state for a simulated camera to read.</summary>
public sealed class VirtualTorch : ITorch
{
    public bool IsOn { get; set; }
}
