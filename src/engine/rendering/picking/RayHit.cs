namespace Orvenda.Engine.Rendering;

/// <summary>Where a ray met a collider.</summary>
public sealed record RayHit(Collider Collider, Vector3 Point, float Distance);
