using Orvenda.Engine.Tracking;

namespace Orvenda.Core;

/// <summary>What the tracker reports of one picture in one frame.</summary>
/// <param name="Pose">X to the picture's right, Z to its top, Y out of it towards the viewer.</param>
/// <param name="Size">The printed width and height in metres.</param>
public readonly record struct TrackedMarker(string Name, Pose Pose, Vector2 Size, TrackingState State)
{
    public static TrackedMarker Of(ARTrackedImage image) =>
        new(image.ReferenceImage.Name ?? "", image.Pose, image.Size, image.IsRemoved ? TrackingState.None : image.TrackingState);

    /// <summary>The direction in which the picture faces.</summary>
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Pose.Rotation);
}
