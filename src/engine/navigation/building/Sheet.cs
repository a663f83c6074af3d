using NetTopologySuite.Geometries;

namespace Orvenda.Engine.Navigation;

/// <summary>
/// A part of a floor that nowhere passes over itself, and so can be worked on as a flat drawing. Most floors are one sheet.
/// </summary>
internal sealed class Sheet
{
    private const double SmallestTile = 1;

    /// <summary>A tile sees this far beyond its border, so that only real walls shrink it.</summary>
    private const double Overlap = Walker.Radius + 0.1;

    private readonly Geometry _footprint;

    private Sheet(Ground ground, Box? tile, Walls walls)
    {
        (Ground, Tile) = (ground, tile);
        _footprint = Areas.Footprint(ground);
        var bounds = BoundsOf(ground);
        var barriers = ground.Barriers(walls.Near(bounds, ground.Bottom, ground.Top)).ToList();
        Rings = Areas.Shrink(_footprint, barriers, tile);
        Bounds = tile ?? bounds;
        IsSingle = ground.Facets.Sum(facet => Math.Abs(facet.PlanArea)) / 2 <= _footprint.Area * (1 + 1e-6) + 1e-9;
    }

    public Ground Ground { get; }

    /// <summary>The box that the sheet was cut to, if it was.</summary>
    public Box? Tile { get; }

    public Box Bounds { get; }

    /// <summary>Whether no two facets overlap, so that the one under a point is the only one there.</summary>
    public bool IsSingle { get; }

    /// <summary>The closed borders of the area open to a walker's centre, which lies on their left.</summary>
    public List<PlanPoint[]> Rings { get; }

    /// <summary>The lines round the floor itself.</summary>
    public IEnumerable<PlanPoint[]> Outline => Areas.Outline(_footprint, Tile);

    /// <summary>
    /// Cuts a floor into sheets, halving whatever passes over itself until its layers fall apart. The halves are worked on
    /// side by side; the sheets come out in the same order however the work is shared.
    /// </summary>
    public static List<Sheet> Cut(List<Facet> facets)
    {
        var ground = new Ground(Overhead.Uncovered(facets.FindAll(facet => facet.IsWalkable)));
        return Cut(ground, null, new Walls(facets.FindAll(facet => facet.IsWall)));
    }

    private static List<Sheet> Cut(Ground ground, Box? tile, Walls walls)
    {
        if (ground.Facets.Count == 0)
            return [];

        var parts = ground.Parts();
        var sheets = new List<Sheet>[parts.Count];
        Parallel.For(0, parts.Count, i => sheets[i] = Cut(parts[i].Part, parts[i].IsFolded, tile, walls));
        return [.. sheets.SelectMany(part => part)];
    }

    private static List<Sheet> Cut(Ground part, bool isFolded, Box? tile, Walls walls)
    {
        var box = tile ?? WholeMetres(BoundsOf(part));
        if (!isFolded || Math.Max(box.Width, box.Depth) <= SmallestTile)
            return [new Sheet(part, tile, walls)];

        var halves = box.Halves();
        var sheets = new List<Sheet>[halves.Length];
        Parallel.For(0, halves.Length, i =>
        {
            var clipped = new Ground(part.Facets.SelectMany(facet => facet.ClippedTo(halves[i].Grown(Overlap))));
            sheets[i] = Cut(clipped, halves[i], walls);
        });
        return [.. sheets.SelectMany(half => half)];
    }

    private static Box BoundsOf(Ground ground) => ground.Facets.Aggregate(Box.Empty, (all, facet) => all.With(facet.Bounds));

    /// <summary>Halving a box of whole metres keeps every cut on the grid.</summary>
    private static Box WholeMetres(Box box) =>
        new(Math.Floor(box.MinX), Math.Floor(box.MinZ), Math.Ceiling(box.MaxX), Math.Ceiling(box.MaxZ));
}
