/*
 * Draws map features onto a 512-pixel square and returns it as PNG bytes. Paint fills the ground
 * first, then passes each feature to Draw in the order given, so later ones cover earlier ones.
 * Draw skips features that cannot reach the tile and places the rest through ToPixels.
 */
using SkiaSharp;

namespace Orvenda.Backend;

/// <summary>Paints one XYZ tile of the town.</summary>
internal sealed class TilePainter(int zoom, int column, int row)
{
    private const int Pixels = 512;

    // Flat colours pack well without the slow filters.
    private static readonly SKPngEncoderOptions s_encoding = new(SKPngEncoderFilterFlags.None, zLibLevel: 3);

    /// <summary>
    /// Pixels per unit of map position: 512 * 8 = 4096 at zoom 3, eight tiles' width.
    /// </summary>
    private readonly double _scale = Pixels * Math.Pow(2, zoom);

    public byte[] Paint(IEnumerable<MapFeature> features)
    {
        using var bitmap = new SKBitmap(Pixels, Pixels, SKColorType.Rgba8888, SKAlphaType.Opaque);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(FeatureKind.Ground);
            foreach (var feature in features)
                Draw(canvas, feature);
        }
        using var pixels = bitmap.PeekPixels();
        using var png = pixels.Encode(s_encoding)!;
        return png.ToArray();
    }

    private void Draw(SKCanvas canvas, MapFeature feature)
    {
        // Metres become pixels here, as a line's stroke width or an area's corner radius.
        var size = (float)(feature.Size * feature.NorthWest.Metre * _scale);
        var (first, last) = (ToPixels(feature.NorthWest), ToPixels(feature.SouthEast));
        // A stroke spreads beyond its outline, so the box grows before the test: a 10-pixel
        // upright line at x = -4 paints up to x = 1, and its box, grown by 11, reaches 7.
        var bounds = SKRect.Inflate(new SKRect(first.X, first.Y, last.X, last.Y), size + 1, size + 1);
        if (!bounds.IntersectsWith(SKRect.Create(Pixels, Pixels)))
            return;

        // With even-odd filling, an outline inside another cuts a hole, whichever way either runs.
        using var outlines = new SKPathBuilder { FillType = SKPathFillType.EvenOdd };
        foreach (var outline in feature.Outlines)
        {
            // A ring repeats its first point, and that corner would stay sharp.
            var points = !feature.Kind.IsLine && outline[0] == outline[^1] ? outline[..^1] : outline;
            outlines.AddPoly([.. points.Select(ToPixels)], close: !feature.Kind.IsLine);
        }
        using var path = outlines.Detach();
        using var rounding = feature.Kind.IsLine ? null : SKPathEffect.CreateCorner(size);
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Color = feature.Kind.Colour,
            IsStroke = feature.Kind.IsLine,
            StrokeWidth = size,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
            PathEffect = rounding,
        };
        canvas.DrawPath(path, paint);
    }

    // Relative to the tile before it becomes single precision, which could not hold a world of this many pixels.
    private SKPoint ToPixels(MapPoint point) =>
        new((float)(point.X * _scale - (double)column * Pixels), (float)(point.Y * _scale - (double)row * Pixels));
}
