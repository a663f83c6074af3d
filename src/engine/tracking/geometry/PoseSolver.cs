namespace Orvenda.Engine.Tracking;

/// <summary>A point of a sheet, the pixel at which it was seen, and how firmly.</summary>
internal readonly record struct Observation(Vector2 Sheet, Vector2 Pixel, Stiffness Stiffness);

/// <summary>A pose that explains some observations.</summary>
/// <param name="Error">The weighted root-mean-square distance in pixels between the observations and the posed sheet.</param>
internal sealed record PoseFit(Pose Pose, NormalEquations Information, float Error);

/// <summary>Finds the pose of a flat sheet from the pixels at which its points are seen.</summary>
internal static class PoseSolver
{
    private const int Steps = 8;

    /// <summary>However well a picture fits, a point of it is not believed to better than this many pixels.</summary>
    private const float FinestError = 0.04f;

    /// <summary>A small sheet looks much the same tilted either way, so both poses are tried.</summary>
    public static PoseFit? Solve(IReadOnlyList<Observation> observations, Homography view, CameraIntrinsics camera)
    {
        var middle = observations.Aggregate(Vector2.Zero, (sum, each) => sum + each.Sheet) / observations.Count;
        return FirstGuesses(view, middle, camera)
            .Select(guess => Refine(guess, observations, camera))
            .MinBy(fit => fit?.Error ?? float.MaxValue);
    }

    /// <summary>Near one point perspective is only a shrinking and a foreshortening, from which distance and tilt follow.</summary>
    private static IEnumerable<Pose> FirstGuesses(Homography view, Vector2 point, CameraIntrinsics camera)
    {
        var ray = camera.Ray(view.Apply(point));
        var sight = Vector3.Normalize(ray);
        var slope = view.SlopeAt(point);
        Vector3 right = Across(slope.M11, slope.M12), down = Across(slope.M21, slope.M22);

        var (rr, rd, dd) = (right.LengthSquared(), Vector3.Dot(right, down), down.LengthSquared());
        var largest = (rr + dd + float.Hypot(rr - dd, 2 * rd)) / 2;
        var rightAway = MathF.Sqrt(MathF.Max(largest - rr, 0));
        var downAway = MathF.CopySign(MathF.Sqrt(MathF.Max(largest - dd, 0)), -rd);

        foreach (var side in (int[])[1, -1])
        {
            Vector3 x = Vector3.Normalize(right + side * rightAway * sight), z = -Vector3.Normalize(down + side * downAway * sight);
            var y = Vector3.Cross(z, x);
            var axes = new Matrix4x4(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1);
            yield return new Pose(sight / MathF.Sqrt(largest), Quaternion.CreateFromRotationMatrix(axes))
                * new Pose(-ReferenceImage.ToLocal(point), Quaternion.Identity);
        }

        Vector3 Across(float x, float y)
        {
            var step = new Vector3(x / camera.Fx, -y / camera.Fy, 0);
            return (step - Vector3.Dot(step, sight) * sight) / ray.Length();
        }
    }

    private static PoseFit? Refine(Pose pose, IReadOnlyList<Observation> observations, CameraIntrinsics camera)
    {
        var firmness = observations.Sum(each => each.Stiffness.Total) / 2;
        Span<Vector2> slopes = stackalloc Vector2[6];
        for (var step = 1; ; step++)
        {
            var (equations, energy) = (new NormalEquations(6), 0f);
            foreach (var (sheet, pixel, stiffness) in observations)
            {
                var local = ReferenceImage.ToLocal(sheet);
                var point = pose.TransformPoint(local);
                for (var axis = 0; axis < 3; axis++)
                {
                    var unit = Vector3.Zero.WithElement(axis, 1);
                    slopes[axis] = PixelSlope(point, Vector3.Transform(Vector3.Cross(unit, local), pose.Rotation), camera);
                    slopes[axis + 3] = PixelSlope(point, Vector3.Transform(unit, pose.Rotation), camera);
                }
                var miss = pixel - camera.Project(point);
                equations.Add(slopes, miss, stiffness);
                energy += stiffness.Energy(miss);
            }

            if (equations.Solve() is not { } change)
                return null;
            pose = PoseStep.Apply(pose, change);
            if (step < Steps)
                continue;

            // The weights are only relative; the scatter that remains says what they are worth.
            var error = MathF.Sqrt(energy / firmness / 2);
            equations.Rebase(observations.Count / firmness / (error * error + FinestError * FinestError));
            return new PoseFit(pose, equations, error);
        }
    }

    private static Vector2 PixelSlope(Vector3 point, Vector3 move, CameraIntrinsics camera) =>
        new Vector2(camera.Fx * (move.X - point.X / point.Z * move.Z), camera.Fy * (point.Y / point.Z * move.Z - move.Y)) / point.Z;
}
