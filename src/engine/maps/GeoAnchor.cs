namespace Orvenda.Engine.Maps;

/// <summary>Keeps its object at a latitude and longitude in the camera's world.</summary>
public sealed class GeoAnchor(GeoPlacer placer, GeoPoint location) : Component, ILateUpdatable
{
    public GeoPoint Location { get; set; } = location;

    /// <summary>Metres above the camera. Altitudes play no part: a fix is often tens of metres out in height.</summary>
    public float Height { get; set; }

    /// <summary>False until there has been a fix to place the object by.</summary>
    public bool IsPlaced { get; private set; }

    /// <summary>Before the late steps that read the object's position.</summary>
    public override int ExecutionOrder => -10;

    public void OnLateUpdate() => Place();

    protected override void OnEnable() => Place();

    private void Place()
    {
        if (!placer.IsRunning || placer.Locate(Location) is not { } position)
            return;
        Owner.Position = position + Vector3.UnitY * Height;
        IsPlaced = true;
    }
}
