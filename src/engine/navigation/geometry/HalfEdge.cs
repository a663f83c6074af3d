namespace Orvenda.Engine.Navigation;

/// <summary>Triangle t owns the edges 3t, 3t + 1 and 3t + 2, which run anticlockwise round it.</summary>
internal static class HalfEdge
{
    /// <summary>Stands for the twin of an edge with no triangle beyond it.</summary>
    public const int None = -1;

    public static int Next(int edge) => edge % 3 == 2 ? edge - 2 : edge + 1;

    public static int Previous(int edge) => edge % 3 == 0 ? edge + 2 : edge - 1;
}
