using OpenCvSharp;

namespace Orvenda.Engine.Tracking;

/// <summary>How one plane looks on another in perspective. Points pass through the matrix as (x, y, 0, 1).</summary>
internal readonly record struct Homography(Matrix4x4 Matrix)
{
    public static implicit operator Homography(Matrix3x2 affine) => new(new Matrix4x4(affine));

    /// <summary>The left map, then the right one.</summary>
    public static Homography operator *(Homography first, Homography then) => new(first.Matrix * then.Matrix);

    public static Homography FromRows(params ReadOnlySpan<double> h) => new(new Matrix4x4(
        (float)h[0], (float)h[3], 0, (float)h[6],
        (float)h[1], (float)h[4], 0, (float)h[7],
        0, 0, 1, 0,
        (float)h[2], (float)h[5], 0, (float)h[8]));

    /// <summary>From the sheet of a picture with the given pose to the camera's pixels.</summary>
    public static Homography Of(Pose pose, CameraIntrinsics camera)
    {
        Vector3 x = Pixel(Vector3.Transform(Vector3.UnitX, pose.Rotation)), y = Pixel(Vector3.Transform(-Vector3.UnitZ, pose.Rotation));
        var middle = Pixel(pose.Position);
        return FromRows(x.X, y.X, middle.X, x.Y, y.Y, middle.Y, x.Z, y.Z, middle.Z);

        Vector3 Pixel(Vector3 v) => new(camera.Fx * v.X + camera.Cx * v.Z, camera.Cy * v.Z - camera.Fy * v.Y, v.Z);
    }

    /// <summary>The map that most pairs of points agree with, and how many do. Few pairs only settle an affine one.</summary>
    public static (Homography Map, int Agreeing)? Fit(Point2f[] from, Point2f[] to, double tolerance, bool affine = false)
    {
        if (from.Length < (affine ? 3 : 4))
            return null;

        using Mat sources = Mat.FromArray(from), targets = Mat.FromArray(to), agreeing = new();
        using var fit = affine
            ? Cv2.EstimateAffine2D(sources, targets, agreeing, ransacReprojThreshold: tolerance, maxIters: 200)
            : Cv2.FindHomography(sources, targets, HomographyMethods.USAC_MAGSAC, tolerance, agreeing, maxIters: 500);
        if (fit is null || fit.Empty() || !fit.GetArray(out double[] rows))
            return null;
        return (FromRows([.. rows, 0, 0, 1]), Cv2.CountNonZero(agreeing));
    }

    public Vector2 Apply(Vector2 point)
    {
        var image = Vector4.Transform(point, Matrix);
        return new Vector2(image.X, image.Y) / image.W;
    }

    public Homography Inverse() => new(Matrix4x4.Invert(Matrix, out var inverse) ? inverse : default);

    /// <summary>What the map does to small steps around a point.</summary>
    public Matrix3x2 SlopeAt(Vector2 point)
    {
        var (m, image, depth) = (Matrix, Apply(point), Vector4.Transform(point, Matrix).W);
        return new Matrix3x2(m.M11 - image.X * m.M14, m.M12 - image.Y * m.M14, m.M21 - image.X * m.M24, m.M22 - image.Y * m.M24, 0, 0)
            * (1 / depth);
    }

    public Mat ToMat()
    {
        var m = Matrix;
        return Mat.FromArray(new double[,] { { m.M11, m.M21, m.M41 }, { m.M12, m.M22, m.M42 }, { m.M14, m.M24, m.M44 } });
    }
}
