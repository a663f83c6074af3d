namespace Orvenda.Engine.Rendering;

/// <summary>Lays a strip of triangles along points.</summary>
/// <param name="normalAt">The direction that the strip faces at a point.</param>
internal sealed class Ribbon(float width, float tileLength, Color color, Func<Vector3, Vector3> normalAt)
{
    /// <summary>A sharp corner would reach far out; it is cut at this many half widths.</summary>
    private const float LongestMitre = 2;

    private const float ShortestSegment = 1e-4f;

    public void Fill(Mesh mesh, IEnumerable<Vector3> path, bool loop, float scroll)
    {
        var points = Distinct(path, loop);
        List<Vector3> vertices = [];
        List<Vector2> uv = [];
        List<int> triangles = [];

        // The texture is anchored at the far end, so that it stays put while a path is used up from its start.
        var along = -scroll - points.Zip(points.Skip(1), Vector3.Distance).Sum();
        for (var i = 0; i + 1 < points.Count; i++)
        {
            var (from, to) = (points[i], points[i + 1]);
            Vector3? before = i > 0 ? points[i - 1] : loop ? points[^2] : null;
            Vector3? after = i + 2 < points.Count ? points[i + 2] : loop ? points[1] : null;
            var direction = Vector3.Normalize(to - from);

            var first = vertices.Count;
            triangles.AddRange(first, first + 1, first + 3, first, first + 3, first + 2);
            AddEdge(from, direction, from - before);
            along += Vector3.Distance(from, to);
            AddEdge(to, direction, after - to);
        }

        (mesh.Vertices, mesh.Uv, mesh.Triangles) = ([.. vertices], [.. uv], [.. triangles]);
        mesh.Colors = [.. Enumerable.Repeat(color, vertices.Count)];

        void AddEdge(Vector3 point, Vector3 direction, Vector3? neighbour)
        {
            var left = Mitre(Left(point, direction), Left(point, neighbour ?? direction)) * width / 2;

            // A mitred corner lies ahead of or behind its point; following that keeps the texture square.
            var ahead = Vector3.Dot(left, direction);
            vertices.AddRange(point - left, point + left);
            uv.AddRange(new Vector2((along - ahead) / tileLength, 0), new Vector2((along + ahead) / tileLength, 1));
        }
    }

    private static List<Vector3> Distinct(IEnumerable<Vector3> path, bool loop)
    {
        List<Vector3> points = [];
        foreach (var point in loop ? path.Concat(path.Take(1)) : path)
        {
            if (points.Count == 0 || Vector3.Distance(points[^1], point) > ShortestSegment)
                points.Add(point);
        }
        return points;
    }

    private static Vector3 Mitre(Vector3 own, Vector3 other)
    {
        var mitre = (own + other) / (1 + Vector3.Dot(own, other));
        return mitre.Length() <= LongestMitre ? mitre : own;
    }

    private Vector3 Left(Vector3 point, Vector3 direction)
    {
        var left = Vector3.Cross(direction, normalAt(point));
        return left.LengthSquared() > 0 ? Vector3.Normalize(left) : Vector3.UnitX;
    }
}
