namespace Orvenda.Engine.Rendering;

/// <summary>A component on or above a collider that wants to know when the pointer goes down on it.</summary>
public interface IPressable
{
    void OnPress();
}

/// <summary>A shape, in its object's frame, that rays can hit.</summary>
public abstract class Collider : Component
{
    internal static HashSet<Collider> Running { get; } = [];

    /// <summary>The distance at which a ray in the object's frame meets the shape.</summary>
    internal abstract float? Meet(Ray ray);

    protected override void OnEnable() => Running.Add(this);

    protected override void OnDisable() => Running.Remove(this);
}
