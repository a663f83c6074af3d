/*
 * Draws the logo as vector shapes and text in a space of 230 by 68 units. Sprite ties that size to
 * Draw, whose coordinates are all fixed numbers in the same space.
 */
using SkiaSharp;

namespace Orvenda.Guide;

/// <summary>The app's mark and name, drawn at any size.</summary>
public static class Logo
{
    public static readonly Vector2 Size = new(230, 68);

    /// <summary>
    /// Must stay below Size: static initialisers run in textual order, and above it this would
    /// receive a zero size.
    /// </summary>
    public static Sprite Sprite { get; } = new DrawnSprite(Size, Draw);

    private static void Draw(SKCanvas canvas, Color tint)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = Palette.Accent };
        // 64 high from y = 2, which leaves 2 units above and below within the 68.
        canvas.DrawRoundRect(0, 2, 64, 64, 18, 18, paint);

        // A pin over a path that bends away: where the guide leads.
        paint.Color = Palette.White;
        paint.IsStroke = true;
        paint.StrokeWidth = 5;
        paint.StrokeCap = SKStrokeCap.Round;
        using var builder = new SKPathBuilder();
        builder.MoveTo(16, 52);
        builder.CubicTo(26, 44, 40, 48, 48, 40);
        using var path = builder.Detach();
        canvas.DrawPath(path, paint);
        // The one paint is reused, so it goes back to filling here; otherwise the circles would be
        // drawn as outlines.
        paint.IsStroke = false;
        paint.Color = Palette.Gold;
        canvas.DrawCircle(44, 24, 10, paint);
        paint.Color = Palette.Accent;
        canvas.DrawCircle(44, 24, 4, paint);

        using var face = SKTypeface.FromFamilyName("Inter", SKFontStyle.Bold);
        using var font = new SKFont(face, 40);
        paint.Color = Palette.Ink;
        canvas.DrawText("Orvenda", 78, 48, SKTextAlign.Left, font, paint);
    }
}
