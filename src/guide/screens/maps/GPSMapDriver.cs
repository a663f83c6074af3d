using Orvenda.Engine.Maps;

namespace Orvenda.Guide;

/// <summary>
/// What every GPS widget does with its map: it keeps a wanted centre and zoom, eases towards them each frame and hands
/// the result to <see cref="GPSMapHandler"/>, which moves the map. After a reset the wanted centre follows the visitor
/// as they walk; a drag or the wheel on the map becomes the new wish and ends that.
/// </summary>
public sealed class GPSMapDriver(MapView map, bool wholeZoom)
{
    private float _zoomVelocity;

    public float MinZoom { get; init; } = 5;

    public float MaxZoom { get; init; } = 20;

    public float InitialZoom { get; init; } = 18;

    public float ZoomSmoothTime { get; init; } = 0.1f;

    public MapView Map => map;

    public GeoPoint TargetCenterLatLon { get; set; }

    /// <summary>Whether the wanted centre is the visitor's position, from a reset until the user moves the map.</summary>
    public bool IsFollowing { get; private set; } = true;

    public float TargetZoom { get; private set; } = 18;

    public float CurrentZoom { get; private set; } = 18;

    /// <summary>Back to the visitor's position at the start zoom; where there is no fix, the centre stays.</summary>
    public void ResetPosition(GeoPoint? fallback = null)
    {
        IsFollowing = true;
        if ((UserFix.Position ?? fallback) is { } centre)
            TargetCenterLatLon = centre;
        TargetZoom = wholeZoom ? MathF.Truncate(InitialZoom) : InitialZoom;
        if (GPSMapHandler.Ref is { } handler)
        {
            if (TargetCenterLatLon != default)
                handler.Location = TargetCenterLatLon;
            handler.Zoom = TargetZoom;
        }
    }

    /// <summary>Goes to a place, at the start zoom or a given one, and stays there rather than following the visitor.</summary>
    public void LookAt(GeoPoint place, float? zoom = null)
    {
        ResetPosition(place);
        IsFollowing = false;
        TargetCenterLatLon = place;
        if (zoom is { } wanted)
            TargetZoom = Math.Clamp(wholeZoom ? MathF.Floor(wanted) : wanted, MinZoom, MaxZoom);
    }

    public void ChangeZoom(float delta) => TargetZoom = Math.Clamp(TargetZoom + delta, MinZoom, MaxZoom);

    /// <summary>The map was panned or zoomed by hand: what it shows now is what is wanted.</summary>
    public void TakeUserMove()
    {
        IsFollowing = false;
        TargetCenterLatLon = map.Center;
        TargetZoom = Math.Clamp(map.Zoom, MinZoom, MaxZoom);
        CurrentZoom = wholeZoom ? MathF.Truncate(TargetZoom) : TargetZoom;
        _zoomVelocity = 0;
    }

    /// <summary>One frame: takes the map over, eases the centre and the zoom, and hands them on.</summary>
    public void Step(MapPin? user)
    {
        if (GPSMapHandler.Ref is not { } handler)
            return;
        handler.Map = map;
        handler.User = user;
        if ((IsFollowing || TargetCenterLatLon == default) && UserFix.Position is { } fix)
            TargetCenterLatLon = fix;
        if (TargetCenterLatLon != default)
        {
            // The eased centre is handed on and the wish kept, so that the map gets all the way there over the frames.
            var t = Math.Clamp(10 * Time.Delta, 0, 1);
            handler.Location = map.Center == default ? TargetCenterLatLon : GeoPoint.Lerp(map.Center, TargetCenterLatLon, t);
        }
        CurrentZoom = wholeZoom ? MathF.Truncate(TargetZoom) : SmoothDamp(CurrentZoom, TargetZoom, Time.Delta);
        handler.Zoom = CurrentZoom;
    }

    /// <summary>Gives the map back when the widget stops.</summary>
    public void Release()
    {
        if (GPSMapHandler.Ref is { } handler && handler.Map == map)
            (handler.Map, handler.User) = (null, null);
    }

    /// <summary>A critically damped spring towards the target, without overshoot.</summary>
    private float SmoothDamp(float current, float target, float delta)
    {
        var omega = 2 / MathF.Max(ZoomSmoothTime, 1e-4f);
        var x = omega * delta;
        var decay = 1 / (1 + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (_zoomVelocity + omega * change) * delta;
        _zoomVelocity = (_zoomVelocity - omega * temp) * decay;
        var result = target + (change + temp) * decay;
        if ((target - current > 0) == (result > target))
        {
            result = target;
            _zoomVelocity = 0;
        }
        return result;
    }
}
