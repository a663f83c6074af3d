using SkiaSharp;

namespace Orvenda.Engine.UI;

/// <summary>Something that an <see cref="Image"/> can show: a picture, an icon or a drawing.</summary>
public abstract class Sprite
{
    public abstract void Paint(SKCanvas canvas, SKRoundRect shape, Color tint, ImageFit fit);
}
