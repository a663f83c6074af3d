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

    private Sheet(Ground ground, Box? tile, List<Facet> walls)
    {
        (Ground, Tile) = (ground, tile);
        _footprint = Areas.Footprint(ground);
        Rings = Areas.Shrink(_footprint, ground.Barriers(walls), tile);
        Bounds = tile ?? BoundsOf(ground);
    }

    public Ground Ground { get; }

    /// <summary>The box that the sheet was cut to, if it was.</summary>
    public Box? Tile { get; }

    public Box Bounds { get; }

    /// <summary>The closed borders of the area open to a walker's centre, which lies on their left.</summary>
    public List<PlanPoint[]> Rings { get; }

    /// <summary>The lines round the floor itself.</summary>
    public IEnumerable<PlanPoint[]> Outline => Areas.Outline(_footprint, Tile);

    /// <summary>Cuts a floor into sheets, halving whatever passes over itself until its layers fall apart.</summary>
    public static List<Sheet> Cut(List<Facet> facets) =>
        [.. Cut(new Ground(facets.Where(facet => facet.IsWalkable)), null, facets.FindAll(facet => facet.IsWall))];

    private static IEnumerable<Sheet> Cut(Ground ground, Box? tile, List<Facet> walls)
    {
        if (ground.Facets.Count == 0)
            yield break;

        foreach (var (part, isFolded) in ground.Parts())
        {
            var box = tile ?? WholeMetres(BoundsOf(part));
            if (!isFolded || Math.Max(box.Width, box.Depth) <= SmallestTile)
            {
                yield return new Sheet(part, tile, walls);
                continue;
            }

            foreach (var half in box.Halves())
            {
                var clipped = new Ground(part.Facets.SelectMany(facet => facet.ClippedTo(half.Grown(Overlap))));
                foreach (var sheet in Cut(clipped, half, walls))
                    yield return sheet;
            }
        }
    }

    private static Box BoundsOf(Ground ground) => ground.Facets.Aggregate(Box.Empty, (all, facet) => all.With(facet.Bounds));

    /// <summary>Halving a box of whole metres keeps every cut on the grid.</summary>
    private static Box WholeMetres(Box box) =>
        new(Math.Floor(box.MinX), Math.Floor(box.MinZ), Math.Ceiling(box.MaxX), Math.Ceiling(box.MaxZ));
}
