namespace Orvenda.Engine.Navigation;

/// <summary>
/// Puts points in the order of a curve that fills the plan, so that things near each other on the floor are also near
/// each other in memory, and a search that stays in one part of the floor stays in one part of its arrays.
/// </summary>
internal static class SpatialOrder
{
    private const int Steps = 1 << 16;

    /// <summary>The indices of the points, in order along the curve.</summary>
    public static int[] Of(IReadOnlyList<PlanPoint> points)
    {
        var bounds = points.Aggregate(Box.Empty, (all, point) => all.With(point));
        var scale = (Steps - 1) / Math.Max(Math.Max(bounds.Width, bounds.Depth), 1e-9);
        var keys = new ulong[points.Count];
        for (var i = 0; i < keys.Length; i++)
        {
            var (x, z) = ((uint)((points[i].X - bounds.MinX) * scale), (uint)((points[i].Z - bounds.MinZ) * scale));
            keys[i] = Spread(x) | Spread(z) << 1;
        }

        var order = Enumerable.Range(0, keys.Length).ToArray();
        Array.Sort(keys, order);
        return order;
    }

    /// <summary>Moves the bits of a number apart, leaving a zero between each two.</summary>
    private static ulong Spread(uint value)
    {
        ulong bits = value;
        bits = (bits | bits << 16) & 0x0000FFFF0000FFFF;
        bits = (bits | bits << 8) & 0x00FF00FF00FF00FF;
        bits = (bits | bits << 4) & 0x0F0F0F0F0F0F0F0F;
        bits = (bits | bits << 2) & 0x3333333333333333;
        return (bits | bits << 1) & 0x5555555555555555;
    }
}
