namespace Orvenda.Engine.Rendering;

/// <summary>
/// Triangles, clockwise when seen from the front. Assign an array again after changing it. Normals, texture coordinates
/// and colours are optional, one per vertex.
/// </summary>
public sealed partial class Mesh
{
    private Bounds? _bounds;

    public string Name { get; set; } = "";

    public Vector3[] Vertices { get; set => Change(ref field, value); } = [];

    /// <summary>Three vertex indices to a triangle. A triangle with an index out of range is left out of everything.</summary>
    public int[] Triangles { get; set => Change(ref field, value); } = [];

    public Vector3[] Normals { get; set => Change(ref field, value); } = [];

    /// <summary>Texture coordinates: (0, 0) is the lower left of the picture, which repeats beyond 1.</summary>
    public Vector2[] Uv { get; set => Change(ref field, value); } = [];

    public Color[] Colors { get; set => Change(ref field, value); } = [];

    public Bounds Bounds => _bounds ??= Bounds.Of(Vertices);

    /// <summary>Goes up with every change.</summary>
    internal int Version { get; private set; }

    /// <summary>Gives each vertex the mean direction of the triangles that share it, and returns the mesh.</summary>
    public Mesh RecalculateNormals()
    {
        var sums = new Vector3[Vertices.Length];
        foreach (var (a, b, c) in Faces())
        {
            var normal = Vector3.Cross(Vertices[b] - Vertices[a], Vertices[c] - Vertices[a]);
            sums[a] += normal;
            sums[b] += normal;
            sums[c] += normal;
        }
        Normals = Array.ConvertAll(sums, sum => sum.LengthSquared() > 0 ? Vector3.Normalize(sum) : Vector3.UnitY);
        return this;
    }

    internal IEnumerable<(int A, int B, int C)> Faces()
    {
        var count = (uint)Vertices.Length;
        for (var i = 0; i + 2 < Triangles.Length; i += 3)
        {
            var (a, b, c) = (Triangles[i], Triangles[i + 1], Triangles[i + 2]);
            if ((uint)a < count && (uint)b < count && (uint)c < count)
                yield return (a, b, c);
        }
    }

    private void Change<T>(ref T[] data, T[] value)
    {
        data = value;
        _bounds = null;
        Version++;
    }
}
