using OpenCvSharp;
using Orvenda.Engine.Tracking;

namespace Orvenda.Benchmarks;

/// <summary>Takes imperfect photographs of pictures whose places are known exactly.</summary>
internal sealed class Photographer(int width, int height, CameraIntrinsics camera)
{
    /// <summary>Pictures are drawn this many times too large and then averaged down, as a sensor would.</summary>
    private const int Samples = 2;

    /// <summary>The corners, clockwise from the top left, of a picture whose Z points to its top and whose Y at the viewer.</summary>
    public static Vector3[] Corners(Mat picture, float printedWidth, Pose pose)
    {
        var (x, z) = (printedWidth / 2, printedWidth / 2 * picture.Height / picture.Width);
        return Array.ConvertAll<Vector3, Vector3>([new(-x, 0, z), new(x, 0, z), new(x, 0, -z), new(-x, 0, -z)], pose.TransformPoint);
    }

    /// <summary>
    /// A photograph of a room with pictures in it, each given by its corners in the camera's space, and then spoiled by the
    /// change.
    /// </summary>
    public GreyImage Shoot(Mat room, IEnumerable<(Mat Picture, Vector3[] Corners)> hung, Change change, Random random)
    {
        using var large = room.Resize(new Size(width * Samples, height * Samples));
        foreach (var (picture, corners) in hung.Where(each => each.Corners.All(corner => corner.Z > 0.05f)))
            Hang(picture, corners, large);

        using var sharp = large.Resize(new Size(width, height), interpolation: InterpolationFlags.Area);
        using Mat light = new(), noise = new(height, width, MatType.CV_32F);
        sharp.ConvertTo(light, MatType.CV_32F, Between(0.55, 1.1), Between(0, 25));
        Cv2.GaussianBlur(light, light, default, Between(0.4, 1.5), Between(0.4, 1.5));
        Cv2.SetTheRNG((ulong)random.Next());
        Cv2.Randn(noise, Scalar.All(0), Scalar.All(Between(2, 6)));
        Cv2.Add(light, noise, light);

        using var photograph = new Mat();
        light.ConvertTo(photograph, MatType.CV_8U);
        return new GreyImage(change.Apply(photograph, random));

        double Between(double least, double most) => double.Lerp(least, most, random.NextDouble());
    }

    private void Hang(Mat picture, Vector3[] corners, Mat large)
    {
        var to = corners.Select(corner => (camera.Project(corner) + new Vector2(0.5f)) * Samples - new Vector2(0.5f)).ToArray();
        var scale = Math.Clamp(Math.Max((to[1] - to[0]).Length() / picture.Width, (to[3] - to[0]).Length() / picture.Height), 0.02, 1);
        using var print = picture.Resize(new Size(picture.Width * scale, picture.Height * scale), interpolation: InterpolationFlags.Area);

        var (right, bottom) = (print.Width - 0.5f, print.Height - 0.5f);
        using var warp = Cv2.GetPerspectiveTransform(
            [new(-0.5f, -0.5f), new(right, -0.5f), new(right, bottom), new(-0.5f, bottom)], to.Select(each => new Point2f(each.X, each.Y)));
        Cv2.WarpPerspective(print, large, warp, large.Size(), borderMode: BorderTypes.Transparent);
    }
}
