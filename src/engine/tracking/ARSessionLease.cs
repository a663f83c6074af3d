namespace Orvenda.Engine.Tracking;

/// <summary>Keeps the camera running while it is enabled. Every scene that shows the camera holds one.</summary>
public sealed class ARSessionLease(ARSession session) : Component
{
    protected override void OnEnable() => session.Leases++;

    protected override void OnDisable() => session.Leases--;
}
