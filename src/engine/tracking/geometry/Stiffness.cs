namespace Orvenda.Engine.Tracking;

/// <summary>How firmly a measured point is held in each direction: a corner in all, a piece of an edge only across it.</summary>
internal readonly record struct Stiffness(float Xx, float Xy, float Yy)
{
    public float Total => Xx + Yy;

    public static Stiffness operator *(Stiffness stiffness, float factor) =>
        new(stiffness.Xx * factor, stiffness.Xy * factor, stiffness.Yy * factor);

    /// <summary>The pull that a displacement causes.</summary>
    public Vector2 Apply(Vector2 shift) => new(Xx * shift.X + Xy * shift.Y, Xy * shift.X + Yy * shift.Y);

    public float Energy(Vector2 shift) => Vector2.Dot(shift, Apply(shift));

    /// <summary>The displacement that a pull causes. Along an edge, where it is undetermined, it stays small.</summary>
    public Vector2 Yield(Vector2 pull)
    {
        var (xx, yy) = (Xx + 0.002f * Total, Yy + 0.002f * Total);
        return new Vector2(yy * pull.X - Xy * pull.Y, xx * pull.Y - Xy * pull.X) / (xx * yy - Xy * Xy);
    }

    /// <summary>The same stiffness in other coordinates, given the map from those to the present ones.</summary>
    public Stiffness Through(Matrix3x2 map)
    {
        Vector2 x = new(map.M11, map.M12), y = new(map.M21, map.M22);
        return new Stiffness(Energy(x), Vector2.Dot(x, Apply(y)), Energy(y));
    }
}
