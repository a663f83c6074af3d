namespace Orvenda.Engine.Rendering;

/// <summary>Casts rays against the running colliders.</summary>
public static class Physics
{
    /// <summary>The nearest hit on the given layers, or on any.</summary>
    public static RayHit? Raycast(Ray ray, LayerMask? layers = null, float maxDistance = float.PositiveInfinity) =>
        RaycastAll(ray, layers, maxDistance).FirstOrDefault();

    /// <summary>Every hit, the nearest first.</summary>
    public static IEnumerable<RayHit> RaycastAll(Ray ray, LayerMask? layers = null, float maxDistance = float.PositiveInfinity)
    {
        ray = ray with { Direction = Vector3.Normalize(ray.Direction) };
        List<RayHit> hits = [];
        foreach (var collider in Collider.Running)
        {
            if (collider.IsDestroyed || layers?.Contains(collider.Owner.Layer) == false)
                continue;
            if (Matrix4x4.Invert(collider.Owner.LocalToWorld, out var toLocal)
                && collider.Meet(ray.Transform(toLocal)) is { } distance && distance <= maxDistance)
                hits.Add(new RayHit(collider, ray.GetPoint(distance), distance));
        }
        return hits.OrderBy(hit => hit.Distance);
    }

    /// <summary>Hands a tap on the screen to the nearest thing in view that wants it.</summary>
    internal static void Tap(Vector2 screenPoint)
    {
        if (Camera.Main is not { } camera)
            return;
        RaycastAll(camera.ScreenPointToRay(screenPoint), camera.CullingMask, camera.FarClip)
            .Select(hit => hit.Collider.Owner.FindInParents<ITappable>())
            .FirstOrDefault(target => target is Component { IsRunning: true })?.OnTap();
    }
}
