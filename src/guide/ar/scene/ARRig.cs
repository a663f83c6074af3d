using Orvenda.Engine.Tracking;

namespace Orvenda.Guide;

/// <summary>The AR rig that a scene uses: the session, its tracker and the camera that moves with the device.</summary>
public sealed class ARRig(XROrigin origin) : ReferenceBehaviour<ARRig>
{
    public XROrigin Origin { get; } = origin;

    /// <summary>The camera's object: its world position is the visitor's eye.</summary>
    public SceneObject Camera => Origin.Camera.Owner;

    public ARTrackedImageManager TrackedImageManager => Origin.TrackedImageManager;
}
