/*
 * Draws a texture's picture into a rounded rectangle, scaled evenly and centred, with its colours
 * multiplied by a tint. The instance method reads the texture's image at each paint and draws
 * nothing while that is null. The static one takes an image directly, which lets RawImage share
 * the drawing.
 */
using Orvenda.Engine.Rendering;
using SkiaSharp;

namespace Orvenda.Engine.UI;

public sealed class TextureSprite(Texture texture) : Sprite
{
    public Texture Texture => texture;

    public override void Paint(SKCanvas canvas, SKRoundRect shape, Color tint, ImageFit fit)
    {
        if (texture.Image is { } picture)
            Paint(canvas, picture, shape, tint, fit);
    }

    internal static void Paint(SKCanvas canvas, SKImage picture, SKRoundRect shape, Color tint, ImageFit fit)
    {
        var room = shape.Rect;
        var (across, down) = (room.Width / picture.Width, room.Height / picture.Height);
        // A 200 by 100 picture in a 100 by 100 room gives 0.5 and 1: Cover takes 1 and overflows
        // the sides, Contain takes 0.5 and leaves bands above and below.
        var scale = fit == ImageFit.Cover ? MathF.Max(across, down) : MathF.Min(across, down);
        var target = SKRect.Create(
            room.MidX - picture.Width * scale / 2, room.MidY - picture.Height * scale / 2, picture.Width * scale, picture.Height * scale);

        // Mipmaps cost time and memory; only a picture shown at well under its size needs them.
        var shrinks = !picture.IsTextureBacked && scale * MathF.Abs(canvas.TotalMatrix.ScaleX) < 0.5f;
        using var shader = picture.ToShader(
            SKShaderTileMode.Clamp,
            SKShaderTileMode.Clamp,
            new SKSamplingOptions(SKFilterMode.Linear, shrinks ? SKMipmapMode.Linear : SKMipmapMode.None),
            SKMatrix.CreateScaleTranslation(scale, scale, target.Left, target.Top));
        // The filter multiplies in the tint's colour alone; its alpha goes into the paint's
        // colour, so it applies once.
        using var filter = tint.WithAlpha(1) == Color.White ? null : SKColorFilter.CreateBlendMode(tint.WithAlpha(1), SKBlendMode.Modulate);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader, ColorFilter = filter, Color = Color.White.WithAlpha(tint.A) };

        using var visible = new SKRoundRect();
        // Under Contain the corners are rounded on the picture itself, not on the room around it.
        visible.SetRectRadii(SKRect.Intersect(room, target), shape.Radii);
        canvas.DrawRoundRect(visible, paint);
    }
}
