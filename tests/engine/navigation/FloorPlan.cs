using Orvenda.Engine.Navigation;

namespace Orvenda.Engine.Tests;

/// <summary>Draws floor meshes for the tests. No two triangles share a vertex.</summary>
internal sealed class FloorPlan
{
    public List<Vector3> Vertices { get; } = [];

    public int[] Indices => [.. Enumerable.Range(0, Vertices.Count)];

    /// <summary>A room of 10 by 10 metres, parted by a wall a metre thick that leaves a way round at the far end.</summary>
    public static FloorPlan Horseshoe() => new FloorPlan().Slab(0, 0, 4, 8).Slab(5, 0, 10, 8).Slab(0, 8, 10, 10);

    /// <summary>A rectangle at some height, which may rise along X.</summary>
    public FloorPlan Slab(float left, float near, float right, float far, float height = 0, float rise = 0) =>
        Quad(new(left, height, near), new(right, height + rise, near), new(right, height + rise, far), new(left, height, far));

    public FloorPlan Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d) => Triangle(a, b, c).Triangle(a, c, d);

    public FloorPlan Triangle(Vector3 a, Vector3 b, Vector3 c)
    {
        Vertices.AddRange(a, b, c);
        return this;
    }

    public NavMesh Build() => NavMesh.Build(Vertices, Indices);
}
