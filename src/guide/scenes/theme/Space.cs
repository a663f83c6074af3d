namespace Orvenda.Guide;

/// <summary>Distances: the margin of every screen and the gaps between things.</summary>
public static class Space
{
    public const float XS = 4;
    public const float S = 8;
    public const float M = 12;
    public const float L = 16;
    public const float XL = 24;

    /// <summary>The height of the main button at the foot of a screen.</summary>
    public const float MainButton = 56;

    /// <summary>The least height or width of anything that is tapped.</summary>
    public const float Touch = 44;
}
