using Orvenda.Core;
using Orvenda.Engine.Navigation;

namespace Orvenda.Desktop.Walkthrough;

/// <summary>One storey of the walk-through: its walkable triangles and the surface that keeps the visitor on them.</summary>
public sealed class WalkFloor
{
    public WalkFloor(MeshObject mesh)
    {
        Mesh = mesh;
        Ground = NavMesh.Build(mesh.vertices, mesh.indices);
        Level = mesh.vertices.Count > 0 ? mesh.vertices.Average(vertex => vertex.Y) : 0;
    }

    /// <summary>The floor's name, as markers and items name it.</summary>
    public string Name => Mesh.meshName;

    public MeshObject Mesh { get; }

    public NavMesh Ground { get; }

    /// <summary>The mean height of the floor, which orders the floors from the bottom up.</summary>
    public float Level { get; }
}
