/*
 * Names what IPermissions can be asked about or request.
 */
namespace Orvenda.Engine.Device;

public enum Permission
{
    Camera,
    Location,
}
