/*
 * An axis-aligned box kept as its two opposite corners, grown point by point from Empty and tested
 * for emptiness by the order of those corners.
 */
namespace Orvenda.Engine.Rendering;

/// <summary>A box along the axes.</summary>
public readonly record struct Bounds(Vector3 Min, Vector3 Max)
{
    /// <summary>Holds nothing, and adds nothing to a union.</summary>
    public static readonly Bounds Empty = new(Vector3.PositiveInfinity, Vector3.NegativeInfinity);

    /// <summary>
    /// Written as a negation so that a NaN in X counts as empty too. Only X is looked at.
    /// </summary>
    public bool IsEmpty => !(Min.X <= Max.X);

    public Vector3 Center => (Min + Max) / 2;

    public Vector3 Size => Max - Min;

    public static Bounds Around(Vector3 center, Vector3 size) => new(center - size / 2, center + size / 2);

    public static Bounds Of(ReadOnlySpan<Vector3> points)
    {
        // Starting from the inverted infinite box lets the first point become both corners;
        // without points the result stays Empty.
        var bounds = Empty;
        foreach (var point in points)
            bounds = bounds.Including(point);
        return bounds;
    }

    public Bounds Including(Vector3 point) => new(Vector3.Min(Min, point), Vector3.Max(Max, point));

    public Bounds Including(Bounds other) => new(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    public Bounds Grown(float margin) => new(Min - new Vector3(margin), Max + new Vector3(margin));

    /// <summary>The smallest box that holds this one after a transformation.</summary>
    public Bounds Transform(in Matrix4x4 m)
    {
        // The centre of Empty is infinity minus infinity, which is NaN and would spoil the result.
        if (IsEmpty)
            return this;
        // Absolute values add up how far each edge reaches along the new axes: size (2, 4, 6)
        // turned 90 degrees about Z gives (4, 2, 6).
        var size = Vector4.Abs(m.X) * Size.X + Vector4.Abs(m.Y) * Size.Y + Vector4.Abs(m.Z) * Size.Z;
        return Around(Vector3.Transform(Center, m), size.AsVector3());
    }
}
