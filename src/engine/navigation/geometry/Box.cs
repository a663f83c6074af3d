/*
 * Keeps a rectangle as its four limits, which With widens to gather bounds and SquaredDistanceTo
 * measures from, the test by which BoxTree skips boxes out of reach.
 */
namespace Orvenda.Engine.Navigation;

/// <summary>A rectangle of the plan whose sides follow the axes.</summary>
internal readonly record struct Box(double MinX, double MinZ, double MaxX, double MaxZ)
{
    /// <summary>
    /// Inside out, so that With gives back the other box; MinX above MaxX shows that nothing was
    /// added.
    /// </summary>
    public static Box Empty => new(double.MaxValue, double.MaxValue, double.MinValue, double.MinValue);

    public double Width => MaxX - MinX;

    public double Depth => MaxZ - MinZ;

    public PlanPoint Centre => new((MinX + MaxX) / 2, (MinZ + MaxZ) / 2);

    public static Box Around(PlanPoint point) => new(point.X, point.Z, point.X, point.Z);

    public Box With(PlanPoint point) => With(Around(point));

    public Box With(Box other) => new(
        double.MinNative(MinX, other.MinX), double.MinNative(MinZ, other.MinZ),
        double.MaxNative(MaxX, other.MaxX), double.MaxNative(MaxZ, other.MaxZ));

    public Box Grown(double margin) => new(MinX - margin, MinZ - margin, MaxX + margin, MaxZ + margin);

    /// <summary>The two halves either side of a cut across the longer side.</summary>
    public Box[] Halves() => Width > Depth
        ? [this with { MaxX = Centre.X }, this with { MinX = Centre.X }]
        : [this with { MaxZ = Centre.Z }, this with { MinZ = Centre.Z }];

    public double SquaredDistanceTo(PlanPoint point)
    {
        // Between the sides both differences are at most 0, which counts as no distance. From (5,
        // 6) to a box of 0 to 2 each way, 3 and 4 give 25.
        var x = double.MaxNative(double.MaxNative(MinX - point.X, point.X - MaxX), 0);
        var z = double.MaxNative(double.MaxNative(MinZ - point.Z, point.Z - MaxZ), 0);
        return x * x + z * z;
    }

    /// <summary>
    /// The distance test excludes points in line with a side but past its end: (0, 5) shares MinX
    /// with a box of 0 to 2, yet lies 3 away.
    /// </summary>
    public bool HasOnBorder(PlanPoint point) =>
        SquaredDistanceTo(point) == 0 && (point.X == MinX || point.X == MaxX || point.Z == MinZ || point.Z == MaxZ);
}
