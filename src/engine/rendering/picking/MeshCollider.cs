namespace Orvenda.Engine.Rendering;

/// <summary>The triangles of a mesh, hit from either side.</summary>
public sealed class MeshCollider(Mesh? mesh = null) : Collider
{
    public Mesh? Mesh { get; set; } = mesh;

    internal override float? Meet(Ray ray) =>
        Mesh is { Vertices: var vertices } && ray.Meet(Mesh.Bounds) is not null
            ? Mesh.Faces().Min(face => ray.Meet(vertices[face.A], vertices[face.B], vertices[face.C]))
            : null;
}
