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

    /// <summary>What the frame shows where the sheet is thought to be, straightened and treated as the picture was.</summary>
    /// <param name="toFrame">From this template's pixels to the frame's.</param>
    public Raster Rectify(Mat frame, Homography toFrame)
    {
        // Where the frame is finer than the template, several of its pixels are averaged into one.
        var size = Contrast.Size;
        var fineness = MathF.Sqrt(MathF.Abs(toFrame.SlopeAt(new Vector2(size.Width, size.Height) / 2).GetDeterminant()));
        var samples = Math.Clamp((int)(fineness + 0.6f), 1, 6);
        var large = new Size(size.Width * samples, size.Height * samples);

        using var warp = (Raster.Scaling(large, size) * toFrame).ToMat();
        using var straight = frame.WarpPerspective(
            warp, large, InterpolationFlags.Linear | InterpolationFlags.WarpInverseMap, BorderTypes.Replicate);
        using var scaled = Raster.Scale(straight, size);
        return LocalContrast(scaled);
    }

    /// <summary>Takes out exposure, shadows and glare, which change slowly across a picture.</summary>
    private static Raster LocalContrast(Mat picture)
    {
        using Mat detail = new(), around = new();
        picture.ConvertTo(detail, MatType.CV_32F);
        Cv2.GaussianBlur(detail, detail, new Size(7, 7), 1);
        Cv2.Blur(detail, around, new Size(9, 9));
        Cv2.Subtract(detail, around, detail);

        Cv2.Multiply(detail, detail, around);
        Cv2.Blur(around, around, new Size(15, 15));
        around.ConvertTo(around, MatType.CV_32F, 1, NoiseFloor * NoiseFloor);
        Cv2.Sqrt(around, around);
        Cv2.Divide(detail, around, detail);
        detail.ConvertTo(around, MatType.CV_8U, 40, Neutral);
        return new Raster(around);
    }
}
