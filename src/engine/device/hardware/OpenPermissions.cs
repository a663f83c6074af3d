namespace Orvenda.Engine.Device;

/// <summary>A device that allows everything, so there is never anything to ask for.</summary>
public sealed class OpenPermissions : IPermissions
{
    public bool IsGranted(Permission permission) => true;

    public void Request(Permission permission) { }

    public void OpenSettings() { }
}
