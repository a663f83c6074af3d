using Orvenda.Engine.Rendering;

namespace Orvenda.Core;

/// <summary>The floors of the virtual venue, each a container with its mesh record, and the geometry that they share.</summary>
public class ARFloorManager : Component
{
    public static ARFloorManager? I { get; protected set; }

    /// <summary>Floor name to its container and mesh.</summary>
    public Dictionary<string, (SceneObject Container, MeshObject Mesh)> FloorObjects { get; } = [];

    public override int ExecutionOrder => -1000;

    /// <summary>The record's triangles as a mesh. The flags are kept for callers that pass them; they change nothing.</summary>
    public static Mesh CreateMesh(MeshObject meshObject, bool invertX = false, bool invertY = false, bool invertZ = false) =>
        new Mesh { Vertices = [.. meshObject.vertices], Triangles = [.. meshObject.indices] }.RecalculateNormals();

    /// <summary>The triangles of a floor mesh with at least one corner inside a zone's polygon, the corners renumbered.</summary>
    public static Mesh ExtractZoneMesh(Mesh sourceMesh, IReadOnlyList<Vector3> zoneBounds, bool invertX = false, bool invertY = false, bool invertZ = false)
    {
        var polygon = zoneBounds.Select(point => point * new Vector3(invertX ? -1 : 1, invertY ? -1 : 1, invertZ ? -1 : 1)).ToList();
        var (vertices, triangles) = (sourceMesh.Vertices, sourceMesh.Triangles);
        Dictionary<int, int> renumbered = [];
        List<Vector3> kept = [];
        List<int> keptTriangles = [];
        for (var i = 0; i + 2 < triangles.Length; i += 3)
        {
            if (!Enumerable.Range(i, 3).Any(corner => InBounds(vertices[triangles[corner]], polygon)))
                continue;
            for (var corner = i; corner < i + 3; corner++)
            {
                var old = triangles[corner];
                if (!renumbered.TryGetValue(old, out var index))
                {
                    renumbered[old] = index = kept.Count;
                    kept.Add(vertices[old]);
                }
                keptTriangles.Add(index);
            }
        }
        return new Mesh { Vertices = [.. kept], Triangles = [.. keptTriangles] }.RecalculateNormals();
    }

    /// <summary>Whether a point lies inside a polygon, seen from above, by the even-odd rule.</summary>
    public static bool InBounds(Vector3 point, IReadOnlyList<Vector3> polygon)
    {
        var inside = false;
        for (var i = 0; i < polygon.Count; i++)
        {
            var (a, b) = (polygon[i], polygon[(i + 1) % polygon.Count]);
            if ((point.Z < b.Z) != (point.Z < a.Z) && point.X < a.X + (point.Z - a.Z) * (b.X - a.X) / (b.Z - a.Z))
                inside = !inside;
        }
        return inside;
    }

    protected override void OnCreate() => I = this;

    protected override void OnDestroy()
    {
        if (I == this)
            I = null;
    }
}
