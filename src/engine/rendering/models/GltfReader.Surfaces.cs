/*
 * Turns glTF primitives into meshes, materials and skins, mirrored like the nodes they hang on.
 * ReadSurface leads: it takes the mesh from the cache or reads it, then adds a new material and,
 * where there are joints, a skin tied to that same mesh. Primitives and images are cached for the
 * reader's lifetime, so nodes that repeat them share one copy.
 */
using Gltf = SharpGLTF.Schema2;

namespace Orvenda.Engine.Rendering;

internal sealed partial class GltfReader
{
    private readonly Dictionary<Gltf.MeshPrimitive, Mesh> _meshes = [];
    private readonly Dictionary<Gltf.Image, Texture2D> _textures = [];

    private static Mesh ReadMesh(Gltf.MeshPrimitive primitive)
    {
        // An absent attribute becomes an empty array.
        var mesh = new Mesh
        {
            Vertices = [.. primitive.GetVertexAccessor("POSITION")?.AsVector3Array().Select(Mirror) ?? []],
            Normals = [.. primitive.GetVertexAccessor("NORMAL")?.AsVector3Array().Select(Mirror) ?? []],
            Uv = [.. primitive.GetVertexAccessor("TEXCOORD_0")?.AsVector2Array().Select(uv => uv with { Y = 1 - uv.Y }) ?? []],
            Colors = [.. primitive.GetVertexAccessor("COLOR_0")?.AsColorArray().Select(FromLinear) ?? []],

            // The format's front faces run anticlockwise.
            Triangles = [.. primitive.GetTriangleIndices().SelectMany(face => (int[])[face.A, face.C, face.B])],
        };
        // Absent normals have length 0, which differs from the vertex count, so they are computed
        // from the triangles.
        return mesh.Normals.Length == mesh.Vertices.Length ? mesh : mesh.RecalculateNormals();
    }

    private static Skin? ReadSkin(Gltf.MeshPrimitive primitive, Gltf.Skin? skin, Mesh mesh)
    {
        if (skin is null || primitive.GetVertexAccessor("JOINTS_0") is not { } joints)
            return null;
        // Matrices keep the skin's joint order, which ReadNode also uses for the bones, so one
        // index fits both. Weights are scaled to sum to 1: (2, 1, 1, 0) becomes (0.5, 0.25, 0.25,
        // 0).
        return new Skin(
            mesh,
            [.. Enumerable.Range(0, skin.JointsCount).Select(joint => Mirror(skin.GetJoint(joint).InverseBindMatrix))],
            [.. joints.AsVector4Array()],
            [.. primitive.GetVertexAccessor("WEIGHTS_0").AsVector4Array().Select(weights => weights / Vector4.Sum(weights))]);
    }

    private static Color FromLinear(Vector4 color)
    {
        return new Color(Encode(color.X), Encode(color.Y), Encode(color.Z), color.W);

        // The sRGB curve, straight near black and a power above: 0.5 becomes about 0.735. Alpha
        // bypasses it.
        static float Encode(float light) => light <= 0.0031308f ? light * 12.92f : 1.055f * MathF.Pow(light, 1 / 2.4f) - 0.055f;
    }

    private Model.Surface ReadSurface(Gltf.MeshPrimitive primitive, Gltf.Skin? skin)
    {
        if (!_meshes.TryGetValue(primitive, out var mesh))
            _meshes[primitive] = mesh = ReadMesh(primitive);
        return new Model.Surface(mesh, ReadMaterial(primitive.Material), ReadSkin(primitive, skin, mesh));
    }

    private Material ReadMaterial(Gltf.Material? material)
    {
        var surface = material?.FindChannel("BaseColor") ?? material?.FindChannel("Diffuse");
        // Without a material this gives opaque white, lit and single-sided. Only MASK passes on a
        // cutoff; otherwise it is 0.
        return new Material
        {
            Color = FromLinear(surface?.Color ?? Vector4.One),
            MainTexture = surface?.Texture?.PrimaryImage is { } image ? ReadTexture(image) : null,
            IsLit = material?.Unlit != true,
            IsDoubleSided = material?.DoubleSided == true,
            IsTransparent = material?.Alpha == Gltf.AlphaMode.BLEND,
            AlphaCutoff = material?.Alpha == Gltf.AlphaMode.MASK ? material.AlphaCutoff : 0,
        };
    }

    private Texture2D ReadTexture(Gltf.Image image)
    {
        // An unreadable image throws before anything is stored, and ModelBundle.Parse wraps the
        // message.
        return _textures[image] = _textures.GetValueOrDefault(image)
            ?? Texture2D.Decode(image.Content.Content.Span)
            ?? throw new InvalidDataException("One of its pictures is unreadable.");
    }
}
