using SkiaSharp;

namespace Orvenda.Engine.UI;

/// <summary>How a picture goes into a rectangle of other proportions.</summary>
public enum ImageFit
{
    /// <summary>Fills the rectangle and is cropped.</summary>
    Cover,

    /// <summary>Is shown whole.</summary>
    Contain,
}

/// <summary>Something that an <see cref="Image"/> can show: a picture, an icon or a drawing.</summary>
public abstract class Sprite
{
    public abstract void Paint(SKCanvas canvas, SKRoundRect shape, Color tint, ImageFit fit);
}
