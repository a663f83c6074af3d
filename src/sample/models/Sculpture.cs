/*
 * Wraps a SharpGLTF model so that callers can work with joints, solids and curves. The constructor
 * makes the scene and the root node, Joint grows the tree, Add turns solids into indexed triangles
 * on a joint's mesh, and Animate hands out a Clip that samples curves into keyframes. Encode then
 * writes the lot as one GLB. Vertex data, indices and materials all land in the same model, and
 * materials are shared by colour.
 */
using System.Runtime.InteropServices;
using SharpGLTF.Schema2;

namespace Orvenda.Sample;

/// <summary>Puts coloured solids on a tree of joints, animates the joints, and writes it all as binary glTF.</summary>
internal sealed class Sculpture
{
    /// <summary>
    /// Steps in a clip, which make 25 keys. Between keys a rotation takes the shorter way round, so
    /// a joint must turn less than 180° per step: four turns in a clip make 60°.
    /// </summary>
    private const int Keys = 24;

    private readonly ModelRoot _model = ModelRoot.CreateModel();
    private readonly Dictionary<SKColor, Material> _materials = [];

    public Sculpture(string name)
    {
        _model.DefaultScene = _model.UseScene(0);
        Root = _model.DefaultScene.CreateNode(name);
    }

    public Node Root { get; }

    public static Node Joint(Node parent, string name, float x, float y, float z)
    {
        var joint = parent.CreateNode(name);
        joint.LocalTransform = new SharpGLTF.Transforms.AffineTransform(Quaternion.Identity, new Vector3(x, y, z));
        return joint;
    }

    public void Add(Node joint, SKColor color, params Solid[] solids)
    {
        var corners = solids.SelectMany(solid => solid.Corners).ToArray();
        // Corners merge only if position and normal both match, so sharp edges keep separate
        // vertices. Indices are 16-bit, so one call must stay below 65,535 distinct corners; the
        // cast would wrap without an error.
        var distinct = corners.Distinct().ToArray();
        var numbers = distinct.Index().ToDictionary(entry => entry.Item, entry => (ushort)entry.Index);

        // Further calls for the same joint add primitives to its one mesh, one for each colour.
        joint.Mesh ??= _model.CreateMesh(joint.Name);
        var primitive = joint.Mesh.CreatePrimitive();
        primitive.Material = MaterialOf(color);
        primitive.SetVertexAccessor("POSITION", Vectors([.. distinct.Select(corner => corner.Position)]));
        primitive.SetVertexAccessor("NORMAL", Vectors([.. distinct.Select(corner => corner.Normal)]));

        var indices = _model.CreateAccessor();
        var view = View([.. corners.Select(corner => numbers[corner])], BufferMode.ELEMENT_ARRAY_BUFFER);
        indices.SetIndexData(view, 0, corners.Length, IndexEncodingType.UNSIGNED_SHORT);
        primitive.SetIndexAccessor(indices);
    }

    /// <summary>Starts a looping animation, whose curves are functions of a phase that goes from 0 to 2π.</summary>
    public Clip Animate(string name, float seconds) => new(_model.CreateAnimation(name), seconds);

    public byte[] Encode() => [.. _model.WriteGLB()];

    private Accessor Vectors(Vector3[] vectors)
    {
        var accessor = _model.CreateAccessor();
        accessor.SetVertexData(View(vectors, BufferMode.ARRAY_BUFFER), 0, vectors.Length, SharpGLTF.Memory.AttributeFormat.Float3);
        return accessor;
    }

    /// <summary>
    /// Copies raw memory, so T must be laid out just as the accessor declares it: Vector3 as three
    /// floats, ushort as two bytes.
    /// </summary>
    private BufferView View<T>(T[] values, BufferMode mode) where T : struct =>
        _model.UseBufferView(MemoryMarshal.AsBytes(values.AsSpan()).ToArray(), target: mode);

    private Material MaterialOf(SKColor color)
    {
        if (_materials.TryGetValue(color, out var material))
            return material;

        material = _materials[color] = _model.CreateMaterial();
        material.InitializePBRMetallicRoughness();
        var paint = material.FindChannel("BaseColor")!.Value;
        // glTF wants linear colour, so the channels are raised to the power 2.2: 128 becomes about
        // 0.22. Alpha is set to 1 whatever the colour holds.
        paint.Color = new Vector4(Linear(color.Red), Linear(color.Green), Linear(color.Blue), 1);
        // The glTF default is 1, which would make the paint look like metal.
        material.FindChannel("MetallicRoughness")!.Value.SetFactor("MetallicFactor", 0);
        return material;

        static float Linear(byte value) => MathF.Pow(value / 255f, 2.2f);
    }

    internal sealed class Clip(Animation animation, float seconds)
    {
        public Clip Turn(Node joint, Vector3 axis, Func<float, float> radians)
        {
            animation.CreateRotationChannel(joint, Sample(phase => Quaternion.CreateFromAxisAngle(axis, radians(phase))));
            return this;
        }

        public Clip Lift(Node joint, Func<float, float> metres)
        {
            // A channel replaces the joint's translation, so its resting place is added to each
            // key. Place the joint before calling this.
            var rest = joint.LocalTransform.Translation;
            animation.CreateTranslationChannel(joint, Sample(phase => rest + Vector3.UnitY * metres(phase)));
            return this;
        }

        /// <summary>
        /// Samples both ends: 2.4 seconds give keys at 0, 0.1 and so on up to 2.4. The length must
        /// be above zero, or the keys collide and ToDictionary throws.
        /// </summary>
        private Dictionary<float, T> Sample<T>(Func<float, T> curve) =>
            Enumerable.Range(0, Keys + 1).ToDictionary(key => seconds * key / Keys, key => curve(MathF.Tau * key / Keys));
    }
}
