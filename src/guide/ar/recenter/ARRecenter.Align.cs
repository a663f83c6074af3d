namespace Orvenda.Core;

// The per-frame re-alignment of the venue with the tracked marker.
public sealed partial class ARRecenter
{
    /// <summary>The yaw of a rotation, in [0, 360).</summary>
    public static float Yaw(Quaternion rotation) => rotation.ToEuler().Y;

    /// <summary>The yaw of a horizontal direction, 0 for one that points straight up or down.</summary>
    public static float YawOf(Vector3 direction)
    {
        var level = direction with { Y = 0 };
        if (level.LengthSquared() < 1e-4f)
            return 0;
        level = level.Length() > 1e-5f ? Vector3.Normalize(level) : Vector3.Zero;
        return (float.RadiansToDegrees(MathF.Atan2(level.X, level.Z)) + 360) % 360;
    }

    private void Realign(CalibrationImage record, TrackedMarker image)
    {
        if (Building is not { } building || float.IsNaN(Yaw(image.Pose.Rotation)))
            return;

        var measured = record.typePosition switch
        {
            PositionType.Horizontal => Yaw(image.Pose.Rotation),
            PositionType.Vertical => YawOf(image.Up),
            _ => (float?)null,
        };
        if (measured is not { } yaw)
            return;

        var expected = building.TransformPoint(record.localPosition);
        var expectedYaw = Yaw(building.Rotation * Rotations.Euler(record.localEulerAngles));
        var seen = image.Pose.Position;

        // The offset is measured before the turn; a turn leaves a displacement that the next frame's offset removes.
        ApplyRecenter(seen - expected, seen, yaw - expectedYaw);
    }
}
