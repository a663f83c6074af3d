using Orvenda.Engine.Device;

namespace Orvenda.Guide;

/// <summary>Knows whether the app may use the camera; location always counts as available.</summary>
public sealed class PermissionController : ReferenceBehaviour<PermissionController>
{
    public bool cameraAuthorized { get; private set; }

    public bool gpsEnabled { get; private set; }

    public (bool Camera, bool Location) Check()
    {
        Initialize();
        return (cameraAuthorized, gpsEnabled);
    }

    /// <summary>Refreshes both flags, and asks for the camera when it is not yet allowed.</summary>
    public void Initialize()
    {
        if (Platform.Permissions.IsGranted(Permission.Camera))
            cameraAuthorized = true;
        else
            Platform.Permissions.Request(Permission.Camera);
        gpsEnabled = true;
    }
}
