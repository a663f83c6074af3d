namespace Orvenda.Sample;

/// <summary>A piece of a model: a list of triangles in glTF's right-handed frame, in which a model's front faces +Z.</summary>
internal sealed record Solid((Vector3 Position, Vector3 Normal)[] Corners)
{
    private const int Sides = 24;

    /// <summary>Spins a profile of (radius, height) points, listed from the bottom up, about the Y axis.</summary>
    /// <remarks>The surface is smooth; a point given twice makes a sharp edge.</remarks>
    public static Solid Lathe(params (float Radius, float Y)[] profile)
    {
        return new([.. Enumerable.Range(0, profile.Length - 1).Where(row => profile[row] != profile[row + 1]).SelectMany(Band)]);

        IEnumerable<(Vector3, Vector3)> Band(int row) => Enumerable.Range(0, Sides).SelectMany(side => new[]
        {
            Corner(row, side), Corner(row, side + 1), Corner(row + 1, side + 1),
            Corner(row, side), Corner(row + 1, side + 1), Corner(row + 1, side),
        });

        (Vector3, Vector3) Corner(int row, int side)
        {
            var (below, above) = (profile[Math.Max(row - 1, 0)], profile[Math.Min(row + 1, profile.Length - 1)]);
            var turn = Matrix4x4.CreateRotationY(MathF.Tau * (side % Sides) / Sides);
            var normal = Vector3.Normalize(new Vector3(above.Y - below.Y, below.Radius - above.Radius, 0));
            return (Vector3.Transform(new Vector3(profile[row].Radius, profile[row].Y, 0), turn), Vector3.Transform(normal, turn));
        }
    }

    /// <summary>A ball about the origin, stretched along Y by a straight middle of the given length.</summary>
    public static Solid Ball(float radius, float middle = 0)
    {
        var arc = Enumerable.Range(0, 12).Select(i => Outlines.Polar(radius, -90 + i * 180f / 11));
        return Lathe([.. arc.Select(point => (point.X, point.Y + MathF.Sign(point.Y) * middle / 2))]);
    }

    /// <summary>A cylinder or a cone standing on the origin.</summary>
    public static Solid Drum(float radius, float height, float? topRadius = null)
    {
        var top = topRadius ?? radius;
        return Lathe((0, 0), (radius, 0), (radius, 0), (top, height), (top, height), (0, height));
    }

    /// <summary>A ring that lies flat around the origin.</summary>
    public static Solid Hoop(float radius, float thickness) =>
        Lathe([.. Enumerable.Range(0, 13).Select(i => Outlines.Polar(thickness, 180 + i * 30)).Select(p => (radius + p.X, p.Y))]);

    /// <summary>An upright plate, cut to an anticlockwise outline whose every corner can be seen from the origin.</summary>
    public static Solid Plate(Vector2[] outline, float thickness)
    {
        var z = thickness / 2;
        return new([.. outline.Zip([.. outline[1..], outline[0]]).SelectMany(edge => Wedge(edge.First, edge.Second))]);

        (Vector3, Vector3)[] Wedge(Vector2 a, Vector2 b) =>
        [
            .. Face(new(0, 0, z), new(a, z), new(b, z)), .. Face(new(0, 0, -z), new(b, -z), new(a, -z)),
            .. Face(new(a, z), new(a, -z), new(b, -z)), .. Face(new(a, z), new(b, -z), new(b, z)),
        ];

        static (Vector3, Vector3)[] Face(Vector3 a, Vector3 b, Vector3 c)
        {
            var normal = Vector3.Normalize(Vector3.Cross(b - a, c - a));
            return [(a, normal), (b, normal), (c, normal)];
        }
    }

    public static Solid Box(float width, float height, float depth) =>
        Plate([new(-1, -1), new(1, -1), new(1, 1), new(-1, 1)], depth).Scaled(width / 2, height / 2, 1);

    public Solid Moved(float x, float y, float z) => Transformed(Matrix4x4.CreateTranslation(x, y, z));

    public Solid Scaled(float x, float y, float z) => Transformed(Matrix4x4.CreateScale(x, y, z));

    public Solid Turned(Vector3 axis, float degrees) =>
        Transformed(Matrix4x4.CreateFromAxisAngle(axis, float.DegreesToRadians(degrees)));

    private Solid Transformed(Matrix4x4 matrix)
    {
        Matrix4x4.Invert(matrix, out var inverse);
        var forNormals = Matrix4x4.Transpose(inverse);
        return new([.. Corners.Select(corner =>
            (Vector3.Transform(corner.Position, matrix), Vector3.Normalize(Vector3.TransformNormal(corner.Normal, forNormals))))]);
    }
}
