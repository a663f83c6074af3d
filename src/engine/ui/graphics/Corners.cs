using SkiaSharp;

namespace Orvenda.Engine.UI;

/// <summary>The radii of a rectangle's corners. One that is too large for its rectangle makes a half circle.</summary>
public readonly record struct Corners(float TopStart, float TopEnd, float BottomEnd, float BottomStart)
{
    public static implicit operator Corners(float all) => new(all, all, all, all);

    public static Corners Top(float radius) => new(radius, radius, 0, 0);

    public SKRoundRect Around(SKRect rect)
    {
        var most = MathF.Min(rect.Width, rect.Height) / 2;
        float[] clockwise = UiSystem.RightToLeft ? [TopEnd, TopStart, BottomStart, BottomEnd] : [TopStart, TopEnd, BottomEnd, BottomStart];
        var shape = new SKRoundRect();
        shape.SetRectRadii(rect, Array.ConvertAll(clockwise, radius => new SKPoint(MathF.Min(radius, most), MathF.Min(radius, most))));
        return shape;
    }
}
