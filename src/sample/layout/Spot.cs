namespace Orvenda.Sample;

/// <summary>A place on a floor, and the way that a thing standing there looks.</summary>
internal readonly record struct Spot(Floor Floor, float X, float Z, Facing Facing)
{
    public Vector3 Rotation => new(0, (int)Facing, 0);

    /// <summary>The point in the venue's frame that is <paramref name="height"/> above the floor here.</summary>
    public Vector3 Above(float height) => new(X, Floor.Level + height, Z);
}
