namespace Orvenda.Guide;

/// <summary>
/// The view that an indoor map widget asks of the top-down camera: a centre that follows drags and eases towards its
/// target, and a zoom that pinches and buttons change within limits and that eases too.
/// </summary>
public sealed class IndoorMapMotion
{
    public const float DefaultZoom = 18;

    /// <summary>Where the camera goes back to: over the venue's origin, high above every floor.</summary>
    public static readonly Vector3 Home = new(0, 25, 0);

    public float MinZoom { get; init; } = 5;

    public float MaxZoom { get; init; } = 20;

    public float InitialZoom { get; init; } = DefaultZoom;

    /// <summary>Zoom steps for each unit that two fingers spread.</summary>
    public float ZoomSpeed { get; init; } = 0.01f;

    public float ZoomSmoothTime { get; init; } = 0.1f;

    /// <summary>Metres for each unit that a finger drags.</summary>
    public float PanSpeed { get; init; } = 0.5f;

    public Vector3 TargetCenter { get; set; } = Home;

    public float CurrentZoom { get; set; } = DefaultZoom;

    public float TargetZoom { get; set; } = DefaultZoom;

    public float ZoomVelocity { get; set; }

    public bool IsDragging { get; set; }

    private static Vector3 CameraPlace => LocationMapHandler.Ref?.LocationCamera.Owner.LocalPosition ?? Home;

    /// <summary>A smaller zoom shows less of the venue; zooming in lowers it.</summary>
    public void ChangeZoom(float delta) => TargetZoom = Math.Clamp(TargetZoom + delta, MinZoom, MaxZoom);

    /// <summary>Back to the start view at once, on the floor where the visitor is.</summary>
    public void ResetPosition()
    {
        TargetCenter = Home;
        TargetZoom = InitialZoom;
        if (LocationMapHandler.Ref is { } handler)
        {
            handler.Location = Home;
            handler.Zoom = InitialZoom;
        }
        FloorManager.Ref?.ChangeFloor(PathFinder.Ref?.CurrentFloor ?? FloorManager.Ref.Floors.FirstOrDefault() ?? "");
    }

    /// <summary>A finger moved over the map by so many units, right and up.</summary>
    public void Pan(Vector2 delta) =>
        TargetCenter = CameraPlace - new Vector3(delta.X * PanSpeed, 0, delta.Y * PanSpeed);

    /// <summary>Two fingers moved apart by so many units; closer together is negative.</summary>
    public void Pinch(float spread) => ChangeZoom(-spread * ZoomSpeed);

    /// <summary>Eases the camera towards the wanted view; runs after every frame's updates.</summary>
    public void Step(float deltaTime)
    {
        var place = CameraPlace;
        var t = Math.Clamp(10 * deltaTime, 0, 1);
        TargetCenter = place + (TargetCenter - place) * t;
        var velocity = ZoomVelocity;
        CurrentZoom = SmoothDamp(CurrentZoom, TargetZoom, ref velocity, ZoomSmoothTime, deltaTime);
        ZoomVelocity = velocity;
        if (LocationMapHandler.Ref is { } handler)
        {
            handler.Location = TargetCenter;
            handler.Zoom = CurrentZoom;
        }
    }

    /// <summary>Critically damped easing from a value towards a target.</summary>
    public static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float deltaTime)
    {
        if (deltaTime <= 0)
            return current;
        smoothTime = MathF.Max(0.0001f, smoothTime);
        var omega = 2 / smoothTime;
        var x = omega * deltaTime;
        var exp = 1 / (1 + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (velocity + omega * change) * deltaTime;
        velocity = (velocity - omega * temp) * exp;
        var result = target + (change + temp) * exp;

        // Never past the target.
        if ((target - current > 0) == (result > target))
        {
            result = target;
            velocity = (result - target) / deltaTime;
        }
        return result;
    }
}
