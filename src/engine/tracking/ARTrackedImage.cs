namespace Orvenda.Engine.Tracking;

public enum TrackingState
{
    None,

    /// <summary>Out of sight, or seen too poorly to line anything up with. The pose is the best one known.</summary>
    Limited,
    Tracking,
}

/// <summary>A picture of the library that was found in the room.</summary>
public sealed class ARTrackedImage(ReferenceImage referenceImage)
{
    public ReferenceImage ReferenceImage => referenceImage;

    /// <summary>The printed width and height in metres.</summary>
    public Vector2 Size => referenceImage.Size;

    /// <summary>The picture's middle in the world. X points to its right, Z to its top, and Y out of it at the viewer.</summary>
    public Pose Pose { get; internal set; } = Pose.Identity;

    /// <summary>The direction in which the picture faces.</summary>
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Pose.Rotation);

    public TrackingState TrackingState { get; internal set; }

    /// <summary>True once the image was reported as removed. Found again, it is a new object.</summary>
    public bool IsRemoved { get; internal set; }
}
