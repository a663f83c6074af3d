namespace Orvenda.Engine.Rendering;

/// <summary>A shape, in its object's frame, that rays can hit.</summary>
public abstract class Collider : Component
{
    internal static HashSet<Collider> Running { get; } = [];

    /// <summary>The distance at which a ray in the object's frame meets the shape.</summary>
    internal abstract float? Meet(Ray ray);

    protected override void OnEnable() => Running.Add(this);

    protected override void OnDisable() => Running.Remove(this);
}
