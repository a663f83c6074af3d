namespace Orvenda.Engine.Device;

public enum Permission
{
    Camera,
    Location,
}

/// <summary>What the user lets the app use.</summary>
public interface IPermissions
{
    bool IsGranted(Permission permission);

    /// <summary>Asks the user; a later <see cref="IsGranted"/> tells the answer.</summary>
    void Request(Permission permission);

    /// <summary>Takes the user to where permissions are given.</summary>
    void OpenSettings();
}

/// <summary>A device that allows everything, so there is never anything to ask for.</summary>
public sealed class OpenPermissions : IPermissions
{
    public bool IsGranted(Permission permission) => true;

    public void Request(Permission permission) { }

    public void OpenSettings() { }
}
