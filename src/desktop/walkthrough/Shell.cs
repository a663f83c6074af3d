using Orvenda.Core;
using Orvenda.Engine.Rendering;

namespace Orvenda.Desktop.Walkthrough;

/// <summary>The meshes of a floor's shell: the floor itself, walls standing on its edges, and a ceiling over it.</summary>
internal static class Shell
{
    /// <summary>A wall segment along the floor's edge, with the direction into the floor.</summary>
    public readonly record struct Edge(Vector3 From, Vector3 To, Vector3 Inward)
    {
        public float Length => Vector3.Distance(From, To);

        public Vector3 Along => Vector3.Normalize(To - From);

        /// <summary>The point of the edge nearest to a point, seen from above, and its distance from the start.</summary>
        public (Vector3 Point, float Offset) Nearest(Vector3 point)
        {
            var offset = Math.Clamp(Vector3.Dot(point - From, Along with { Y = 0 }), 0, Length);
            return (From + Along * offset, offset);
        }
    }

    /// <summary>The floor's triangles, with its picture repeating every few metres.</summary>
    public static Mesh Floor(MeshObject record, float lift = 0, float repeat = Surfaces.TileRepeat) => new Mesh
    {
        Vertices = [.. record.vertices.Select(vertex => vertex + new Vector3(0, lift, 0))],
        Uv = [.. record.vertices.Select(vertex => new Vector2(vertex.X, vertex.Z) / repeat)],
        Triangles = [.. record.indices],
    }.RecalculateNormals();

    /// <summary>The edges of the walkable floor, each turned to face into it.</summary>
    public static List<Edge> Edges(WalkFloor floor)
    {
        List<Edge> edges = [];
        foreach (var ring in floor.Ground.Outline)
        {
            for (var i = 0; i < ring.Length; i++)
            {
                var (from, to) = (ring[i], ring[(i + 1) % ring.Length]);
                var along = to - from;
                if (new Vector2(along.X, along.Z).Length() < 1e-3f)
                    continue;

                // The floor lies on the left of its edges as seen from above.
                var left = Vector3.Normalize(new Vector3(-along.Z, 0, along.X));
                edges.Add(new Edge(from, to, left));
            }
        }
        return edges;
    }

    /// <summary>Upright bands of a height along the edges, each in its own colour; the picture's bottom row runs along the floor.</summary>
    public static Mesh Walls(IReadOnlyList<Edge> edges, float height, float repeat, Func<Edge, Color> colour)
    {
        List<Vector3> vertices = [];
        List<Vector2> uv = [];
        List<Color> colours = [];
        List<int> triangles = [];
        foreach (var edge in edges)
        {
            var up = new Vector3(0, height, 0);
            var start = vertices.Count;
            var (u0, u1) = (0f, edge.Length / repeat);
            vertices.AddRange([edge.From, edge.From + up, edge.To + up, edge.To]);
            uv.AddRange([new(u0, 0), new(u0, 1), new(u1, 1), new(u1, 0)]);
            colours.AddRange(Enumerable.Repeat(colour(edge), 4));
            triangles.AddRange([start, start + 1, start + 2, start, start + 2, start + 3]);
        }
        return new Mesh { Vertices = [.. vertices], Uv = [.. uv], Colors = [.. colours], Triangles = [.. triangles] }.RecalculateNormals();
    }

    /// <summary>The area of a ring seen from above: positive when it runs round the floor, negative round a hole in it.</summary>
    public static float Area(IReadOnlyList<Vector3> ring)
    {
        var twice = 0f;
        for (var i = 0; i < ring.Count; i++)
        {
            var (a, b) = (ring[i], ring[(i + 1) % ring.Count]);
            twice += a.X * b.Z - b.X * a.Z;
        }
        return twice / 2;
    }

    /// <summary>Triangles that cover a simple ring at a height, cut ear by ear; the ring may run either way round.</summary>
    public static Mesh Fill(IReadOnlyList<Vector3> ring, float y, float repeat)
    {
        var corners = ring.Select(point => point with { Y = y }).ToList();
        var order = Enumerable.Range(0, corners.Count).ToList();
        if (Area(corners) < 0)
            order.Reverse();

        List<int> triangles = [];
        var guard = order.Count * order.Count;
        while (order.Count > 3 && guard-- > 0)
        {
            for (var i = 0; i < order.Count; i++)
            {
                var (a, b, c) = (order[(i + order.Count - 1) % order.Count], order[i], order[(i + 1) % order.Count]);
                if (!IsEar(corners, order, a, b, c))
                    continue;
                triangles.AddRange([a, c, b]);
                order.RemoveAt(i);
                break;
            }
        }
        if (order.Count == 3)
            triangles.AddRange([order[0], order[2], order[1]]);
        return new Mesh
        {
            Vertices = [.. corners],
            Uv = [.. corners.Select(corner => new Vector2(corner.X, corner.Z) / repeat)],
            Triangles = [.. triangles],
        }.RecalculateNormals();
    }

    private static bool IsEar(List<Vector3> corners, List<int> order, int a, int b, int c)
    {
        var (pa, pb, pc) = (Plan(corners[a]), Plan(corners[b]), Plan(corners[c]));
        if (Cross(pb - pa, pc - pb) <= 1e-6f)
            return false;
        foreach (var other in order)
        {
            if (other != a && other != b && other != c && Inside(Plan(corners[other]), pa, pb, pc))
                return false;
        }
        return true;
    }

    private static bool Inside(Vector2 point, Vector2 a, Vector2 b, Vector2 c) =>
        Cross(b - a, point - a) >= 0 && Cross(c - b, point - b) >= 0 && Cross(a - c, point - c) >= 0;

    private static float Cross(Vector2 one, Vector2 other) => one.X * other.Y - one.Y * other.X;

    private static Vector2 Plan(Vector3 point) => new(point.X, point.Z);

    /// <summary>A flat square of ground around a floor, under it, out to a distance.</summary>
    public static Mesh Ground(WalkFloor floor, float margin)
    {
        var bounds = Bounds.Of([.. floor.Mesh.vertices]).Grown(margin);
        var y = floor.Level - 0.02f;
        Vector3[] corners = [new(bounds.Min.X, y, bounds.Min.Z), new(bounds.Min.X, y, bounds.Max.Z), new(bounds.Max.X, y, bounds.Max.Z),
            new(bounds.Max.X, y, bounds.Min.Z)];
        return new Mesh
        {
            Vertices = corners,
            Uv = [.. corners.Select(corner => new Vector2(corner.X, corner.Z) / Surfaces.TileRepeat)],
            Triangles = [0, 1, 2, 0, 2, 3],
        }.RecalculateNormals();
    }
}
