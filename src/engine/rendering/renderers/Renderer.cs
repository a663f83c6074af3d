namespace Orvenda.Engine.Rendering;

/// <summary>A component that cameras draw: one mesh in one material.</summary>
public abstract class Renderer : Component
{
    private static long s_made;

    public Material? Material { get; set; }

    /// <summary>The box in the world that holds what is drawn.</summary>
    public abstract Bounds Bounds { get; }

    internal static HashSet<Renderer> Running { get; } = [];

    /// <summary>Settles the order of surfaces that are equally far away: the later one is on top.</summary>
    internal long Serial { get; } = Interlocked.Increment(ref s_made);

    /// <summary>Takes the mesh into the world.</summary>
    internal virtual Matrix4x4 Placement => Owner.LocalToWorld;

    /// <summary>Brings the mesh up to date. Only asked of a renderer that is in view.</summary>
    internal abstract Mesh? MeshFor(Camera camera);

    protected override void OnEnable() => Running.Add(this);

    protected override void OnDisable() => Running.Remove(this);
}
