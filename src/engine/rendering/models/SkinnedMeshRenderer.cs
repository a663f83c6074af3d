namespace Orvenda.Engine.Rendering;

/// <summary>Draws a mesh that bends with its bones. The bending is only worked out while it is in view.</summary>
internal sealed class SkinnedMeshRenderer(Skin skin, SceneObject[] bones) : Renderer
{
    private Mesh? _mesh;

    public override Bounds Bounds => skin.BoundsIn(bones);

    internal override Matrix4x4 Placement => Matrix4x4.Identity;

    internal override Mesh MeshFor(Camera camera)
    {
        skin.Deform(_mesh ??= skin.NewMesh(), bones);
        return _mesh;
    }
}
