using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Orvenda.Engine.UI;

/// <summary>An icon of the icon font, by its name, such as "search".</summary>
/// <param name="pointsAlongText">Whether it is mirrored for right-to-left languages, as a back arrow is.</param>
public sealed class IconSprite(string name, bool pointsAlongText = false) : Sprite
{
    private const float Em = 24;

    private static readonly Dictionary<string, SKTextBlob> s_glyphs = [];

    public override void Paint(SKCanvas canvas, SKRoundRect shape, Color tint, ImageFit fit)
    {
        if (!s_glyphs.TryGetValue(name, out var glyph))
            s_glyphs[name] = glyph = Shape(name);

        var scale = MathF.Min(shape.Width, shape.Height) / Em;
        using var paint = new SKPaint { IsAntialias = true, Color = tint };
        canvas.Save();
        canvas.Translate(shape.Rect.MidX, shape.Rect.MidY);
        canvas.Scale(pointsAlongText && UiSystem.RightToLeft ? -scale : scale, scale);
        canvas.DrawText(glyph, -Em / 2, Em / 2, paint);
        canvas.Restore();
    }

    /// <summary>The font turns each icon's name into one glyph by a ligature.</summary>
    private static SKTextBlob Shape(string name)
    {
        using var font = new SKFont(Fonts.Icons, Em) { Hinting = SKFontHinting.None, Subpixel = true };
        using var shaper = new SKShaper(Fonts.Icons);
        if (shaper.Shape(name, font).Codepoints is not [var glyph])
            throw new ArgumentException($"There is no icon called \"{name}\".", nameof(name));

        using var builder = new SKTextBlobBuilder();
        builder.AddRun([(ushort)glyph], font);
        return builder.Build()!;
    }
}
