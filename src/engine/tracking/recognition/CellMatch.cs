namespace Orvenda.Engine.Tracking;

/// <summary>How one cell of a template compares with the same cell of a straightened frame.</summary>
/// <param name="Shift">How far the frame's content lies from the template's, by one Lucas-Kanade step.</param>
/// <param name="Expected">The mean square contrast of the template; <paramref name="Seen"/> is that of the frame.</param>
internal readonly record struct CellMatch(Vector2 Middle, Vector2 Shift, Stiffness Stiffness, float Expected, float Seen, float Shared)
{
    public bool IsDetailed => Expected >= Template.Detailed;

    public float Correlation => Shared / MathF.Sqrt(Expected * Seen + 1);

    /// <summary>Whether the cell shows the same thing well enough to help place the picture.</summary>
    public bool IsUsable => Correlation > 0.4f && Stiffness.Total > 0;

    public static CellMatch Of(OpenCvSharp.Rect cell, Raster template, Raster frame)
    {
        var (stride, a, b) = (template.Size.Width, template.Bytes, frame.Bytes);
        long expected = 0, seen = 0, shared = 0, xx = 0, xy = 0, yy = 0, xa = 0, ya = 0, xb = 0, yb = 0;
        for (var row = cell.Top; row < cell.Top + cell.Height; row++)
        {
            for (int i = row * stride + cell.Left, end = i + cell.Width; i < end; i++)
            {
                int p = a[i] - Template.Neutral, q = b[i] - Template.Neutral;

                // The slope of both pictures together, four times too large, converges faster than that of either.
                var x = a[i + 1] - a[i - 1] + b[i + 1] - b[i - 1];
                var y = a[i + stride] - a[i - stride] + b[i + stride] - b[i - stride];
                (expected, seen, shared) = (expected + p * p, seen + q * q, shared + p * q);
                (xx, xy, yy) = (xx + x * x, xy + x * y, yy + y * y);
                (xa, ya, xb, yb) = (xa + x * p, ya + y * p, xb + x * q, yb + y * q);
            }
        }

        float area = cell.Width * cell.Height, gain = MathF.Pow((expected + 1f) / (seen + 1f), 0.25f);
        var slopes = new Stiffness(xx, xy, yy);
        var shift = 4 * slopes.Yield(new Vector2(xa, ya) / gain - new Vector2(xb, yb) * gain);

        // What the two pictures do not share is noise, and a noisy cell holds the picture less firmly.
        var noise = (expected / gain / gain + seen * gain * gain - 2 * shared) / area + 40;
        var middle = new Vector2(cell.Left + (cell.Width - 1) / 2f, cell.Top + (cell.Height - 1) / 2f);
        return new CellMatch(middle, shift, slopes * (1 / noise), expected / area, seen / area, shared / area);
    }
}
