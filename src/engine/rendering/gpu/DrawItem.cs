namespace Orvenda.Engine.Rendering;

/// <summary>One mesh to draw, with all that decides how it looks: equal items give equal pixels.</summary>
/// <param name="User">The component whose end frees what the item needs on the graphics device.</param>
internal readonly record struct DrawItem(Component User, Mesh Mesh, Matrix4x4 Placement, Material.Look Look)
{
    public int MeshVersion { get; } = Mesh.Version;

    public long PictureVersion { get; } =
        Look.Texture is RenderTexture target ? target.Use() : Look.Texture?.Image?.UniqueId ?? 0;
}
