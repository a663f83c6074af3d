using Gltf = SharpGLTF.Schema2;

namespace Orvenda.Engine.Rendering;

/// <summary>
/// Turns a binary glTF file into a <see cref="Model"/>. The format is right-handed; negating X brings it into our world
/// with its top still up and its front still towards +Z.
/// </summary>
internal sealed partial class GltfReader
{
    /// <summary>Scene trees are walked by recursion, so a file must not be able to make one of any depth.</summary>
    private const int DeepestNesting = 256;

    private static readonly Vector3 s_mirror = new(-1, 1, 1);

    private readonly OrderedDictionary<Gltf.Node, int?> _parents = [];

    public static Model Read(byte[] file, string fallbackName)
    {
        var context = Gltf.ReadContext.Create(other => throw new InvalidDataException($"It refers to another file, {other}."));
        context.Validation = SharpGLTF.Validation.ValidationMode.TryFix;
        var root = context.ReadBinarySchema2(new MemoryStream(file));

        // An array without data stands for zeros, so a few bytes could claim all the memory there is.
        if (root.LogicalAccessors.Any(accessor => accessor.Count > file.Length))
            throw new InvalidDataException("It claims more data than it holds.");

        var scene = root.DefaultScene ?? root.LogicalScenes.FirstOrDefault()
            ?? throw new InvalidDataException("It has no scene.");

        var reader = new GltfReader();
        reader.Collect(scene.VisualChildren, parent: null, depth: 0);
        return new Model(
            string.IsNullOrWhiteSpace(scene.Name) ? fallbackName : scene.Name,
            [.. reader._parents.Select(pair => reader.ReadNode(pair.Key, pair.Value))],
            [.. root.LogicalAnimations.Select(reader.ReadClip)]);
    }

    private static Quaternion Mirror(Quaternion turn) => Quaternion.Normalize(new Quaternion(turn.X, -turn.Y, -turn.Z, turn.W));

    private static Vector3 Mirror(Vector3 vector) => vector * s_mirror;

    private static Matrix4x4 Mirror(Matrix4x4 matrix) =>
        Matrix4x4.CreateScale(s_mirror) * matrix * Matrix4x4.CreateScale(s_mirror);

    private static Action<SceneObject, float>? ReadCurve(Gltf.AnimationChannel channel)
    {
        return channel.TargetNodePath switch
        {
            Gltf.PropertyPath.translation => Curve(channel.GetTranslationSampler(), (node, p) => node.LocalPosition = Mirror(p)),
            Gltf.PropertyPath.rotation => Curve(channel.GetRotationSampler(), (node, q) => node.LocalRotation = Mirror(q)),
            Gltf.PropertyPath.scale => Curve(channel.GetScaleSampler(), (node, s) => node.LocalScale = s),
            _ => null,
        };

        static Action<SceneObject, float> Curve<T>(Gltf.IAnimationSampler<T> keys, Action<SceneObject, T> apply)
        {
            // The curve gets its own copy of the keys, or it would keep the whole file in memory.
            var curve = keys.CreateCurveSampler(isolateMemory: true);
            return (node, time) => apply(node, curve.GetPoint(time));
        }
    }

    private void Collect(IEnumerable<Gltf.Node> nodes, int? parent, int depth)
    {
        foreach (var node in nodes)
        {
            if (depth > DeepestNesting || !_parents.TryAdd(node, parent))
                throw new InvalidDataException("Its nodes do not form a tree of a reasonable depth.");
            Collect(node.VisualChildren, _parents.Count - 1, depth + 1);
        }
    }

    private Model.Node ReadNode(Gltf.Node node, int? parent)
    {
        int[] bones = [.. node.Skin?.Joints.Select(_parents.IndexOf) ?? []];
        if (bones.Contains(-1))
            throw new InvalidDataException("A joint is not in its scene.");

        var local = node.LocalTransform.GetDecomposed();
        var placement = new Placement(Mirror(local.Translation), Mirror(local.Rotation), local.Scale);
        var surfaces = node.Mesh?.Primitives.Select(primitive => ReadSurface(primitive, node.Skin));
        return new Model.Node(node.Name ?? "", parent, placement, [.. surfaces ?? []], bones);
    }

    private Model.Clip ReadClip(Gltf.Animation animation)
    {
        List<Model.Track> tracks = [];
        foreach (var channel in animation.Channels)
        {
            if (channel.TargetNode is { } node && _parents.ContainsKey(node) && ReadCurve(channel) is { } pose)
                tracks.Add(new Model.Track(_parents.IndexOf(node), pose));
        }
        return new Model.Clip(animation.Name ?? $"Animation {animation.LogicalIndex}", animation.Duration, [.. tracks]);
    }
}
