using SkiaSharp;

namespace Orvenda.Engine.UI;

/// <summary>Draws a tree of UI objects, parents first.</summary>
internal static class UiPainter
{
    /// <summary>How far a shadow or an overlapping child may reach out of an object that a layout has placed.</summary>
    private const float Overhang = 48;

    private const float DisabledOpacity = 0.4f;

    /// <summary>Draws an object whose top left corner is at the canvas's origin. The caller restores the canvas.</summary>
    public static void Paint(SKCanvas canvas, UiObject node, float pixelsPerUnit)
    {
        var bounds = SKRect.Create(node.Size.X, node.Size.Y);
        var opacity = (node.Find<CanvasGroup>()?.Alpha ?? 1) * (node.Find<Button>() is { LooksDisabled: true } ? DisabledOpacity : 1);
        if (opacity < 1)
        {
            using var fade = new SKPaint { Color = Color.White.WithAlpha(opacity) };
            canvas.SaveLayer(SKRect.Inflate(bounds, Overhang, Overhang), fade);
        }

        if (node.Find<Graphic>() is { Enabled: true } graphic)
            graphic.Paint(canvas, bounds);

        if (node.Find<Mask>() is { Enabled: true } mask)
            Clip(canvas, mask);

        var hasLayout = node.Find<Layout>() is not null;
        foreach (var child in node.Children)
        {
            if (child is UiObject { Hides: false } rect)
                PaintChild(canvas, node.Rect, rect, hasLayout && !rect.IgnoreLayout, pixelsPerUnit);
        }
    }

    private static void PaintChild(SKCanvas canvas, Rect parent, UiObject child, bool isPlaced, float pixelsPerUnit)
    {
        var (rect, position) = (child.Rect, child.LocalPosition);
        var pivot = new SKPoint(-rect.X, rect.Max.Y);

        // On whole pixels, edges and letters stay sharp while a list scrolls.
        var left = MathF.Round((position.X - parent.X - pivot.X) * pixelsPerUnit) / pixelsPerUnit;
        var top = MathF.Round((parent.Max.Y - position.Y - pivot.Y) * pixelsPerUnit) / pixelsPerUnit;
        if (isPlaced && canvas.QuickReject(SKRect.Inflate(SKRect.Create(left, top, rect.Width, rect.Height), Overhang, Overhang)))
            return;

        var saved = canvas.Save();
        canvas.Translate(left, top);
        if (!child.LocalRotation.IsIdentity)
            canvas.RotateDegrees(-child.LocalRotation.ToEuler().Z, pivot.X, pivot.Y);
        if (child.LocalScale != Vector3.One)
            canvas.Scale(child.LocalScale.X, child.LocalScale.Y, pivot.X, pivot.Y);
        Paint(canvas, child, pixelsPerUnit);
        canvas.RestoreToCount(saved);
    }

    private static void Clip(SKCanvas canvas, Mask mask)
    {
        var area = SKRect.Create(mask.Area.X, mask.Area.Y, mask.Area.Width, mask.Area.Height);
        if (mask.Radius == default)
        {
            canvas.ClipRect(area);
            return;
        }

        using var shape = mask.Radius.Around(area);
        canvas.ClipRoundRect(shape, antialias: true);
    }
}
