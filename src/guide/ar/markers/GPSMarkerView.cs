namespace Orvenda.Guide;

/// <summary>
/// Where a marker's pin stands in the camera view outdoors, and how big it is. A pin keeps to its place's bearing but
/// never stands further away than <see cref="MarkerObject.ViewDistance"/> nor nearer than
/// <see cref="MarkerObject.NearestDistance"/>, a little above eye level, and it covers about the same small part of
/// the view at any distance: a little more when the place is near, so that the nearest looks nearest.
/// </summary>
public readonly record struct GPSMarkerView(Vector3 Position, float Scale, double Distance)
{
    /// <summary>The distances over which the pin shrinks from its near width to its far width, in metres.</summary>
    public const float NearLimit = 10, FarLimit = 1000;

    /// <param name="camera">Where the camera is.</param>
    /// <param name="forward">Where it looks; a place right under it is shown straight ahead.</param>
    /// <param name="place">Where the marker's place lies in the world, at the camera's height.</param>
    public static GPSMarkerView For(MarkerObject marker, Vector3 camera, Vector3 forward, Vector3 place)
    {
        var ground = (place - camera) with { Y = 0 };
        var distance = ground.Length();
        var ahead = forward with { Y = 0 };
        var direction = distance > 0.01f ? ground / distance
            : ahead.LengthSquared() > 0 ? Vector3.Normalize(ahead)
            : Vector3.UnitZ;

        var shown = Math.Clamp(distance, marker.NearestDistance, marker.ViewDistance);
        var t = Math.Clamp((distance - NearLimit) / (FarLimit - NearLimit), 0, 1);
        var angle = float.DegreesToRadians(float.Lerp(marker.ViewAngle.X, marker.ViewAngle.Y, t));
        var width = 2 * shown * MathF.Tan(angle / 2);
        var lift = shown * MathF.Tan(float.DegreesToRadians(marker.Lift));
        var position = camera + direction * shown + Vector3.UnitY * lift;
        return new GPSMarkerView(position, width / marker.Width, distance);
    }
}
