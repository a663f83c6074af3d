namespace Orvenda.Engine.Navigation;

/// <summary>Walks its object over a surface to a destination, speeding up, braking and turning as it goes.</summary>
public sealed class NavMeshAgent : Component, IUpdatable
{
    private float _pace;

    /// <summary>The top speed in metres a second.</summary>
    public float Speed { get; set; } = 3.5f;

    /// <summary>Metres a second gained, or lost in braking, each second.</summary>
    public float Acceleration { get; set; } = 8;

    /// <summary>Degrees a second by which the object turns to face the way it walks.</summary>
    public float AngularSpeed { get; set; } = 120;

    /// <summary>How far short of the destination it stops.</summary>
    public float StoppingDistance { get; set; }

    /// <summary>The surface to walk on; without one, the nearest that is shown.</summary>
    public NavMeshSurface? Surface { get; set; }

    /// <summary>The world position being walked to.</summary>
    public Vector3? Destination { get; private set; }

    public Vector3 Velocity { get; private set; }

    public void SetDestination(Vector3 destination) => Destination = destination;

    /// <summary>Forgets the destination and stands still.</summary>
    public void ResetPath() => (Destination, Velocity, _pace) = (null, Vector3.Zero, 0);

    /// <summary>Puts the object on the walkable point nearest to a position, without walking there.</summary>
    public void Warp(Vector3 position)
    {
        ResetPath();
        Owner.Position = SurfaceAt(position)?.Nearest(position) ?? position;
    }

    public void OnUpdate()
    {
        if (Destination is not { } destination || Time.Delta <= 0)
            return;

        // The surface may have moved since the last frame, and planning afresh costs next to nothing.
        var path = SurfaceAt(Owner.Position)?.FindPath(Owner.Position, destination) ?? NavMeshPath.Empty;
        if (path.Status == NavMeshPathStatus.None)
        {
            (Velocity, _pace) = (Vector3.Zero, 0);
            return;
        }

        var remaining = Math.Max(path.Length - StoppingDistance, 0);
        var brakingPace = MathF.Sqrt(2 * Acceleration * remaining);
        _pace = Math.Min(_pace + Acceleration * Time.Delta, Math.Min(Speed, brakingPace));

        var reached = PointAlong(path.Corners, Math.Min(_pace * Time.Delta, remaining));
        Velocity = (reached - path.Corners[0]) / Time.Delta;
        Owner.Position = reached;
        Turn(Velocity with { Y = 0 });
    }

    private static Vector3 PointAlong(IReadOnlyList<Vector3> corners, float distance)
    {
        for (var i = 1; i < corners.Count; i++)
        {
            var length = Vector3.Distance(corners[i - 1], corners[i]);
            if (distance < length)
                return Vector3.Lerp(corners[i - 1], corners[i], distance / length);
            distance -= length;
        }
        return corners[^1];
    }

    private NavMeshSurface? SurfaceAt(Vector3 position) => Surface ?? NavMeshSurface.ShownNear(position);

    private void Turn(Vector3 heading)
    {
        var wanted = Rotations.Look(heading);
        var angle = Rotations.Angle(Owner.Rotation, wanted);
        if (heading.Length() > 0.01f && angle > 0)
            Owner.Rotation = Quaternion.Slerp(Owner.Rotation, wanted, Math.Min(AngularSpeed * Time.Delta / angle, 1));
    }
}
