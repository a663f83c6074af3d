using Orvenda.Engine.Navigation;

namespace Orvenda.Benchmarks;

/// <summary>
/// A line of the plan that a walker's centre keeps a radius from: the foot of something that stands from Bottom to Top,
/// or, for a drop, an edge of the ground at heights between the two.
/// </summary>
internal readonly record struct Barrier(double X1, double Z1, double X2, double Z2, float Bottom, float Top, bool IsDrop)
{
    /// <summary>Whether it is in the way of a walker whose feet are somewhere between two heights.</summary>
    public bool Blocks(double low, double high) => IsDrop
        ? high >= Bottom - Walker.StepHeight && low <= Top + Walker.StepHeight
        : Top > low + Walker.StepHeight && Bottom < high + Walker.Headroom;

    /// <summary>The plan distance from a segment to this line.</summary>
    public double DistanceTo(double ax, double az, double bx, double bz)
    {
        if (Crosses(ax, az, bx, bz))
            return 0;
        return Math.Min(
            Math.Min(PointToSegment(ax, az, X1, Z1, X2, Z2), PointToSegment(bx, bz, X1, Z1, X2, Z2)),
            Math.Min(PointToSegment(X1, Z1, ax, az, bx, bz), PointToSegment(X2, Z2, ax, az, bx, bz)));
    }

    public static double PointToSegment(double px, double pz, double ax, double az, double bx, double bz)
    {
        var (dx, dz) = (bx - ax, bz - az);
        var squared = dx * dx + dz * dz;
        var t = squared > 0 ? Math.Clamp(((px - ax) * dx + (pz - az) * dz) / squared, 0, 1) : 0;
        return double.Hypot(px - ax - t * dx, pz - az - t * dz);
    }

    private bool Crosses(double ax, double az, double bx, double bz)
    {
        static double Side(double ax, double az, double bx, double bz, double px, double pz) =>
            (bx - ax) * (pz - az) - (bz - az) * (px - ax);

        var (c, d) = (Side(ax, az, bx, bz, X1, Z1), Side(ax, az, bx, bz, X2, Z2));
        var (e, f) = (Side(X1, Z1, X2, Z2, ax, az), Side(X1, Z1, X2, Z2, bx, bz));
        return c * d < 0 && e * f < 0;
    }
}
