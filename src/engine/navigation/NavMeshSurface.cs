namespace Orvenda.Engine.Navigation;

/// <summary>
/// Puts a <see cref="NavMesh"/> into the world, in the frame of its object. It follows the object without a rebuild, and
/// answers in world positions whether the object is shown or not.
/// </summary>
public sealed class NavMeshSurface : Component
{
    private static readonly List<NavMeshSurface> s_shown = [];

    /// <summary>Nothing until it is built; until then no point and no path is found.</summary>
    public NavMesh? Mesh { get; set; }

    /// <summary>Of the surfaces that are shown, the one that comes nearest to a position.</summary>
    public static NavMeshSurface? ShownNear(Vector3 position) =>
        s_shown.MinBy(surface => surface.Nearest(position) is { } point ? Vector3.Distance(point, position) : float.MaxValue);

    /// <inheritdoc cref="NavMesh.Build"/>
    public void Build(IReadOnlyList<Vector3> vertices, IReadOnlyList<int> indices) => Mesh = NavMesh.Build(vertices, indices);

    /// <summary>Builds off the frame loop. The lists must stay as they are meanwhile.</summary>
    public async Task BuildAsync(IReadOnlyList<Vector3> vertices, IReadOnlyList<int> indices) =>
        Mesh = await Task.Run(() => NavMesh.Build(vertices, indices), Lifetime);

    /// <inheritdoc cref="NavMesh.Nearest"/>
    public Vector3? Nearest(Vector3 position, float maxDistance = float.PositiveInfinity)
    {
        if (Mesh?.Nearest(Owner.InverseTransformPoint(position)) is not { } local)
            return null;
        var found = Owner.TransformPoint(local);
        return Vector3.Distance(found, position) <= maxDistance ? found : null;
    }

    /// <inheritdoc cref="NavMesh.FindPath"/>
    public NavMeshPath FindPath(Vector3 from, Vector3 to) =>
        Mesh?.FindPath(Owner.InverseTransformPoint(from), Owner.InverseTransformPoint(to)) is { } path
            ? new NavMeshPath(path.Status, [.. path.Corners.Select(Owner.TransformPoint)])
            : NavMeshPath.Empty;

    /// <inheritdoc cref="NavMesh.CanSee"/>
    public bool CanSee(Vector3 from, Vector3 to) =>
        Mesh?.CanSee(Owner.InverseTransformPoint(from), Owner.InverseTransformPoint(to)) ?? false;

    /// <inheritdoc cref="NavMesh.Slide"/>
    public Vector3 Slide(Vector3 from, Vector3 step) => Mesh is null
        ? from
        : Owner.TransformPoint(Mesh.Slide(Owner.InverseTransformPoint(from), Vector3.TransformNormal(step, Owner.WorldToLocal)));

    protected override void OnEnable() => s_shown.Add(this);

    protected override void OnDisable() => s_shown.Remove(this);
}
