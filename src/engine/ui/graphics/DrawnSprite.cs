using SkiaSharp;

namespace Orvenda.Engine.UI;

/// <summary>A drawing made by code on a canvas of its own size, sharp at any scale and always shown whole.</summary>
public sealed class DrawnSprite(Vector2 size, Action<SKCanvas, Color> draw) : Sprite
{
    public override void Paint(SKCanvas canvas, SKRoundRect shape, Color tint, ImageFit fit)
    {
        var saved = canvas.Save();
        canvas.Translate(shape.Rect.MidX, shape.Rect.MidY);
        canvas.Scale(MathF.Min(shape.Width / size.X, shape.Height / size.Y));
        canvas.Translate(-size.X / 2, -size.Y / 2);
        draw(canvas, tint);
        canvas.RestoreToCount(saved);
    }
}
