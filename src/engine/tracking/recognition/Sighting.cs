namespace Orvenda.Engine.Tracking;

/// <summary>A picture of the library as one frame shows it.</summary>
public sealed class Sighting
{
    internal Sighting(ReferenceImage image, PoseFit fit, float likeness)
    {
        (Image, Pose, Information, Likeness) = (image, fit.Pose, fit.Information, likeness);
        RotationDoubt = double.RadiansToDegrees(Math.Sqrt(Enumerable.Range(0, 3).Sum(Information.Variance)));
    }

    public ReferenceImage Image { get; }

    /// <summary>The picture's pose relative to the camera, with the axes of <see cref="ARTrackedImage.Pose"/>.</summary>
    public Pose Pose { get; }

    /// <summary>The corners in the camera's space, clockwise from the top left.</summary>
    public Vector3[] Corners => [.. Image.Corners.Select(corner => Pose.TransformPoint(ReferenceImage.ToLocal(corner)))];

    /// <summary>How well the frame correlates with the picture, up to 1.</summary>
    public float Likeness { get; }

    /// <summary>The error to expect of the rotation, in degrees.</summary>
    public double RotationDoubt { get; }

    /// <summary>How firmly the frame holds each <see cref="PoseStep"/>.</summary>
    internal NormalEquations Information { get; }
}
