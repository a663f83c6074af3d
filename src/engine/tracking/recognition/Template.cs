using OpenCvSharp;

namespace Orvenda.Engine.Tracking;

/// <summary>A picture at one size, reduced to its local contrast and cut into cells, ready to be compared with a frame.</summary>
internal sealed class Template
{
    /// <summary>The level that stands for "as bright as the surroundings".</summary>
    public const int Neutral = 128;

    /// <summary>The mean square contrast from which a cell has something to show.</summary>
    public const float Detailed = 150;

    private const int CellsAcross = 12;

    /// <summary>Blur mixes the wall into the outermost pixels.</summary>
    private const int Margin = 3;

    /// <summary>Differences of fewer grey levels than this are mostly noise, and are not amplified to full contrast.</summary>
    private const float NoiseFloor = 4;

    /// <summary>How many times the noise a difference must exceed to be amplified to full contrast.</summary>
    private const float GrainAllowance = 2.5f;

    /// <summary>
    /// From how many frame pixels to a template pixel the frame's halved copies are used. Two or three samples across are
    /// left to take in the copy, which averages the frame about as finely as taking them all in the frame.
    /// </summary>
    private const float HalvedFineness = 3;

    public Template(Mat picture, Matrix3x2 toSheet)
    {
        ToSheet = toSheet;
        Contrast = LocalContrast(picture);

        var (width, height) = (picture.Width - 2 * Margin, picture.Height - 2 * Margin);
        var side = Math.Max(8, Math.Sqrt(width * height) / CellsAcross);
        var (columns, rows) = (Math.Max(1, (int)(width / side)), Math.Max(1, (int)(height / side)));
        Cells =
        [
            .. from row in Enumerable.Range(0, rows)
               from column in Enumerable.Range(0, columns)
               select OpenCvSharp.Rect.FromLTRB(
                   Margin + column * width / columns, Margin + row * height / rows,
                   Margin + (column + 1) * width / columns, Margin + (row + 1) * height / rows),
        ];
        DetailedMiddles =
        [
            .. Cells.Select(cell => CellMatch.Of(cell, Contrast, Contrast)).Where(cell => cell.IsDetailed).Select(cell => cell.Middle),
        ];
    }

    public Matrix3x2 ToSheet { get; }

    public Raster Contrast { get; }

    public OpenCvSharp.Rect[] Cells { get; }

    public Vector2[] DetailedMiddles { get; }

    public int DetailedCells => DetailedMiddles.Length;

    /// <summary>The side of a square of as many pixels.</summary>
    public float Side => MathF.Sqrt(Contrast.Size.Width * Contrast.Size.Height);

    /// <summary>What the frame shows where the sheet is thought to be, straightened and treated as the picture was.</summary>
    /// <param name="toFrame">From this template's pixels to the frame's.</param>
    /// <param name="grain">The strength of the frame's noise at the template's size, in grey levels.</param>
    public Raster Rectify(FramePyramid frame, Homography toFrame, out float grain)
    {
        // Where the frame is finer than the template, several of its pixels are averaged into one: as many as a halved copy
        // of the frame has already averaged are taken from there.
        var size = Contrast.Size;
        var fineness = MathF.Sqrt(MathF.Abs(toFrame.SlopeAt(new Vector2(size.Width, size.Height) / 2).GetDeterminant()));
        var halvings = fineness >= HalvedFineness ? (int)MathF.Log2(fineness / (HalvedFineness / 2)) : 0;
        var (pixels, fromFrame) = frame.Halved(halvings);
        fineness *= fromFrame.M11;
        var samples = Math.Clamp((int)(fineness + 0.6f), 1, 6);
        var large = new Size(size.Width * samples, size.Height * samples);

        using var warp = (Raster.Scaling(large, size) * toFrame * fromFrame).ToMat();
        using var straight = pixels.WarpPerspective(
            warp, large, InterpolationFlags.Linear | InterpolationFlags.WarpInverseMap, BorderTypes.Replicate);
        using var scaled = Raster.Scale(straight, size);

        // A dim or grainy frame is mostly noise where the picture is plain, and that noise must not be raised to the
        // contrast of the picture's detail. Filtered as below, the noise keeps about a quarter of its strength.
        grain = Grain(scaled);
        return LocalContrast(scaled, MathF.Max(NoiseFloor, GrainAllowance * 0.28f * grain));
    }

    /// <summary>
    /// The strength of a picture's noise in grey levels, from its curvature, which edges and lettering raise only where they
    /// are: the middle value is that of the plain parts.
    /// </summary>
    private static float Grain(Mat picture)
    {
        using var curvature = new Mat();
        using var kernel = Mat.FromPixelData(3, 3, MatType.CV_32F, new float[] { 1, -2, 1, -2, 4, -2, 1, -2, 1 });
        Cv2.Filter2D(picture, curvature, MatType.CV_16S, kernel, borderType: BorderTypes.Replicate);
        using var size = new Mat();
        Cv2.ConvertScaleAbs(curvature, size, 0.5);
        using var counts = new Mat();
        Cv2.CalcHist([size], [0], null, counts, 1, [256], [new Rangef(0, 256)]);

        var (half, seen, level) = (size.Total() / 2.0, 0.0, 0);
        while (level < 255 && (seen += counts.At<float>(level)) < half)
            level++;

        // A value of normal noise exceeds its middle absolute value half the time, at 0.674 of its spread; the filter
        // multiplies the spread by six.
        return 2 * (level + 0.5f) / 0.674f / 6;
    }

    /// <summary>Takes out exposure, shadows and glare, which change slowly across a picture.</summary>
    private static Raster LocalContrast(Mat picture, float noiseFloor = NoiseFloor)
    {
        using Mat detail = new(), around = new();
        picture.ConvertTo(detail, MatType.CV_32F);
        Cv2.GaussianBlur(detail, detail, new Size(7, 7), 1);
        Cv2.Blur(detail, around, new Size(9, 9));
        Cv2.Subtract(detail, around, detail);

        Cv2.Multiply(detail, detail, around);
        Cv2.Blur(around, around, new Size(15, 15));
        around.ConvertTo(around, MatType.CV_32F, 1, noiseFloor * noiseFloor);
        Cv2.Sqrt(around, around);
        Cv2.Divide(detail, around, detail);
        detail.ConvertTo(around, MatType.CV_8U, 40, Neutral);
        return new Raster(around);
    }
}
