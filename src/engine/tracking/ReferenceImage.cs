using System.Collections.Concurrent;
using OpenCvSharp;

namespace Orvenda.Engine.Tracking;

/// <summary>
/// A picture of the library. A point on its <em>sheet</em> is given in metres from the middle, x right and y down.
/// </summary>
public sealed class ReferenceImage
{
    /// <summary>The most detail that is kept, as the side in pixels of a square of the same area.</summary>
    internal const int FinestSide = 320;

    private const int FewestFeatures = 40;
    private const int FewestDetailedCells = 10;

    /// <summary>
    /// A view is judged by the cells that have detail. When few of them do, as on a window with a title and a line of text,
    /// blur or glare on those few loses the picture, and its pose rests on one strip of it.
    /// </summary>
    private const float LeastDetailedShare = 1 / 3f;

    /// <summary>
    /// Beyond this share of features repeated elsewhere on the picture, a view of part of it fits several places, and the
    /// picture fits every other picture of the same pattern.
    /// </summary>
    private const float MostRepeatedShare = 0.85f;

    /// <summary>
    /// The side, in pixels, at which a search mostly meets a picture: a marker some way off, in the detector's doubled copy
    /// of the frame's small copy.
    /// </summary>
    private const int SearchedSide = 60;

    /// <summary>
    /// The share of the features of the largest view below which a picture has little but fine detail left at the size at
    /// which a search meets it. Drawn shapes keep a fifth and more; lines of small print keep a twentieth.
    /// </summary>
    private const float FineShare = 0.1f;

    private readonly ConcurrentDictionary<int, Template> _templates = [];
    private readonly Raster _picture;

    internal ReferenceImage(string name, float width, GreyImage picture)
    {
        Name = name;
        Size = new Vector2(width, width * picture.Height / picture.Width);
        using var kept = Raster.Scale(picture.Pixels, PixelsAt(FinestSide));
        _picture = new Raster(kept);
        Features = FeatureSet.OfMarker(this, kept);
        using var small = Raster.Scale(kept, PixelsAt(SearchedSide));
        IsFinelyDetailed = FeatureSet.CountIn(small, Features.LargestView) < FineShare * Features.LargestView;
    }

    public string Name { get; }

    /// <summary>The printed width and height in metres.</summary>
    public Vector2 Size { get; }

    internal FeatureSet Features { get; }

    /// <summary>
    /// Whether most of the picture's detail is fine, as on a window with lines of small print: a search's small copy of the
    /// frame keeps little of it, so a picture like that is looked for again in a closer look where a search points to it.
    /// </summary>
    internal bool IsFinelyDetailed { get; }

    internal bool IsTooPlain =>
        Features.Points.Count < FewestFeatures
        || TemplateAt(128) is var template
            && template.DetailedCells < Math.Max(FewestDetailedCells, LeastDetailedShare * template.Cells.Length);

    internal bool IsRepetitive => Features.RepeatedShare(Size.X / 10) > MostRepeatedShare;

    /// <summary>The corners of the sheet, clockwise from the top left.</summary>
    internal Vector2[] Corners => [Size / -2, new(Size.X / 2, Size.Y / -2), Size / 2, new(Size.X / -2, Size.Y / 2)];

    /// <summary>A point of the sheet in the picture's own space, as described at <see cref="ARTrackedImage.Pose"/>.</summary>
    internal static Vector3 ToLocal(Vector2 sheet) => new(sheet.X, 0, -sheet.Y);

    /// <summary>The picture's shape with as many pixels as a square of the given side.</summary>
    internal Size PixelsAt(float side)
    {
        var pixels = Size * side / MathF.Sqrt(Size.X * Size.Y);
        return new Size(MathF.Round(pixels.X), MathF.Round(pixels.Y));
    }

    /// <summary>From the pixels of a copy of the picture to the sheet.</summary>
    internal Matrix3x2 ToSheet(Size copy) =>
        Matrix3x2.CreateTranslation((1 - copy.Width) / 2f, (1 - copy.Height) / 2f)
        * Matrix3x2.CreateScale(Size.X / copy.Width, Size.Y / copy.Height);

    /// <summary>The picture prepared for comparison at about the given side. There are three to each halving.</summary>
    internal Template TemplateAt(float side) =>
        _templates.GetOrAdd((int)MathF.Round(3 * MathF.Log2(FinestSide / Math.Clamp(side, 40, FinestSide))), step =>
        {
            using var picture = _picture.ToMat();
            using var copy = Raster.Scale(picture, PixelsAt(FinestSide / MathF.Pow(2, step / 3f)));
            return new Template(copy, ToSheet(copy.Size()));
        });
}
