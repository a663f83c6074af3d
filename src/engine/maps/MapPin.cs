using Orvenda.Engine.UI;

namespace Orvenda.Engine.Maps;

/// <summary>
/// Keeps the middle of its object over a place on the map view above it. The object's parent is the view, or covers it.
/// To make a marker glide, ease its <see cref="Location"/>: it then still sticks to the streets while the map moves.
/// </summary>
public sealed class MapPin : UiComponent, ILateUpdatable
{
    public GeoPoint Location { get; set; }

    /// <summary>The compass direction in which the object's top points; without one it stays upright.</summary>
    public float? Heading { get; set; }

    /// <summary>Whether a <see cref="PinSpread"/> of the view moves this pin off others that stand on the same spot.</summary>
    public bool KeepsApart { get; init; }

    /// <summary>After the map, so that a pin is never a frame behind it.</summary>
    public override int ExecutionOrder => 101;

    public void OnLateUpdate()
    {
        if (Owner.FindInParents<MapView>() is not { } map)
            return;

        // The marker is centred on its place and turns about its middle.
        Rect.AnchorMin = Rect.AnchorMax = Rect.Pivot = new Vector2(0.5f);
        Rect.AnchoredPosition = map.ToLocal(Location);

        var rotation = Heading is { } heading ? Rotations.Euler(0, 0, map.Bearing - heading) : Quaternion.Identity;
        if (Rect.LocalRotation != rotation)
            Rect.LocalRotation = rotation;
    }
}
