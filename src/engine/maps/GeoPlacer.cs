using Orvenda.Engine.Device;

namespace Orvenda.Engine.Maps;

/// <summary>
/// Ties the camera's world to the Earth: the camera stands at the location fix and faces the compass heading.
/// While it is disabled, its anchors stay where they are.
/// </summary>
public sealed class GeoPlacer(SceneObject camera) : Component
{
    /// <summary>Where a place lies in the world, level with the camera; nothing before the first fix.</summary>
    public Vector3? Locate(GeoPoint place)
    {
        if (Platform.Location.Last is not { } fix)
            return null;

        GeoPoint here = fix;
        var north = Platform.Compass.Last is { } heading ? camera.Rotation.ToEuler().Y - heading : 0;
        var turn = Rotations.Euler(0, north + (float)here.BearingTo(place), 0);
        return camera.Position + Vector3.Transform(Vector3.UnitZ * (float)here.DistanceTo(place), turn);
    }
}
