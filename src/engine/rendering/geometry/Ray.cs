namespace Orvenda.Engine.Rendering;

/// <summary>A half-line. Distances along it are counted in lengths of <paramref name="Direction"/>.</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 GetPoint(float distance) => Origin + Direction * distance;

    /// <summary>The same ray in another frame; a point keeps its distance along it.</summary>
    public Ray Transform(in Matrix4x4 matrix) =>
        new(Vector3.Transform(Origin, matrix), Vector3.TransformNormal(Direction, matrix));

    /// <summary>The distance at which the ray meets a plane, if it does.</summary>
    public float? Meet(Plane plane)
    {
        var distance = -Plane.DotCoordinate(plane, Origin) / Plane.DotNormal(plane, Direction);
        return distance >= 0 && float.IsFinite(distance) ? distance : null;
    }

    /// <summary>The distance at which the ray enters a box; zero when it starts inside.</summary>
    public float? Meet(Bounds box)
    {
        float enter = 0, leave = float.PositiveInfinity;
        for (var axis = 0; axis < 3; axis++)
        {
            var (toMin, toMax) = (box.Min[axis] - Origin[axis], box.Max[axis] - Origin[axis]);
            if (Direction[axis] == 0)
            {
                if (toMin > 0 || toMax < 0)
                    return null;
                continue;
            }

            var (first, second) = Direction[axis] > 0 ? (toMin, toMax) : (toMax, toMin);
            enter = MathF.Max(enter, first / Direction[axis]);
            leave = MathF.Min(leave, second / Direction[axis]);
        }
        return enter <= leave ? enter : null;
    }

    /// <summary>The distance at which the ray meets either side of a triangle, if it does.</summary>
    public float? Meet(Vector3 a, Vector3 b, Vector3 c)
    {
        var (ab, ac, fromA) = (b - a, c - a, Origin - a);
        var (p, q) = (Vector3.Cross(Direction, ac), Vector3.Cross(fromA, ab));
        var scale = 1 / Vector3.Dot(ab, p);
        var (u, v, distance) = (Vector3.Dot(fromA, p) * scale, Vector3.Dot(Direction, q) * scale, Vector3.Dot(ac, q) * scale);
        return u >= 0 && v >= 0 && u + v <= 1 && distance >= 0 ? distance : null;
    }
}
