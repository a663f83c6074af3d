namespace Orvenda.Engine.Navigation;

/// <summary>The steep facets of a floor mesh, found by where they stand.</summary>
internal sealed class Walls(List<Facet> facets)
{
    private readonly BoxTree _tree = new([.. facets.Select(facet => facet.Bounds)]);

    /// <summary>
    /// The walls that could bar a ground lying within a box and between two heights: those that reach it, rise above its
    /// lowest step and come down to within a headroom of its top.
    /// </summary>
    public IEnumerable<Facet> Near(Box bounds, float bottom, float top)
    {
        var (centre, reach) = (bounds.Centre, double.Hypot(bounds.Width, bounds.Depth) / 2);
        return _tree.Near(centre, reach).Select(wall => facets[wall]).Where(wall =>
            wall.Bounds.MinX <= bounds.MaxX && wall.Bounds.MaxX >= bounds.MinX && wall.Bounds.MinZ <= bounds.MaxZ
            && wall.Bounds.MaxZ >= bounds.MinZ && wall.Top > bottom + Walker.StepHeight && wall.Bottom < top + Walker.Headroom);
    }
}
