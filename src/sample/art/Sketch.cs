namespace Orvenda.Sample;

/// <summary>
/// The drawing vocabulary. The origin is the middle of the picture, Y points down and the shorter side is 120 units long;
/// outlines are SVG path data. Every call returns the sketch, so a picture reads as a list of shapes from back to front.
/// </summary>
internal sealed class Sketch(SKCanvas canvas)
{
    public const float ShortSide = 120;

    /// <summary>Further than any edge of a picture.</summary>
    private const float Far = 400;

    private static readonly SKTypeface s_letters = SKTypeface.FromFamilyName("Inter", SKFontStyle.Bold);
    private static readonly SKTypeface s_icons = SKTypeface.FromFamilyName("Material Icons");

    public static SKBitmap Render(Painter painter, int width, int height)
    {
        var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Translate(width / 2f, height / 2f);
        canvas.Scale(Math.Min(width, height) / ShortSide);
        painter(new Sketch(canvas));
        return bitmap;
    }

    public static byte[] Encode(Painter painter, int width, int height, SKEncodedImageFormat format)
    {
        using var bitmap = Render(painter, width, height);
        using var data = bitmap.Encode(format, quality: 93);
        return data.ToArray();
    }

    public Sketch Fill(SKColor color) => Ground(color, -Far);

    /// <summary>Fills everything below a level.</summary>
    public Sketch Ground(SKColor color, float y) => Box(color, -Far, y, 2 * Far, 2 * Far);

    /// <summary>Fills the picture with colours that blend into each other from the top down to the horizon.</summary>
    public Sketch Sky(float horizon, params SKColor[] colors)
    {
        using var shader = SKShader.CreateLinearGradient(new(0, -ShortSide / 2), new(0, horizon), colors, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader };
        canvas.DrawPaint(paint);
        return this;
    }

    public Sketch Box(SKColor color, float x, float y, float width, float height, float corner = 0) =>
        Draw(color, 0, paint => canvas.DrawRoundRect(x, y, width, height, corner, corner, paint));

    public Sketch Disc(SKColor color, float x, float y, float radius) => Oval(color, x, y, radius, radius);

    public Sketch Oval(SKColor color, float x, float y, float radiusX, float radiusY) =>
        Draw(color, 0, paint => canvas.DrawOval(x, y, radiusX, radiusY, paint));

    public Sketch Ring(SKColor color, float width, float x, float y, float radius) =>
        Draw(color, width, paint => canvas.DrawCircle(x, y, radius, paint));

    public Sketch Shape(SKColor color, string outline) => Line(color, 0, outline);

    /// <summary>A polygon whose Y points up, scaled by <paramref name="size"/> and centred on a point.</summary>
    public Sketch Shape(SKColor color, Vector2[] polygon, float x, float y, float size) => Shape(color,
        "M" + string.Join(' ', polygon.Select(p => FormattableString.Invariant($"{x + p.X * size:F3} {y - p.Y * size:F3}"))));

    public Sketch Line(SKColor color, float width, string outline)
    {
        using var path = Parse(outline);
        return Draw(color, width, paint => canvas.DrawPath(path, paint));
    }

    public Sketch Line(SKColor color, float width, float x1, float y1, float x2, float y2) =>
        Draw(color, width, paint => canvas.DrawLine(x1, y1, x2, y2, paint));

    /// <summary>Centred on <paramref name="x"/>, with its baseline at <paramref name="y"/>.</summary>
    public Sketch Words(SKColor color, string text, float x, float y, float size) => Write(s_letters, color, text, x, y, size);

    public Sketch Glyph(SKColor color, Icon icon, float x, float y, float size) =>
        Write(s_icons, color, char.ConvertFromUtf32((int)icon), x, y + size / 2, size);

    /// <summary>Paints with the origin moved, and optionally scaled and turned clockwise by degrees.</summary>
    public Sketch At(float x, float y, Painter painter, float scale = 1, float turn = 0) => Apart(painter, () =>
    {
        canvas.Translate(x, y);
        canvas.RotateDegrees(turn);
        canvas.Scale(scale);
    });

    /// <summary>Paints a half and its mirror image.</summary>
    public Sketch Both(Painter half) => At(0, 0, half).Apart(half, () => canvas.Scale(-1, 1));

    public Sketch Within(string outline, Painter painter)
    {
        using var path = Parse(outline);
        return Apart(painter, () => canvas.ClipPath(path, antialias: true));
    }

    public Sketch Repeat(int count, Action<int> paint)
    {
        for (var i = 0; i < count; i++)
            paint(i);
        return this;
    }

    /// <summary>Paints copies turned evenly about a point.</summary>
    public Sketch Around(float x, float y, int count, Painter painter) => Repeat(count, i => At(x, y, painter, turn: 360f * i / count));

    /// <summary>Paints at random points of a rectangle, the same ones for the same <paramref name="count"/>.</summary>
    public Sketch Scatter(int count, float x, float y, float width, float height, Painter painter)
    {
        var random = new Random(count);
        return Repeat(count, _ =>
            At(x + width * random.NextSingle(), y + height * random.NextSingle(), painter, scale: 0.5f + random.NextSingle()));
    }

    private static SKPath Parse(string outline) =>
        SKPath.ParseSvgPathData(outline) ?? throw new FormatException($"Not an outline: {outline}");

    private Sketch Apart(Painter painter, Action prepare)
    {
        canvas.Save();
        prepare();
        painter(this);
        canvas.Restore();
        return this;
    }

    private Sketch Write(SKTypeface typeface, SKColor color, string text, float x, float y, float size)
    {
        using var font = new SKFont(typeface, size) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None };
        return Draw(color, 0, paint => canvas.DrawText(text, x, y, SKTextAlign.Center, font, paint));
    }

    private Sketch Draw(SKColor color, float strokeWidth, Action<SKPaint> draw)
    {
        using var paint = new SKPaint
        {
            Color = color,
            IsAntialias = true,
            IsStroke = strokeWidth > 0,
            StrokeWidth = strokeWidth,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
        };
        draw(paint);
        return this;
    }
}
