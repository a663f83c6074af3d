namespace Orvenda.Engine.Tracking;

/// <summary>A small change of a pose as six numbers in its own axes: a turn in radians, then a shift in metres.</summary>
internal static class PoseStep
{
    public static Pose Apply(Pose pose, double[] step)
    {
        var turn = new Quaternion((float)step[0] / 2, (float)step[1] / 2, (float)step[2] / 2, 1);
        return pose * new Pose(new Vector3((float)step[3], (float)step[4], (float)step[5]), Quaternion.Normalize(turn));
    }

    public static double[] Between(Pose from, Pose to)
    {
        var (shift, turn) = from.Inverse() * to;
        var scale = 2 / Math.CopySign(Math.Max(Math.Abs(turn.W), 0.1), turn.W);
        return [turn.X * scale, turn.Y * scale, turn.Z * scale, shift.X, shift.Y, shift.Z];
    }
}
