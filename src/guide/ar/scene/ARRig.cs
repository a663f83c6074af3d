using Orvenda.Engine.Tracking;

namespace Orvenda.Guide;

/// <summary>The AR rig that a scene uses: the session, its tracker and the camera that moves with the device.</summary>
public sealed class ARRig(XROrigin origin) : ReferenceBehaviour<ARRig>
{
    public XROrigin Origin { get; } = origin;

    /// <summary>The camera's object: its world position is the visitor's eye.</summary>
    public SceneObject Camera => Origin.Camera.Owner;

    public ARTrackedImageManager TrackedImageManager => Origin.TrackedImageManager;

    /// <summary>A camera that a simulated visitor carries rides along when the app confirms a ride.</summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        Listen(PathFinder.OnRideConfirmed, TakeRide);
    }

    private void TakeRide(string floor)
    {
        if (Origin.Session.Source is ICarriedCamera carried && !carried.TakeRide(floor))
            Log.Warning($"The camera could not be taken to the floor {floor}.");
    }
}
