/*
 * Holds triangles as triples of indices, where each quad adds four vertices of its own and is
 * split along the diagonal from a to c.
 */
namespace Orvenda.Benchmarks;

/// <summary>A floor mesh, as in its file.</summary>
internal sealed class Floor
{
    public List<Vector3> Vertices { get; init => field = value ?? []; } = [];

    public List<int> Indices { get; init => field = value ?? []; } = [];

    public void AddQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d)
    {
        var first = Vertices.Count;
        Vertices.AddRange(a, b, c, d);
        Indices.AddRange(first, first + 1, first + 2, first, first + 2, first + 3);
    }
}
