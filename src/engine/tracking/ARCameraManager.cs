using Orvenda.Engine.Rendering;

namespace Orvenda.Engine.Tracking;

/// <summary>
/// Makes a scene camera see as the real one does: from its place, with its angle of view, and with its picture behind
/// everything. While nothing holds the session, the camera's object is switched off and nothing is drawn.
/// </summary>
public sealed class ARCameraManager(ARSession session, Camera camera) : Component, IUpdatable
{
    /// <summary>Only a request: none of the camera sources estimates light.</summary>
    public LightEstimation RequestedLightEstimation { get; set; }

    public override int ExecutionOrder => ARSession.Order + 1;

    public void OnUpdate()
    {
        camera.Owner.IsActive = session.Leases > 0;
        if (session.Frame is not { } frame)
            return;

        // The picture is cropped to fill the screen, so on a wide one not all its rows are seen.
        var rowsSeen = MathF.Min(frame.Picture.Height, frame.Picture.Width / camera.Aspect);
        camera.FieldOfView = frame.Intrinsics.FieldOfView(rowsSeen);
        camera.Background = frame.Picture;
        (camera.Owner.LocalPosition, camera.Owner.LocalRotation) = frame.Motion ?? Pose.Identity;
    }

    protected override void OnEnable() => Listen(session.Stopped, () => camera.Background = null);

    protected override void OnDisable() => camera.Background = null;
}
