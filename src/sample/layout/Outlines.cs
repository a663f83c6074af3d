namespace Orvenda.Sample;

/// <summary>Plain polygons, anticlockwise with Y up, for pictures, models and the map alike.</summary>
internal static class Outlines
{
    public static Vector2 Polar(float radius, float degrees) =>
        radius * new Vector2(MathF.Cos(float.DegreesToRadians(degrees)), MathF.Sin(float.DegreesToRadians(degrees)));

    /// <summary>A star of radius 1 with a point at the top; <paramref name="waist"/> is the radius between the points.</summary>
    public static Vector2[] Star(int points, float waist) =>
        [.. Enumerable.Range(0, 2 * points).Select(i => Polar(i % 2 == 0 ? 1 : waist, 90 + i * 180f / points))];

    public static Vector2[] Ring(Vector2 centre, float radiusX, float radiusY) =>
        [.. Enumerable.Range(0, 24).Select(i => centre + Polar(1, i * 15) * new Vector2(radiusX, radiusY))];
}
