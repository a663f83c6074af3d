using Orvenda.Engine.Rendering;

namespace Orvenda.Engine.Tracking;

/// <summary>The whole AR rig. The object stands at the origin of the session's frame, and its camera moves about under it.</summary>
public sealed class XROrigin : SceneObject
{
    public XROrigin(ICameraSource? source = null) : base("XR Origin")
    {
        Camera = AddChild(new SceneObject("AR Camera").Inactive()).Add(new Camera());
        Session = Add(new ARSession { Source = source });
        CameraManager = Add(new ARCameraManager(Session, Camera));
        TrackedImageManager = Add(new ARTrackedImageManager(Session));
    }

    public Camera Camera { get; }

    public ARSession Session { get; }

    public ARCameraManager CameraManager { get; }

    public ARTrackedImageManager TrackedImageManager { get; }

    /// <summary>How far the camera is lifted above the place that its source reports: not at all, so poses need no correction.</summary>
    public float CameraYOffset => 0;
}
