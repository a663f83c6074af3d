namespace Orvenda.Backend;

/// <summary>A place on the Web Mercator square, from (0, 0) in the north-west to (1, 1); or a step between places.</summary>
internal readonly record struct MapPoint(double X, double Y)
{
    public const double FurthestLatitude = 85.05;

    private const double Equator = 40_075_016.686;

    public double Longitude => X * 360 - 180;

    public double Latitude => double.RadiansToDegrees(Math.Atan(Math.Sinh(Math.PI * (1 - 2 * Y))));

    /// <summary>How long a metre is on the map around this place.</summary>
    public double Metre => Math.Cosh(Math.PI * (1 - 2 * Y)) / Equator;

    public static MapPoint operator +(MapPoint a, MapPoint b) => new(a.X + b.X, a.Y + b.Y);

    public static MapPoint operator -(MapPoint a, MapPoint b) => new(a.X - b.X, a.Y - b.Y);

    public static MapPoint operator *(MapPoint step, double factor) => new(step.X * factor, step.Y * factor);

    /// <summary>The place with these coordinates; null if they are off the map.</summary>
    public static MapPoint? FromDegrees(double longitude, double latitude) =>
        Math.Abs(longitude) <= 180 && Math.Abs(latitude) <= FurthestLatitude
            ? new((longitude + 180) / 360, (1 - Math.Asinh(Math.Tan(double.DegreesToRadians(latitude))) / Math.PI) / 2)
            : null;

    public double Dot(MapPoint other) => X * other.X + Y * other.Y;

    public double Cross(MapPoint other) => X * other.Y - Y * other.X;

    /// <summary>The distance on the ground; good for the span of a town.</summary>
    public double MetresTo(MapPoint other) => double.Hypot(X - other.X, Y - other.Y) / Metre;
}
