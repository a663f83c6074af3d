namespace Orvenda.Engine.Device;

/// <summary>What the user lets the app use.</summary>
public interface IPermissions
{
    bool IsGranted(Permission permission);

    /// <summary>Asks the user; a later <see cref="IsGranted"/> tells the answer.</summary>
    void Request(Permission permission);

    /// <summary>Takes the user to where permissions are given.</summary>
    void OpenSettings();
}
