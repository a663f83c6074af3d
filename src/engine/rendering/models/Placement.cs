/*
 * Captures, restores and blends an object's local position, rotation and scale.
 */
namespace Orvenda.Engine.Rendering;

/// <summary>How an object stands in its parent.</summary>
internal readonly record struct Placement(Vector3 Position, Quaternion Rotation, Vector3 Scale)
{
    public static Placement Of(SceneObject node) => new(node.LocalPosition, node.LocalRotation, node.LocalScale);

    public void ApplyTo(SceneObject node) => (node.LocalPosition, node.LocalRotation, node.LocalScale) = this;

    /// <summary>
    /// t = 0 gives this placement and 1 the other; 0.05 s into Animator's 0.15 s ease, t is a
    /// third.
    /// </summary>
    public Placement Towards(Placement other, float t) => new(
        Vector3.Lerp(Position, other.Position, t),
        Quaternion.Slerp(Rotation, other.Rotation, t),
        Vector3.Lerp(Scale, other.Scale, t));
}
