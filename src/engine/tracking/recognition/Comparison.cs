namespace Orvenda.Engine.Tracking;

/// <summary>The verdict on a straightened frame, from those cells of a template that are in view.</summary>
internal sealed class Comparison(Template template, CellMatch[] cells)
{
    private const int FewestCells = 8;

    /// <summary>The cells in which either side has detail: a plain spot that is not plain in the frame is a difference too.</summary>
    private readonly CellMatch[] _telling = Array.FindAll(cells, cell => cell.IsDetailed || cell.Seen > 3 * Template.Detailed);

    public CellMatch[] Usable { get; } = Array.FindAll(cells, cell => cell.IsUsable);

    public float Likeness => cells.Sum(cell => cell.Shared) / MathF.Sqrt(cells.Sum(cell => cell.Expected) * cells.Sum(cell => cell.Seen) + 1);

    /// <summary>Too little is in view, or too little alike, for further steps to help.</summary>
    public bool IsHopeless =>
        Usable.Length < FewestCells || cells.Count(cell => cell.IsDetailed) < 0.4f * template.DetailedCells || Likeness < 0.25f;

    public bool IsSamePicture => Likeness > 0.6f && _telling.Count(cell => cell.Correlation > 0.5f) >= 0.75f * _telling.Length;
}
