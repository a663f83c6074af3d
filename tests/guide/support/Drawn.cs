using Orvenda.Engine.Rendering;
using Orvenda.Engine.UI;

namespace Orvenda.Guide.Tests;

/// <summary>Reads from the rendered frame what a view adds to the picture.</summary>
internal static class Drawn
{
    /// <summary>
    /// The share of the screen's pixels that change when the view's canvas is left out of one frame. Only the canvas is
    /// switched, so the view itself, and what its showing and hiding do, are left as they are.
    /// </summary>
    public static double ShareOf(Display display, Component view)
    {
        using var with = display.Screenshot();
        var canvas = view.Owner.Get<Canvas>();
        canvas.Enabled = false;
        using var without = display.Screenshot();
        canvas.Enabled = true;

        var changed = 0;
        for (var y = 0; y < with.Height; y++)
        {
            for (var x = 0; x < with.Width; x++)
            {
                var (a, b) = (with.GetPixel(x, y), without.GetPixel(x, y));
                if (Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue) > 30)
                    changed++;
            }
        }
        return (double)changed / (with.Width * with.Height);
    }
}
