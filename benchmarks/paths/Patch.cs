namespace Orvenda.Benchmarks;

/// <summary>
/// A square metre of walkable ground of a <see cref="Level"/>, at (X, Z) to (X + 1, Z + 1), level or sloping evenly.
/// A flight of stairs is given as the slope of its nosings.
/// </summary>
internal readonly record struct Patch(int Storey, int X, int Z, float Height, float SlopeX = 0, float SlopeZ = 0, bool IsFlight = false)
{
    public bool IsLevel => SlopeX == 0 && SlopeZ == 0;

    public float Low => Height + Math.Min(SlopeX, 0) + Math.Min(SlopeZ, 0);

    public float High => Height + Math.Max(SlopeX, 0) + Math.Max(SlopeZ, 0);

    public double HeightAt(double x, double z) => Height + SlopeX * (x - X) + SlopeZ * (z - Z);

    public bool Holds(double x, double z) => x >= X && x <= X + 1 && z >= Z && z <= Z + 1;
}
