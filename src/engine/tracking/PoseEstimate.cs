namespace Orvenda.Engine.Tracking;

/// <summary>
/// Where a picture is in the session's frame. Seen by a camera that knows its own motion, a picture stands still, so all its
/// sightings are averaged, each counting in each direction for as much as it can tell.
/// </summary>
internal sealed class PoseEstimate(ReferenceImage image)
{
    /// <summary>The doubt about the rotation, in degrees, up to which a room may be lined up with the picture.</summary>
    private const double ReliableDegrees = 0.3;

    /// <summary>Old sightings fade over so many seconds, because a camera's idea of its own motion drifts.</summary>
    private const double Memory = 120;

    private const float SameViewpoint = 0.03f;
    private const int ContradictionsToMove = 3;

    private NormalEquations? _knowledge;
    private double _updatedAt;
    private Vector3 _viewpoint;
    private int _sightingsFromViewpoint;
    private int _contradictions;

    public ReferenceImage Image => image;

    public Pose Pose { get; private set; }

    /// <summary>The last sighting by itself, which is where to look in the next frame.</summary>
    public Pose LastMeasured { get; private set; }

    public bool IsReliable { get; private set; }

    /// <summary>Takes the sighting of a fixed camera, in front of which the picture may be moving.</summary>
    public void Replace(Sighting sighting) => (Pose, LastMeasured, IsReliable) = (sighting.Pose, sighting.Pose, true);

    public void Fuse(Sighting sighting, Pose camera, double now)
    {
        LastMeasured = camera * sighting.Pose;
        if (_knowledge is not null && Contradicts(sighting))
        {
            // One stray sighting is ignored; several in a row mean that the picture has been moved.
            if (++_contradictions < ContradictionsToMove)
                return;
            _knowledge = null;
        }
        _contradictions = 0;

        if (_knowledge is null)
            (_knowledge, Pose, IsReliable, _sightingsFromViewpoint) = (new NormalEquations(6), LastMeasured, false, 0);
        if (Vector3.Distance(camera.Position, _viewpoint) > SameViewpoint)
            (_viewpoint, _sightingsFromViewpoint) = (camera.Position, 0);

        // From one viewpoint the same error is made again and again, so a long stare counts for little more than a look.
        _knowledge.Rebase(Math.Exp((_updatedAt - now) / Memory));
        _knowledge.Add(sighting.Information, PoseStep.Between(Pose, LastMeasured), 1.0 / ++_sightingsFromViewpoint);
        _updatedAt = now;
        if (_knowledge.Solve() is { } step)
            Pose = PoseStep.Apply(Pose, step);

        // Many poor sightings share their errors too, so it takes one good one to be trusted.
        IsReliable |= sighting.RotationDoubt <= ReliableDegrees;
    }

    private bool Contradicts(Sighting sighting)
    {
        var distance = sighting.Pose.Position.Length();
        return Vector3.Distance(Pose.Position, LastMeasured.Position) > 0.02f + 0.03f * distance
            || (sighting.RotationDoubt <= ReliableDegrees && Rotations.Angle(Pose.Rotation, LastMeasured.Rotation) > 3);
    }
}
