/*
 * Answers the camera permission by opening the numbered webcam's device file and closing it again
 * at once; a request can grant nothing here, so it only logs what the user can do.
 */
using Orvenda.Engine.Device;

namespace Orvenda.Desktop;

/// <summary>A desktop has no permission dialog: a webcam may be used when its device file opens.</summary>
internal sealed class WebcamPermissions(int number) : IPermissions
{
    private string Device => $"/dev/video{number}";

    public bool IsGranted(Permission permission)
    {
        try
        {
            // Only the camera is probed; another permission counts as granted.
            if (permission == Permission.Camera)
                File.OpenHandle(Device, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite).Dispose();
            return true;
        }
        catch (Exception error) when (FileStore.IsFailure(error))
        {
            return false;
        }
    }

    public void Request(Permission permission) => OpenSettings();

    public void OpenSettings() =>
        Log.Warning($"{Device} cannot be opened. Plug the webcam in, join the group \"video\", or start with --camera walk.");
}
