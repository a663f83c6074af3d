namespace Orvenda.Engine.Navigation;

/// <summary>One triangle of a floor mesh.</summary>
internal readonly record struct Facet(Vector3 A, Vector3 B, Vector3 C)
{
    /// <summary>Further out than this, single precision cannot tell a door from a wall.</summary>
    private const float FurthestCoordinate = 1e7f;

    public Box Bounds => Box.Around(PlanPoint.Of(A)).With(PlanPoint.Of(B)).With(PlanPoint.Of(C));

    public float Bottom => Math.Min(A.Y, Math.Min(B.Y, C.Y));

    public float Top => Math.Max(A.Y, Math.Max(B.Y, C.Y));

    /// <summary>Twice the area seen from above; negative when the corners run clockwise.</summary>
    public double PlanArea => PlanPoint.Side(PlanPoint.Of(A), PlanPoint.Of(B), PlanPoint.Of(C));

    public bool IsWalkable
    {
        get
        {
            var normal = Vector3.Cross(B - A, C - A);
            return PlanPoint.Of(normal).Length < Walker.SteepestSlope * Math.Abs(normal.Y);
        }
    }

    /// <summary>Steep, too tall to step over, and more than a mere line.</summary>
    public bool IsWall => Top - Bottom > Walker.StepHeight && !IsWalkable && Vector3.Cross(B - A, C - A).Length() > 0.01f;

    /// <summary>The triangles of a mesh, without those that have a corner nowhere.</summary>
    public static List<Facet> Read(IReadOnlyList<Vector3> vertices, IReadOnlyList<int> indices)
    {
        if (indices.Count % 3 != 0)
            throw new InvalidDataException($"The floor mesh has {indices.Count} indices, which is not three to a triangle.");

        var facets = new List<Facet>(indices.Count / 3);
        for (var i = 0; i < indices.Count; i += 3)
        {
            var facet = new Facet(Vertex(indices[i]), Vertex(indices[i + 1]), Vertex(indices[i + 2]));
            if (IsInRange(facet.A) && IsInRange(facet.B) && IsInRange(facet.C))
                facets.Add(facet);
        }
        return facets;

        Vector3 Vertex(int index) => index >= 0 && index < vertices.Count
            ? vertices[index]
            : throw new InvalidDataException($"The floor mesh refers to vertex {index}, but has {vertices.Count} vertices.");

        static bool IsInRange(Vector3 point) => Vector3.LessThanAll(Vector3.Abs(point), new Vector3(FurthestCoordinate));
    }

    /// <summary>The height of an anticlockwise facet at a point, and how far outside it the point lies.</summary>
    public (float Height, double Gap) Probe(PlanPoint point)
    {
        var (a, b, c) = (PlanPoint.Of(A) - point, PlanPoint.Of(B) - point, PlanPoint.Of(C) - point);
        var (weightA, weightB, weightC) = (b.Cross(c), c.Cross(a), a.Cross(b));
        var height = A.Y + (weightB * (B.Y - A.Y) + weightC * (C.Y - A.Y)) / (weightA + weightB + weightC);
        var gap = Math.Min(Gap(weightA, b, c), Math.Min(Gap(weightB, c, a), Gap(weightC, a, b)));
        return (Math.Clamp((float)height, Bottom, Top), gap == double.MaxValue ? 0 : gap);

        static double Gap(double weight, PlanPoint from, PlanPoint to) =>
            weight >= 0 ? double.MaxValue : default(PlanPoint).NearestOnSegment(from, to).Length;
    }

    /// <summary>The part of this facet that lies within a box, as facets.</summary>
    public IEnumerable<Facet> ClippedTo(Box box)
    {
        List<Vector3> corners = [A, B, C];
        corners = Clip(corners, point => point.X - box.MinX);
        corners = Clip(corners, point => box.MaxX - point.X);
        corners = Clip(corners, point => point.Z - box.MinZ);
        corners = Clip(corners, point => box.MaxZ - point.Z);
        for (var i = 2; i < corners.Count; i++)
            yield return new Facet(corners[0], corners[i - 1], corners[i]);
    }

    private static List<Vector3> Clip(List<Vector3> corners, Func<Vector3, double> depth)
    {
        List<Vector3> kept = [];
        for (var i = 0; i < corners.Count; i++)
        {
            var (from, to) = (corners[i], corners[(i + 1) % corners.Count]);
            if (depth(from) >= 0)
                kept.Add(from);
            if (depth(from) * depth(to) < 0)
                kept.Add(from + (to - from) * (float)(depth(from) / (depth(from) - depth(to))));
        }
        return kept;
    }
}
