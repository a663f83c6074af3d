using OpenCvSharp;

namespace Orvenda.Engine.Tracking;

/// <summary>
/// Moves a rough idea of where a picture lies in a frame until the two agree pixel for pixel, and judges whether they do.
/// </summary>
internal sealed class Alignment(FramePyramid frame, ReferenceImage image, Homography view)
{
    /// <summary>A picture smaller than this, as the side in pixels of a square of the same area, can't be told from others.</summary>
    private const float SmallestSide = 40;

    private const int MostSteps = 6;

    /// <summary>How far, as a share of the picture's side, a rough place may be from what a pose explains.</summary>
    private const float RoughPoseSlack = 0.03f;
    private const float SettledPixels = 0.03f;

    /// <summary>The noise, in grey levels of the straightened frame, from which a frame counts as grainy.</summary>
    private const float GrainyLevels = 6;

    /// <summary>From the sheet to the frame.</summary>
    private Homography _view = view;

    private float Side => MathF.Sqrt(_view.SlopeAt(Vector2.Zero).GetDeterminant() * image.Size.X * image.Size.Y);

    /// <summary>Whether a camera could see the front of a sheet like that.</summary>
    private bool IsPossible =>
        Side >= SmallestSide && Side < 3 * Math.Max(frame.Width, frame.Height)
        && image.Corners.All(corner => _view.SlopeAt(corner).GetDeterminant() > 0);

    public Sighting? Run(CameraIntrinsics camera)
    {
        // A picture that is not where the features put it gives the cells nothing to agree on; two such looks settle it.
        var misses = 0;
        foreach (var side in (float[])[64, 128])
        {
            if (!IsPossible || (!Catch(image.TemplateAt(MathF.Min(side, Side))) && ++misses == 2))
                return null;
        }
        if (!IsPossible || !IsPosable(camera))
            return null;

        var template = image.TemplateAt(0.8f * Side);
        for (var step = 1; IsPossible; step++)
        {
            var toFrame = template.ToSheet * _view;
            var comparison = Compare(template, toFrame, out var grain);
            if (comparison.IsHopeless || Correct(template, comparison.Usable) is not { } moved)
                return null;
            if (moved < SettledPixels || step == MostSteps)
            {
                // Where grain explains the differences, the picture at half the size, where the grain is averaged away,
                // decides. In a clear frame differences in fine detail are real.
                var coarser = comparison.IsSamePicture || grain > GrainyLevels
                    ? Compare(image.TemplateAt(0.5f * template.Side), out _)
                    : null;
                return coarser is not null && (comparison.IsSamePicture || coarser.IsSamePicture)
                    ? Place(template, toFrame, comparison, MathF.Max(comparison.Likeness, coarser.Likeness), camera)
                    : null;
            }
        }
        return null;
    }

    /// <summary>
    /// Whether a pose explains the rough place, to within what the rough steps leave. A stretched copy of the picture, such
    /// as a print pasted over a whole wall, lines up cell for cell but fits no pose; this finds out before the fine steps,
    /// which are most of an alignment's cost.
    /// </summary>
    private bool IsPosable(CameraIntrinsics camera)
    {
        var grid = new Observation[9];
        for (var i = 0; i < grid.Length; i++)
        {
            var sheet = image.Size * new Vector2(i % 3 - 1, i / 3 - 1) * 0.4f;
            grid[i] = new Observation(sheet, _view.Apply(sheet), new Stiffness(1, 0, 1));
        }
        return PoseSolver.Solve(grid, _view, camera) is { } fit && fit.Error < 1 + RoughPoseSlack * Side;
    }

    private Comparison Compare(Template template, out float grain) => Compare(template, template.ToSheet * _view, out grain);

    private Comparison Compare(Template template, Homography toFrame, out float grain)
    {
        var seen = template.Rectify(frame, toFrame, out grain);
        var cells = template.Cells.Where(cell => IsInFrame(cell, toFrame)).Select(cell => CellMatch.Of(cell, template.Contrast, seen));
        return new Comparison(template, [.. cells]);
    }

    /// <summary>Lets each cell find its own place, which works from much further off than the fine steps do.</summary>
    /// <returns>False when the cells' places agree on no map at all.</returns>
    private bool Catch(Template template)
    {
        var toFrame = template.ToSheet * _view;
        Point2f[] from = [.. template.DetailedMiddles.Where(each => IsInFrame(toFrame.Apply(each))).Select(each => new Point2f(each.X, each.Y))];
        if (from.Length < 8)
            return true;

        using Mat expected = template.Contrast.ToMat(), seen = template.Rectify(frame, toFrame, out _).ToMat();
        Point2f[] to = [.. from];
        Cv2.CalcOpticalFlowPyrLK(expected, seen, from, ref to, out _, out _, new Size(15, 15), 1, TermCriteria.Both(12, 0.03));
        if (Homography.Fit(from, to, 1.2) is not { } fit || fit.Agreeing < Math.Max(8, from.Length / 3))
            return false;
        _view = ((Homography)template.ToSheet).Inverse() * fit.Map * toFrame;
        return true;
    }

    /// <summary>Takes the change of perspective that best explains the cells' shifts, and says by how many pixels it moved them.</summary>
    private float? Correct(Template template, CellMatch[] cells)
    {
        var equations = new NormalEquations(8);
        foreach (var cell in cells)
        {
            var (x, y) = (cell.Middle.X, cell.Middle.Y);
            equations.Add(
                [new(x, 0), new(y, 0), new(1, 0), new(0, x), new(0, y), new(0, 1), -x * cell.Middle, -y * cell.Middle],
                cell.Shift, cell.Stiffness);
        }
        if (equations.Solve() is not { } h)
            return null;

        var change = Homography.FromRows(1 + h[0], h[1], h[2], h[3], 1 + h[4], h[5], h[6], h[7], 1);
        _view = ((Homography)template.ToSheet).Inverse() * change * template.ToSheet * _view;
        return cells.Average(cell => Vector2.Distance(change.Apply(cell.Middle), cell.Middle));
    }

    private Sighting? Place(Template template, Homography toFrame, Comparison comparison, float likeness, CameraIntrinsics camera)
    {
        var fromFrame = toFrame.Inverse();
        var observations = Array.ConvertAll(comparison.Usable, cell =>
        {
            var pixel = toFrame.Apply(cell.Middle + cell.Shift);
            return new Observation(Vector2.Transform(cell.Middle, template.ToSheet), pixel, cell.Stiffness.Through(fromFrame.SlopeAt(pixel)));
        });

        // A stretched copy of the picture lines up too, but no pose explains it. The slack is for an ill-known lens.
        return PoseSolver.Solve(observations, _view, camera) is { } fit && fit.Error < 0.5f + 0.01f * Side
            ? new Sighting(image, fit, likeness)
            : null;
    }

    private bool IsInFrame(OpenCvSharp.Rect cell, Homography toFrame) =>
        IsInFrame(toFrame.Apply(new Vector2(cell.Left, cell.Top))) && IsInFrame(toFrame.Apply(new Vector2(cell.Right, cell.Top)))
        && IsInFrame(toFrame.Apply(new Vector2(cell.Left, cell.Bottom))) && IsInFrame(toFrame.Apply(new Vector2(cell.Right, cell.Bottom)));

    private bool IsInFrame(Vector2 pixel) => pixel.X >= 0 && pixel.Y >= 0 && pixel.X < frame.Width && pixel.Y < frame.Height;
}
