using Orvenda.Engine.Maps;

namespace Orvenda.Guide;

/// <summary>
/// Applies the outdoor centre and zoom that the running GPS widget asks for to its map, and moves the visitor's marker
/// there. The widgets never move a map themselves.
/// </summary>
public sealed class GPSMapHandler : ReferenceBehaviour<GPSMapHandler>, ILateUpdatable
{
    public const float RouteReach = 1500;

    /// <summary>The map of the widget that runs now; nothing while none does.</summary>
    public MapView? Map { get; set; }

    /// <summary>The visitor's marker on that map, if it has one.</summary>
    public MapPin? User { get; set; }

    public float UserMoveLerpSpeed { get; set; } = 5;

    public float Zoom { get; set; } = 18;

    public GeoPoint Location { get; set; }

    /// <summary>After the widgets have written what they want, before the map draws.</summary>
    public override int ExecutionOrder => 50;

    public void OnLateUpdate()
    {
        if (Map is { } map)
        {
            if (Location != default)
                map.Center = Location;
            map.Zoom = Zoom;
        }

        if (User is not { } user)
            return;
        if (UserFix.Position is { } fix)
        {
            var t = Math.Clamp(Time.Delta * UserMoveLerpSpeed, 0, 1);
            user.Location = user.Location == default ? fix : GeoPoint.Lerp(user.Location, fix, t);
            user.Owner.IsActive = true;
        }
        else
        {
            user.Owner.IsActive = false;
        }
        user.Heading = UserFix.Heading;
        ARScreens.WalkingRoute?.Query(RouteReach, false);
    }
}
