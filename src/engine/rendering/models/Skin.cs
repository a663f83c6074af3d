namespace Orvenda.Engine.Rendering;

/// <summary>Ties the vertices of a mesh to joints: four joints, with their weights, to each vertex.</summary>
internal sealed class Skin
{
    private readonly Mesh _rest;
    private readonly Matrix4x4[] _meshToJoint;
    private readonly Vector4[] _joints;
    private readonly Vector4[] _weights;

    /// <summary>For each joint, the box in its own frame around the vertices that it moves.</summary>
    private readonly Bounds[] _reach;

    public Skin(Mesh rest, Matrix4x4[] meshToJoint, Vector4[] joints, Vector4[] weights)
    {
        (_rest, _meshToJoint, _joints, _weights) = (rest, meshToJoint, joints, weights);
        _reach = [.. meshToJoint.Select(_ => Bounds.Empty)];
        for (var vertex = 0; vertex < rest.Vertices.Length; vertex++)
        {
            for (var slot = 0; slot < 4; slot++)
            {
                var joint = (int)joints[vertex][slot];
                if (weights[vertex][slot] > 0)
                    _reach[joint] = _reach[joint].Including(Vector3.Transform(rest.Vertices[vertex], meshToJoint[joint]));
            }
        }
    }

    /// <summary>A mesh for <see cref="Deform"/> to write into.</summary>
    public Mesh NewMesh() => new()
    {
        Vertices = [.. _rest.Vertices],
        Normals = [.. _rest.Normals],
        Uv = _rest.Uv,
        Colors = _rest.Colors,
        Triangles = _rest.Triangles,
    };

    public Bounds BoundsIn(SceneObject[] bones) =>
        bones.Index().Aggregate(Bounds.Empty, (all, bone) => all.Including(_reach[bone.Index].Transform(bone.Item.LocalToWorld)));

    /// <summary>Moves the vertices to where the bones hold them in the world.</summary>
    public void Deform(Mesh mesh, SceneObject[] bones)
    {
        Matrix4x4[] moves = [.. bones.Select((bone, joint) => _meshToJoint[joint] * bone.LocalToWorld)];
        var (vertices, normals) = (mesh.Vertices, mesh.Normals);
        for (var vertex = 0; vertex < vertices.Length; vertex++)
        {
            Matrix4x4 blend = default;
            for (var slot = 0; slot < 4; slot++)
            {
                if (_weights[vertex][slot] is > 0 and var weight)
                    blend += moves[(int)_joints[vertex][slot]] * weight;
            }
            vertices[vertex] = Vector3.Transform(_rest.Vertices[vertex], blend);
            normals[vertex] = Vector3.TransformNormal(_rest.Normals[vertex], blend);
        }
        (mesh.Vertices, mesh.Normals) = (vertices, normals);
    }
}
