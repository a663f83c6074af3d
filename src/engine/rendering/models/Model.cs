namespace Orvenda.Engine.Rendering;

/// <summary>A 3D model as a template. Its copies share their meshes and textures.</summary>
public sealed class Model
{
    private readonly Node[] _nodes;
    private readonly Clip[] _clips;

    internal Model(string name, Node[] nodes, Clip[] clips) => (Name, _nodes, _clips) = (name, nodes, clips);

    public string Name { get; }

    /// <summary>
    /// Builds a copy that faces +Z. Its root is free to be placed and scaled, and carries a collider around the whole and,
    /// when the model has animations, an animator that plays "Idle" or else the first.
    /// </summary>
    public SceneObject Instantiate()
    {
        var root = new SceneObject(Name);
        var objects = new SceneObject[_nodes.Length];
        foreach (var (index, node) in _nodes.Index())
        {
            objects[index] = (node.Parent is { } parent ? objects[parent] : root).AddChild(new SceneObject(node.Name));
            node.Placement.ApplyTo(objects[index]);
        }

        var bounds = Bounds.Empty;
        foreach (var (node, owner) in _nodes.Zip(objects))
        {
            foreach (var surface in node.Surfaces)
            {
                Renderer renderer = surface.Skin is { } skin
                    ? new SkinnedMeshRenderer(skin, Array.ConvertAll(node.Bones, bone => objects[bone]))
                    : new MeshRenderer(surface.Mesh);
                renderer.Material = surface.Material.Clone();
                bounds = bounds.Including(owner.Add(renderer).Bounds);
            }
        }

        if (!bounds.IsEmpty)
            root.Add(new BoxCollider { Center = bounds.Center, Size = bounds.Size });
        if (_clips.Length > 0)
            root.Add(Animate(objects));
        return root;
    }

    private Animator Animate(SceneObject[] objects)
    {
        var animator = new Animator([.. _clips.SelectMany(clip => clip.Tracks).Select(track => objects[track.Node]).Distinct()]);
        foreach (var clip in _clips)
        {
            animator.WithState(clip.Name, clip.Seconds, time =>
            {
                foreach (var track in clip.Tracks)
                    track.Pose(objects[track.Node], time);
            });
        }
        animator.Play(animator.HasState("Idle") ? "Idle" : _clips[0].Name);
        return animator;
    }

    /// <summary>Nodes refer to each other by index, and come after their parents.</summary>
    internal sealed record Node(string Name, int? Parent, Placement Placement, Surface[] Surfaces, int[] Bones);

    internal sealed record Surface(Mesh Mesh, Material Material, Skin? Skin);

    internal sealed record Clip(string Name, float Seconds, Track[] Tracks);

    internal sealed record Track(int Node, Action<SceneObject, float> Pose);
}
