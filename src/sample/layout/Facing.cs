namespace Orvenda.Sample;

/// <summary>A compass direction; the value is the yaw in degrees.</summary>
internal enum Facing
{
    North = 0,
    East = 90,
    South = 180,
    West = 270,
}
