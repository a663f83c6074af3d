namespace Orvenda.Engine.Navigation;

public enum NavMeshPathStatus
{
    /// <summary>There is no surface to walk on.</summary>
    None,

    /// <summary>The goal cannot be reached; the path ends as near to it as one can get.</summary>
    Partial,

    Complete,
}

/// <summary>A walk along straight lines from corner to corner, both ends included.</summary>
public sealed class NavMeshPath(NavMeshPathStatus status, IReadOnlyList<Vector3> corners)
{
    public static NavMeshPath Empty { get; } = new(NavMeshPathStatus.None, []);

    public NavMeshPathStatus Status => status;

    public IReadOnlyList<Vector3> Corners => corners;

    public float Length => corners.Zip(corners.Skip(1), Vector3.Distance).Sum();
}
