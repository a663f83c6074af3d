namespace Orvenda.Engine.Device;

/// <summary>The light beside the camera.</summary>
public interface ITorch
{
    bool IsOn { get; set; }
}
