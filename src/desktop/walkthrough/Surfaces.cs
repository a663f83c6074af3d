using Orvenda.Engine.Rendering;
using SkiaSharp;

namespace Orvenda.Desktop.Walkthrough;

/// <summary>
/// The materials of the venue, painted once in a flat, warm style: planked floors, painted walls, a pale ceiling,
/// lawns, sand and water. They are quiet on purpose, so that nothing but the markers gives a tracker much to hold on to.
/// </summary>
internal static class Surfaces
{
    /// <summary>Metres that one copy of the floor's and the grass's picture covers.</summary>
    public const float TileRepeat = 2;

    /// <summary>Metres of wall that one copy of its paint covers, along the wall.</summary>
    public const float WallRepeat = 3;

    /// <summary>Boards of a quarter metre, their ends staggered from row to row.</summary>
    public static Texture2D Planks { get; } = Texture2D.Paint(256, 256, canvas =>
    {
        var random = new Random(7);
        using var paint = new SKPaint();
        const int Board = 32;
        for (var row = 0; row < 256 / Board; row++)
        {
            var x = -random.Next(40, 160);
            while (x < 256)
            {
                var length = random.Next(110, 200);
                var shade = random.Next(-7, 8);
                paint.Color = new SKColor((byte)(212 + shade), (byte)(158 + shade), (byte)(110 + shade * 3 / 4));
                canvas.DrawRect(x, row * Board, length, Board, paint);
                paint.Color = new SKColor(186, 134, 92);
                canvas.DrawRect(x, row * Board, 2, Board, paint);
                x += length;
            }
            paint.Color = new SKColor(182, 130, 88);
            canvas.DrawRect(0, row * Board, 256, 2, paint);
        }
    });

    /// <summary>
    /// Shades over a wall's own colour, from the floor (the bottom of the picture) to the top: a dark skirting, the
    /// paint, and a shadowed band under the ceiling.
    /// </summary>
    public static Texture2D Paint { get; } = Texture2D.Paint(16, 256, canvas =>
    {
        canvas.Clear(new SKColor(242, 242, 242));
        using var paint = new SKPaint { Color = new SKColor(200, 200, 200) };
        canvas.DrawRect(0, 0, 16, 12, paint);
        paint.Color = new SKColor(120, 108, 100);
        canvas.DrawRect(0, 244, 16, 12, paint);
    });

    public static Texture2D Grass { get; } = Texture2D.Paint(256, 256, canvas =>
    {
        var random = new Random(11);
        canvas.Clear(new SKColor(126, 184, 98));
        using var paint = new SKPaint { IsAntialias = true };
        for (var blade = 0; blade < 500; blade++)
        {
            var shade = random.Next(-12, 13);
            paint.Color = new SKColor((byte)(126 + shade), (byte)(184 + shade), (byte)(98 + shade / 2), 150);
            canvas.DrawCircle(random.Next(256), random.Next(256), random.Next(3, 8), paint);
        }
    });

    /// <summary>The wood of a gallery's floor.</summary>
    public static Material Boards { get; } = new() { Color = new Color(0.92f, 0.86f, 0.8f), MainTexture = Planks, IsLit = true };

    /// <summary>The paler oak of a forum's halls.</summary>
    public static Material Oak { get; } = new() { MainTexture = Planks, IsLit = true };

    /// <summary>Walls take their colours from their meshes; the shades over them from the paint.</summary>
    public static Material Wall { get; } = new() { MainTexture = Paint, IsLit = true };

    /// <summary>Unlit, so that it stays as pale as a lit ceiling looks.</summary>
    public static Material Ceiling { get; } = new() { Color = new Color(0.96f, 0.93f, 0.88f) };

    public static Material Lawn { get; } = new() { MainTexture = Grass, IsLit = true };

    public static Material Sand { get; } = new() { Color = new Color(0.92f, 0.83f, 0.64f), IsLit = true };

    public static Material Water { get; } = new() { Color = new Color(0.42f, 0.7f, 0.87f) };

    public static Material Sky { get; } = new() { Color = new Color(0.62f, 0.8f, 0.94f) };

    /// <summary>For batches, whose colours are in their meshes.</summary>
    public static Material Painted { get; } = new() { IsLit = true };

    public static Material Gold { get; } = new() { Color = new Color(0.9f, 0.68f, 0.24f), IsLit = true };

    public static Material Wood { get; } = new() { Color = new Color(0.45f, 0.3f, 0.19f), IsLit = true };

    public static Material Paper { get; } = new() { Color = new Color(0.97f, 0.97f, 0.95f) };

    public static Material Picture(Texture2D? picture) =>
        new() { Color = picture is null ? new Color(0.85f, 0.83f, 0.8f) : Color.White, MainTexture = picture, IsSharp = true };

    /// <summary>A sign's own picture, unlit so that its letters keep their colour.</summary>
    public static Material Sign(Texture2D picture) => new() { MainTexture = picture };
}
