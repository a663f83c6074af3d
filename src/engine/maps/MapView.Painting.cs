using Orvenda.Engine.Device;
using Orvenda.Engine.UI;
using SkiaSharp;
using Topten.RichTextKit;

namespace Orvenda.Engine.Maps;

public sealed partial class MapView
{
    private const float RouteWidth = 5;
    private const float RouteOutline = 2;
    private const float AttributionMargin = 4;

    private static readonly TextStyle AttributionStyle = new(9);
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    /// <summary>The line drawn over the streets. It is kept as places, so it moves with them.</summary>
    public IReadOnlyList<GeoPoint> Route { get; set => Repaint(ref field, value); } = [];

    public Color RouteColor { get; set => Repaint(ref field, value); } = Color.FromRgb(0x4A55E8);

    /// <summary>How much of the view's foot is covered by something else, which the attribution stays above.</summary>
    public float BottomInset { get; set => Repaint(ref field, value); }

    private ((float Width, string Text) Key, Vector2? Size) _attributionSize;

    public override void Paint(SKCanvas canvas, SKRect bounds)
    {
        var viewport = Viewport;
        using var restore = new SKAutoCanvasRestore(canvas);
        using var shape = Radius.Around(bounds);
        canvas.ClipRoundRect(shape, antialias: true);
        canvas.DrawColor(Color, SKBlendMode.SrcOver);

        using (new SKAutoCanvasRestore(canvas))
        {
            canvas.Translate(bounds.MidX, bounds.MidY);
            canvas.RotateDegrees(-Bearing);
            foreach (var tile in viewport == _viewport ? _tiles : TilesOf(viewport))
                PaintTile(canvas, viewport, tile);
            PaintRoute(canvas, viewport with { Bearing = 0 });
        }
        PaintAttribution(canvas, bounds);
    }

    private static void PaintTile(SKCanvas canvas, Viewport viewport, TileId tile)
    {
        if (TryPaint(canvas, viewport, tile, levelsUp: 0))
            return;

        // While a tile is missing, a coarser one stands in for it, overlaid with whatever finer ones are at hand.
        for (var levelsUp = 1; levelsUp <= Math.Min(tile.Zoom, TileSource.StandInLevels); levelsUp++)
        {
            if (TryPaint(canvas, viewport, tile, levelsUp))
                break;
        }
        for (var quarter = 0; quarter < 4; quarter++)
            TryPaint(canvas, viewport, tile.Quarter(quarter), levelsUp: 0);
    }

    /// <summary>Fills a tile's square from the tile itself, or from its share of one above it.</summary>
    private static bool TryPaint(SKCanvas canvas, Viewport viewport, TileId tile, int levelsUp)
    {
        if (Platform.Tiles.Find(tile.Wrapped().Ancestor(levelsUp)) is not { } picture)
            return false;

        var shares = 1 << levelsUp;
        var (width, height) = ((float)picture.Width / shares, (float)picture.Height / shares);
        var source = SKRect.Create((tile.X & (shares - 1)) * width, (tile.Y & (shares - 1)) * height, width, height);

        // Neighbours work out their common edge alike and it is not smoothed, so no seam shows.
        var (from, to) = (viewport.CornerOf(tile), viewport.CornerOf(tile with { X = tile.X + 1, Y = tile.Y + 1 }));
        canvas.DrawImage(picture, source, new SKRect(from.X, -from.Y, to.X, -to.Y), Smooth);
        return true;
    }

    private void PaintRoute(SKCanvas canvas, Viewport viewport)
    {
        if (Route.Count < 2)
            return;

        var corners = Route.Select(MercatorPoint.From).Select(viewport.OffsetOf).Select(at => new SKPoint(at.X, -at.Y));
        using var builder = new SKPathBuilder();
        builder.AddPoly([.. corners], close: false);
        using var line = builder.Detach();
        using var pen = new SKPaint { IsAntialias = true, IsStroke = true };
        (pen.StrokeCap, pen.StrokeJoin) = (SKStrokeCap.Round, SKStrokeJoin.Round);

        (pen.Color, pen.StrokeWidth) = (SKColors.White, RouteWidth + 2 * RouteOutline);
        canvas.DrawPath(line, pen);
        (pen.Color, pen.StrokeWidth) = (RouteColor, RouteWidth);
        canvas.DrawPath(line, pen);
    }

    /// <summary>
    /// Where the attribution line and its backing stand, in units from the middle of the view with Y up, so that
    /// markers and their names can keep off it; null when there is none.
    /// </summary>
    public Rect? AttributionArea
    {
        get
        {
            var size = Rect.Size;
            var attribution = Platform.Tiles.Settings.Attribution;
            if (_attributionSize.Key != (size.X, attribution))
            {
                // Typesetting the line is kept out of every frame: it changes only with the width and the text.
                var measured = AttributionText(size.X) is { } line
                    ? new Vector2(line.MeasuredWidth + 2 * AttributionMargin, line.MeasuredHeight + 2)
                    : (Vector2?)null;
                _attributionSize = ((size.X, attribution), measured);
            }
            if (_attributionSize.Size is not { X: var width, Y: var height })
                return null;
            var bottom = -size.Y / 2 + BottomInset + AttributionMargin - 1;
            return new Rect(-width / 2, bottom, width, height);
        }
    }

    private static TextBlock? AttributionText(float width)
    {
        if (Platform.Tiles.Settings.Attribution is not { Length: > 0 } attribution)
            return null;
        var text = Typesetting.NewBlock();
        text.MaxWidth = width - 8 * AttributionMargin;
        text.AddText(attribution, AttributionStyle.In(Color.Black.WithAlpha(0.7f)));
        return text;
    }

    private void PaintAttribution(SKCanvas canvas, SKRect bounds)
    {
        if (AttributionText(bounds.Width) is not { } text)
            return;

        // In the middle of the foot, clear of rounded corners and of the buttons that sit in them.
        var top = bounds.Bottom - BottomInset - AttributionMargin - text.MeasuredHeight;
        var area = SKRect.Create(bounds.MidX - text.MeasuredWidth / 2, top, text.MeasuredWidth, text.MeasuredHeight);
        using var backing = new SKPaint { IsAntialias = true, Color = Color.White.WithAlpha(0.7f) };
        canvas.DrawRoundRect(SKRect.Inflate(area, AttributionMargin, 1), AttributionMargin, AttributionMargin, backing);
        text.Paint(canvas, area.Location, Typesetting.PaintOptions);
    }
}
