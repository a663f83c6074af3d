namespace Orvenda.Core;

/// <summary>How a marker is mounted.</summary>
public enum PositionType
{
    None,
    Horizontal,
    Vertical,
}
