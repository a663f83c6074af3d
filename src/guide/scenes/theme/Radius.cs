namespace Orvenda.Guide;

/// <summary>Corner radii. <see cref="Round"/> makes a pill or a circle of anything.</summary>
public static class Radius
{
    public const float Card = 20;
    public const float Sheet = 28;
    public const float Picture = 14;
    public const float Small = 10;
    public const float Round = 1000;
}
