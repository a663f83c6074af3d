namespace Orvenda.Engine;

/// <summary>A position with a rotation: a rigid placement.</summary>
public readonly record struct Pose(Vector3 Position, Quaternion Rotation)
{
    public static readonly Pose Identity = new(Vector3.Zero, Quaternion.Identity);

    /// <summary>Where <paramref name="local"/>, given relative to <paramref name="parent"/>, ends up.</summary>
    public static Pose operator *(Pose parent, Pose local) =>
        new(parent.TransformPoint(local.Position), Quaternion.Normalize(parent.Rotation * local.Rotation));

    public Vector3 TransformPoint(Vector3 local) => Position + Vector3.Transform(local, Rotation);

    public Pose Inverse()
    {
        var back = Quaternion.Inverse(Rotation);
        return new Pose(Vector3.Transform(-Position, back), back);
    }
}
