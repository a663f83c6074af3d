using Orvenda.Engine.Rendering;

namespace Orvenda.Desktop.Walkthrough;

/// <summary>
/// Many small painted shapes gathered into one mesh, each with a colour of its own, so that a park's trees or a hall's
/// seats cost one draw and not hundreds.
/// </summary>
internal sealed class Batch
{
    private readonly List<Vector3> _vertices = [];
    private readonly List<Vector3> _normals = [];
    private readonly List<Vector2> _uv = [];
    private readonly List<Color> _colors = [];
    private readonly List<int> _triangles = [];

    public bool IsEmpty => _triangles.Count == 0;

    /// <summary>Adds a copy of a shape, turned and moved by a pose, in one colour.</summary>
    public Batch Add(Mesh shape, Color color, Pose pose)
    {
        var start = _vertices.Count;
        foreach (var vertex in shape.Vertices)
            _vertices.Add(pose.Position + Vector3.Transform(vertex, pose.Rotation));
        foreach (var normal in shape.Normals)
            _normals.Add(Vector3.Transform(normal, pose.Rotation));
        _uv.AddRange(shape.Uv.Length == shape.Vertices.Length ? shape.Uv : new Vector2[shape.Vertices.Length]);
        _colors.AddRange(Enumerable.Repeat(color, shape.Vertices.Length));
        _triangles.AddRange(shape.Triangles.Select(index => start + index));
        return this;
    }

    /// <summary>A box standing on a point: its bottom face lies at the point's height.</summary>
    public Batch Block(Vector3 foot, Vector3 size, Color color, Quaternion turn) =>
        Add(Mesh.Box(size), color, new Pose(foot + Vector3.Transform(new Vector3(0, size.Y / 2, 0), turn), turn));

    public Mesh Build(string name) => new()
    {
        Name = name,
        Vertices = [.. _vertices],
        Normals = [.. _normals],
        Uv = [.. _uv],
        Colors = [.. _colors],
        Triangles = [.. _triangles],
    };
}
