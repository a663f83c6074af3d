using Orvenda.Engine.Rendering;
using Orvenda.Engine.UI;
using SkiaSharp;

namespace Orvenda.Guide.Tests;

/// <summary>Reads what the app drew: the pixels of one part of the frame, found by where that part is laid out.</summary>
internal static class FramePixels
{
    /// <summary>Where a part stands in the picture, whose rows run from the top, with a margin for its edges.</summary>
    public static SKRectI Box(UiObject part, int height, int margin = 2)
    {
        var (low, high) = (part.TransformPoint(new Vector3(part.Rect.Min, 0)), part.TransformPoint(new Vector3(part.Rect.Max, 0)));
        var box = SKRectI.Round(new SKRect(MathF.Min(low.X, high.X), height - MathF.Max(low.Y, high.Y),
            MathF.Max(low.X, high.X), height - MathF.Min(low.Y, high.Y)));
        box.Inflate(margin, margin);
        return box;
    }

    /// <summary>How many pixels of a part's box in the frame as it is now have a colour.</summary>
    public static int Count(OffscreenDisplay display, UiObject part, Func<SKColor, bool> colour)
    {
        using var frame = display.Screenshot();
        var box = Box(part, frame.Height);
        var count = 0;
        for (var y = Math.Max(box.Top, 0); y < Math.Min(box.Bottom, frame.Height); y++)
        {
            for (var x = Math.Max(box.Left, 0); x < Math.Min(box.Right, frame.Width); x++)
            {
                if (colour(frame.GetPixel(x, y)))
                    count++;
            }
        }
        return count;
    }

    /// <summary>The strong red that marks a field as wrong, apart from the softer red of the forms' messages.</summary>
    public static bool IsWarningRed(SKColor colour) => colour.Red > 200 && colour.Green < 60 && colour.Blue < 60;

    /// <summary>How many pixels of the frame a part draws, told apart by drawing the frame once more without it: within its box, and outside.</summary>
    public static (int Inside, int Elsewhere) DrawnBy(OffscreenDisplay display, UiObject part)
    {
        using var with = display.Screenshot();
        part.IsActive = false;
        using var without = display.Screenshot();
        part.IsActive = true;

        var box = Box(part, with.Height);
        var (inside, elsewhere) = (0, 0);
        for (var y = 0; y < with.Height; y++)
        {
            for (var x = 0; x < with.Width; x++)
            {
                var (a, b) = (with.GetPixel(x, y), without.GetPixel(x, y));
                if (Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue) <= 30)
                    continue;
                if (box.Contains(x, y))
                    inside++;
                else
                    elsewhere++;
            }
        }
        return (inside, elsewhere);
    }
}
