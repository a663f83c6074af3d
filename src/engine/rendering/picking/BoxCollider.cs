namespace Orvenda.Engine.Rendering;

/// <summary>A box that is hit from outside only, so that it does not swallow the taps of someone standing in it.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Center { get; set; }

    public Vector3 Size { get; set; } = Vector3.One;

    internal override float? Meet(Ray ray) => ray.Meet(Bounds.Around(Center, Size)) is > 0 and var distance ? distance : null;
}
