namespace Orvenda.Engine.Navigation;

/// <summary>A point or direction seen from above, with X to the right and Z up the page.</summary>
internal readonly record struct PlanPoint(double X, double Z)
{
    /// <summary>Grid steps to a metre. A power of two, so that <see cref="Side"/> is exact for points on the grid.</summary>
    public const double Grid = 8192;

    public double Length => Math.Sqrt(Dot(this));

    public static PlanPoint Of(Vector3 point) => new(point.X, point.Z);

    public static PlanPoint operator +(PlanPoint a, PlanPoint b) => new(a.X + b.X, a.Z + b.Z);

    public static PlanPoint operator -(PlanPoint a, PlanPoint b) => new(a.X - b.X, a.Z - b.Z);

    public static PlanPoint operator -(PlanPoint a) => new(-a.X, -a.Z);

    public static PlanPoint operator *(PlanPoint a, double factor) => new(a.X * factor, a.Z * factor);

    /// <summary>Positive when a point is to the left of the line from a to b, zero when it is on the line.</summary>
    public static double Side(PlanPoint a, PlanPoint b, PlanPoint point) => (b - a).Cross(point - a);

    public static PlanPoint Lerp(PlanPoint a, PlanPoint b, double fraction) => a + (b - a) * fraction;

    public double Dot(PlanPoint other) => X * other.X + Z * other.Z;

    /// <summary>Positive when the other direction lies to the left of this one.</summary>
    public double Cross(PlanPoint other) => X * other.Z - Z * other.X;

    public PlanPoint NearestOnSegment(PlanPoint a, PlanPoint b) =>
        Lerp(a, b, Math.Clamp((this - a).Dot(b - a) / (b - a).Dot(b - a), 0, 1));

    public Vector3 AtHeight(double height) => new((float)X, (float)height, (float)Z);
}
