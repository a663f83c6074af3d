namespace Orvenda.Engine;

// The world is left-handed and measured in metres: X right, Y up, Z forward.
// Setting a placement to the value it has keeps the world matrices below it: a venue that is re-aligned to where it
// already stands then costs nothing for its thousands of objects.
public partial class SceneObject
{
    private Matrix4x4? _localToWorld;

    public virtual Vector3 LocalPosition
    {
        get;
        set => Place(ref field, value);
    }

    public Quaternion LocalRotation
    {
        get;
        set => Place(ref field, value);
    } = Quaternion.Identity;

    public Vector3 LocalScale
    {
        get;
        set => Place(ref field, value);
    } = Vector3.One;

    /// <summary>Takes a new local placement; the same value again changes nothing, so the world matrices below stay.</summary>
    private void Place<T>(ref T placement, T value) where T : IEquatable<T>
    {
        if (placement.Equals(value))
            return;
        placement = value;
        PlacementChanged();
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent?.InverseTransformPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Parent is null ? LocalRotation : Parent.Rotation * LocalRotation;
        set => LocalRotation = Parent is null ? value : Quaternion.Normalize(Quaternion.Inverse(Parent.Rotation) * value);
    }

    /// <summary>The position and rotation in the world.</summary>
    public Pose Pose
    {
        get => new(Position, Rotation);
        set => (Position, Rotation) = value;
    }

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Matrix4x4 LocalToParent =>
        Matrix4x4.CreateScale(LocalScale) * Matrix4x4.CreateFromQuaternion(LocalRotation) * Matrix4x4.CreateTranslation(LocalPosition);

    public Matrix4x4 LocalToWorld => _localToWorld ??= Parent is null ? LocalToParent : LocalToParent * Parent.LocalToWorld;

    public Matrix4x4 WorldToLocal => Matrix4x4.Invert(LocalToWorld, out var inverse) ? inverse : Matrix4x4.Identity;

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocal);

    /// <summary>This object's own position, rotation, scale or parent changed.</summary>
    protected virtual void PlacementChanged() => ForgetWorldMatrix();

    private void ForgetWorldMatrix()
    {
        // A child can only have a matrix while its parent has one, so the walk stops at the first stale object.
        if (_localToWorld is null)
            return;
        _localToWorld = null;
        foreach (var child in _children)
            child.ForgetWorldMatrix();
    }
}
