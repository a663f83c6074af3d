/*
 * Hands cameras the assigned mesh as it is, at the owner's transform; with no mesh, the bounds are
 * empty and nothing is drawn.
 */
namespace Orvenda.Engine.Rendering;

/// <summary>Draws a mesh at its object's place.</summary>
public sealed class MeshRenderer : Renderer
{
    public MeshRenderer(Mesh? mesh = null, Material? material = null) => (Mesh, Material) = (mesh, material);

    public Mesh? Mesh { get; set; }

    public override Bounds Bounds => Mesh?.Bounds.Transform(Placement) ?? Bounds.Empty;

    internal override Mesh? MeshFor(Camera camera) => Mesh;
}
