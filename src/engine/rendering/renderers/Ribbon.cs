namespace Orvenda.Engine.Rendering;

/// <summary>A strip of triangles along points.</summary>
/// <param name="Viewer">What the strip faces: a point of the world, or with a W of zero a direction.</param>
internal sealed record Ribbon(
    Vector3[] Path, Matrix4x4 ToWorld, bool Loop, float Width, float TileLength, float Scroll, Color Color, Vector4 Viewer)
{
    /// <summary>A sharp corner would reach far out; it is cut at this many half widths.</summary>
    private const float LongestMitre = 2;

    private const float ShortestSegment = 1e-4f;

    public void Fill(Mesh mesh)
    {
        var points = DistinctPoints();
        List<Vector3> vertices = [];
        List<Vector2> uv = [];
        List<int> triangles = [];

        // The texture is anchored at the far end, so that it stays put while a path is used up from its start.
        var along = -Scroll - points.Zip(points.Skip(1), Vector3.Distance).Sum();
        for (var i = 0; i + 1 < points.Count; i++)
        {
            var (from, to) = (points[i], points[i + 1]);
            Vector3? before = i > 0 ? points[i - 1] : Loop ? points[^2] : null;
            Vector3? after = i + 2 < points.Count ? points[i + 2] : Loop ? points[1] : null;
            var direction = Vector3.Normalize(to - from);

            var first = vertices.Count;
            triangles.AddRange(first, first + 1, first + 3, first, first + 3, first + 2);
            AddEdge(from, direction, from - before);
            along += Vector3.Distance(from, to);
            AddEdge(to, direction, after - to);
        }

        (mesh.Vertices, mesh.Uv, mesh.Triangles) = ([.. vertices], [.. uv], [.. triangles]);
        mesh.Colors = [.. Enumerable.Repeat(Color, vertices.Count)];

        void AddEdge(Vector3 point, Vector3 direction, Vector3? neighbour)
        {
            var left = Mitre(Left(point, direction), Left(point, neighbour ?? direction)) * Width / 2;

            // A mitred corner lies ahead of or behind its point; following that keeps the texture square.
            var ahead = Vector3.Dot(left, direction);
            vertices.AddRange(point - left, point + left);
            uv.AddRange(new Vector2((along - ahead) / TileLength, 0), new Vector2((along + ahead) / TileLength, 1));
        }
    }

    private static Vector3 Mitre(Vector3 own, Vector3 other)
    {
        var mitre = (own + other) / (1 + Vector3.Dot(own, other));
        return mitre.Length() <= LongestMitre ? mitre : own;
    }

    private List<Vector3> DistinctPoints()
    {
        List<Vector3> points = [];
        foreach (var given in Loop ? Path.Concat(Path.Take(1)) : Path)
        {
            var point = Vector3.Transform(given, ToWorld);
            if (points.Count == 0 || Vector3.Distance(points[^1], point) > ShortestSegment)
                points.Add(point);
        }
        return points;
    }

    private Vector3 Left(Vector3 point, Vector3 direction)
    {
        var left = Vector3.Cross(direction, Viewer.AsVector3() - point * Viewer.W);
        return left.LengthSquared() > 0 ? Vector3.Normalize(left) : Vector3.UnitX;
    }
}
