namespace Orvenda.Engine.UI;

/// <summary>How a picture goes into a rectangle of other proportions.</summary>
public enum ImageFit
{
    /// <summary>Fills the rectangle and is cropped.</summary>
    Cover,

    /// <summary>Is shown whole.</summary>
    Contain,
}
