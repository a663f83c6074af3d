namespace Orvenda.Engine.Navigation;

/// <summary>
/// Finds the walkable facets with too little room over them to stand: the underside of a floor slab, which a level's mesh
/// gives as a level surface a slab's thickness below the floor, looks walkable but has the floor itself overhead.
/// </summary>
internal static class Overhead
{
    /// <summary>How far towards a facet's middle its corners and edges are tried, so that they are inside it.</summary>
    private const float Inset = 0.02f;

    /// <summary>The facets that are not covered all over by others more than a step and less than a headroom above.</summary>
    public static List<Facet> Uncovered(List<Facet> facets)
    {
        // On ground that nowhere rises more than a step nothing can be over anything else.
        if (facets.Count < 2 || facets.Max(facet => facet.Top) - facets.Min(facet => facet.Bottom) <= Walker.StepHeight)
            return facets;

        Facet[] turned = [.. facets.Select(facet => facet.PlanArea < 0 ? facet with { B = facet.C, C = facet.B } : facet)];
        var tree = new BoxTree([.. turned.Select(facet => facet.Bounds)]);
        var isCovered = new bool[turned.Length];
        Parallel.For(0, turned.Length, i => isCovered[i] = turned[i].PlanArea != 0 && IsCovered(turned, tree, i));
        return [.. facets.Where((_, i) => !isCovered[i])];
    }

    private static bool IsCovered(Facet[] facets, BoxTree tree, int index)
    {
        var facet = facets[index];
        var middle = (facet.A + facet.B + facet.C) / 3;
        if (!IsCoveredAt(facets, tree, index, middle))
            return false;
        foreach (var (one, other) in (ReadOnlySpan<(Vector3, Vector3)>)[(facet.A, facet.B), (facet.B, facet.C), (facet.C, facet.A)])
        {
            if (!IsCoveredAt(facets, tree, index, Vector3.Lerp(one, middle, Inset))
                || !IsCoveredAt(facets, tree, index, Vector3.Lerp((one + other) / 2, middle, Inset)))
                return false;
        }
        return true;
    }

    private static bool IsCoveredAt(Facet[] facets, BoxTree tree, int index, Vector3 point)
    {
        var cover = new Cover(facets, index, PlanPoint.Of(point), point.Y);
        tree.Search(PlanPoint.Of(point), ref cover);
        return cover.IsCovered;
    }

    /// <summary>Looks for a facet over a point, high enough to be no step up and too low to stand under.</summary>
    private struct Cover(Facet[] facets, int below, PlanPoint point, float height) : BoxTree.IVisitor
    {
        public bool IsCovered { get; private set; }

        public readonly double SquaredReach => IsCovered ? -1 : 0;

        public void Visit(int item)
        {
            if (item == below || IsCovered)
                return;
            var (over, gap) = facets[item].Probe(point);
            IsCovered = gap == 0 && over - height > Walker.StepHeight && over - height < Walker.Headroom;
        }
    }
}
