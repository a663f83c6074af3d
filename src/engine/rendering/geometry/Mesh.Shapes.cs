/*
 * Builds ready-made meshes by bending a flat grid: Surface lays out the texture coordinates, asks
 * a function where each of them lies in space, and joins the cells with triangles. Quad and Lathe
 * differ only in that function, while Box puts together six turned copies of a Quad. Normals are
 * calculated last, from the finished triangles.
 */
namespace Orvenda.Engine.Rendering;

// Every shape is centred on the origin.
public sealed partial class Mesh
{
    /// <summary>An upright rectangle whose picture reads rightly when looked at along +Z.</summary>
    public static Mesh Quad(float width, float height) =>
        Surface(1, 1, (u, v) => new Vector3((u - 0.5f) * width, (v - 0.5f) * height, 0));

    public static Mesh Box(Vector3 size)
    {
        // Six sides of four corners make 24 vertices. Sides share none, so the averaged normals
        // stay flat instead of rounding the edges.
        Vector3[] turns = [new(0, 0, 0), new(0, 90, 0), new(0, 180, 0), new(0, 270, 0), new(90, 0, 0), new(270, 0, 0)];
        var face = Quad(1, 1);
        return new Mesh
        {
            Vertices = [.. turns.SelectMany(turn => face.Vertices.Select(corner => Place(corner, turn)))],
            Uv = [.. turns.SelectMany(_ => face.Uv)],
            Triangles = [.. turns.SelectMany((_, side) => face.Triangles.Select(index => side * face.Vertices.Length + index))],
        }.RecalculateNormals();

        // The face is pushed half a unit towards -Z, turned to its side, and only then stretched,
        // so size applies to the box's own axes.
        Vector3 Place(Vector3 corner, Vector3 turn) =>
            Vector3.Transform(corner - Vector3.UnitZ / 2, Rotations.Euler(turn)) * size;
    }

    /// <summary>The shape that an outline of (radius, height) points, from the bottom up, sweeps about the Y axis.</summary>
    public static Mesh Lathe(params Vector2[] outline) =>
        Surface(32, outline.Length - 1, (u, v) =>
        {
            // Rounding recovers the row from its fraction: with four points, v = 1/3 gives index 1
            // even if the float falls slightly short.
            var point = outline[(int)MathF.Round(v * (outline.Length - 1))];
            var (sin, cos) = float.SinCosPi(2 * u);
            return new Vector3(cos * point.X, point.Y, sin * point.X);
        });

    private static Mesh Surface(int columns, int rows, Func<float, float, Vector3> point)
    {
        var (stride, grid) = (columns + 1, new Vector2(columns, rows));
        Vector2[] uv = [.. Enumerable.Range(0, stride * (rows + 1)).Select(i => new Vector2(i % stride, i / stride) / grid)];
        // The last vertex of a row starts no cell, since i + 1 would wrap to the next row.
        var cells = Enumerable.Range(0, stride * rows).Where(i => i % stride < columns);
        return new Mesh
        {
            Vertices = Array.ConvertAll(uv, at => point(at.X, at.Y)),
            Uv = uv,
            Triangles = [.. cells.SelectMany(i => (int[])[i, i + stride, i + stride + 1, i, i + stride + 1, i + 1])],
        }.RecalculateNormals();
    }
}
