using SkiaSharp;

namespace Orvenda.Engine.UI;

/// <summary>A rounded rectangle in one colour, or a sprite tinted with it.</summary>
public sealed class Image : Graphic
{
    private static readonly SKPaint s_paint = new();

    public Sprite? Sprite { get; set => Repaint(ref field, value); }

    /// <summary>Draws nothing while there is no sprite, as suits a photo that is still on its way.</summary>
    public bool NeedsSprite { get; init; }

    public ImageFit Fit { get; set => Repaint(ref field, value); }

    public Corners Radius { get; set => Repaint(ref field, value); }

    public float BorderWidth { get; set => Repaint(ref field, value); }

    public Color BorderColor { get; set => Repaint(ref field, value); }

    /// <summary>How high above the page the shape seems to float, which sets its shadow.</summary>
    public float Elevation { get; set => Repaint(ref field, value); }

    public FillMethod FillMethod { get; init; }

    /// <summary>The share of the shape that is drawn, from 0 to 1.</summary>
    public float FillAmount { get; set => Repaint(ref field, float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1)); } = 1;

    public override bool CatchesPointer => base.CatchesPointer && Sprite is not IconSprite;

    public override void Paint(SKCanvas canvas, SKRect bounds)
    {
        if (FillAmount <= 0 || (NeedsSprite && Sprite is null))
            return;

        if (FillMethod == FillMethod.Ring)
        {
            canvas.DrawArc(SKRect.Inflate(bounds, -BorderWidth / 2, -BorderWidth / 2), -90, 360 * FillAmount, false, Brush(Color, BorderWidth));
            return;
        }

        var width = bounds.Width * FillAmount;
        using var shape = Radius.Around(SKRect.Create(UiSystem.RightToLeft ? bounds.Right - width : bounds.Left, bounds.Top, width, bounds.Height));
        if (Elevation > 0)
            PaintShadow(canvas, shape);

        if (Sprite is not null)
            Sprite.Paint(canvas, shape, Color, Fit);
        else if (Color.A > 0)
            PaintFill(canvas, shape);

        if (BorderWidth > 0)
        {
            shape.Deflate(BorderWidth / 2, BorderWidth / 2);
            canvas.DrawRoundRect(shape, Brush(BorderColor, BorderWidth));
        }
    }

    private static SKPaint Brush(Color color, float strokeWidth = 0)
    {
        s_paint.Reset();
        s_paint.IsAntialias = true;
        s_paint.Color = color;
        s_paint.IsStroke = strokeWidth > 0;
        s_paint.StrokeWidth = strokeWidth;
        s_paint.StrokeCap = SKStrokeCap.Round;
        return s_paint;
    }

    private void PaintFill(SKCanvas canvas, SKRoundRect shape)
    {
        var brush = Brush(Color);

        // Plain rectangles are mostly whole backgrounds, where smoothing the edges would only cost time.
        brush.IsAntialias = Radius != default;
        canvas.DrawRoundRect(shape, brush);
    }

    private void PaintShadow(SKCanvas canvas, SKRoundRect shape)
    {
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Elevation);
        using var dropped = new SKRoundRect(shape);
        dropped.Offset(0, Elevation / 2);
        var brush = Brush(Color.Black.WithAlpha(0.18f * Color.A));
        brush.MaskFilter = blur;
        canvas.DrawRoundRect(dropped, brush);
    }
}
