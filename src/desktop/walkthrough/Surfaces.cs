using Orvenda.Engine.Rendering;
using SkiaSharp;

namespace Orvenda.Desktop.Walkthrough;

/// <summary>
/// The plain materials of the building, painted once: stone tiles, plaster with a skirting board, a ceiling, grass. They
/// are quiet on purpose, so that nothing but the markers gives a tracker much to hold on to.
/// </summary>
internal static class Surfaces
{
    /// <summary>Metres that one copy of the floor's and the grass's picture covers.</summary>
    public const float TileRepeat = 2;

    /// <summary>Metres of wall that one copy of the plaster covers, along the wall.</summary>
    public const float WallRepeat = 3;

    /// <summary>Metres of ceiling that one copy of its panels covers: four panels.</summary>
    public const float PanelRepeat = 4;

    public static Texture2D Tiles { get; } = Texture2D.Paint(256, 256, canvas =>
    {
        var random = new Random(7);
        using var paint = new SKPaint();
        for (var row = 0; row < 4; row++)
        {
            for (var column = 0; column < 4; column++)
            {
                var shade = (byte)(226 + random.Next(-8, 9));
                paint.Color = new SKColor(shade, shade, (byte)(shade - 4));
                canvas.DrawRect(column * 64, row * 64, 64, 64, paint);
            }
        }
        paint.Color = new SKColor(180, 176, 168);
        for (var line = 0; line <= 4; line++)
        {
            canvas.DrawRect(line * 64 - 1, 0, 2, 256, paint);
            canvas.DrawRect(0, line * 64 - 1, 256, 2, paint);
        }
    });

    /// <summary>From the floor (the bottom of the picture) to the top of the wall.</summary>
    public static Texture2D Plaster { get; } = Texture2D.Paint(128, 256, canvas =>
    {
        using var paint = new SKPaint();
        using var wash = SKShader.CreateLinearGradient(
            new SKPoint(0, 0), new SKPoint(0, 256), [new SKColor(250, 247, 240), new SKColor(236, 231, 222)], SKShaderTileMode.Clamp);
        paint.Shader = wash;
        canvas.DrawRect(0, 0, 128, 256, paint);
        paint.Shader = null;
        paint.Color = new SKColor(132, 118, 102);
        canvas.DrawRect(0, 244, 128, 12, paint);
        paint.Color = new SKColor(160, 146, 128);
        canvas.DrawRect(0, 242, 128, 2, paint);
    });

    /// <summary>Ceiling panels of two metres with a lamp in every other one, so that a ceiling reads as one.</summary>
    public static Texture2D Panels { get; } = Texture2D.Paint(256, 256, canvas =>
    {
        canvas.Clear(new SKColor(222, 219, 212));
        using var paint = new SKPaint { IsAntialias = true, Color = new SKColor(206, 202, 195) };
        canvas.DrawRect(0, 0, 256, 3, paint);
        canvas.DrawRect(0, 0, 3, 256, paint);
        canvas.DrawRect(0, 126, 256, 3, paint);
        canvas.DrawRect(126, 0, 3, 256, paint);
        paint.Color = new SKColor(255, 253, 244);
        canvas.DrawRoundRect(24, 44, 80, 40, 6, 6, paint);
        canvas.DrawRoundRect(152, 172, 80, 40, 6, 6, paint);
    });

    public static Texture2D Grass { get; } = Texture2D.Paint(256, 256, canvas =>
    {
        var random = new Random(11);
        canvas.Clear(new SKColor(104, 150, 84));
        using var paint = new SKPaint { IsAntialias = true };
        for (var blade = 0; blade < 900; blade++)
        {
            var shade = random.Next(-18, 19);
            paint.Color = new SKColor((byte)(104 + shade), (byte)(150 + shade), (byte)(84 + shade / 2), 160);
            canvas.DrawCircle(random.Next(256), random.Next(256), random.Next(2, 6), paint);
        }
    });

    public static Material Floor(Color tint) => new() { Color = tint, MainTexture = Tiles, IsLit = true };

    public static Material Wall { get; } = new() { MainTexture = Plaster, IsLit = true };

    public static Material Ceiling { get; } = new() { MainTexture = Panels };

    public static Material Lawn { get; } = new() { MainTexture = Grass, IsLit = true };

    public static Material Hedge { get; } = new() { Color = new Color(0.36f, 0.55f, 0.3f), IsLit = true };

    public static Material Wood { get; } = new() { Color = new Color(0.36f, 0.25f, 0.17f), IsLit = true };

    public static Material Paper { get; } = new() { Color = new Color(0.97f, 0.97f, 0.95f) };

    public static Material Steel { get; } = new() { Color = new Color(0.7f, 0.73f, 0.76f), IsLit = true };

    public static Material Tread { get; } = new() { Color = new Color(0.25f, 0.26f, 0.28f), IsLit = true };

    public static Material Picture(Texture2D? picture) =>
        new() { Color = picture is null ? new Color(0.85f, 0.83f, 0.8f) : Color.White, MainTexture = picture, IsSharp = true };
}
