using SkiaSharp;

namespace Orvenda.Guide;

/// <summary>A turning arc that says something is on its way. It asks for frames only while it is shown.</summary>
public sealed class Spinner : Graphic, IUpdatable
{
    private const float TurnsPerSecond = 1.2f;

    public Spinner() => Color = Palette.Accent;

    public float Thickness { get; init; } = 2.5f;

    public override bool CatchesPointer => false;

    public void OnUpdate()
    {
        if (Rect.IsShown)
            Rect.Repaint();
    }

    public override void Paint(SKCanvas canvas, SKRect bounds)
    {
        var start = (float)(Time.Elapsed * TurnsPerSecond % 1 * 360);
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Color = Color,
            IsStroke = true,
            StrokeWidth = Thickness,
            StrokeCap = SKStrokeCap.Round,
        };
        canvas.DrawArc(SKRect.Inflate(bounds, -Thickness, -Thickness), start, 270, false, paint);
    }
}
