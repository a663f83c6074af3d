using Orvenda.Engine.Rendering;

namespace Orvenda.Guide;

/// <summary>
/// The picture of an indoor map that takes the pointer: a drag pans, the wheel zooms as a pinch would, and a tap goes
/// through to the item dot under it.
/// </summary>
public sealed class MapSurface : Component, IPressHandler, IClickHandler, IDragHandler, IWheelHandler
{
    /// <summary>The spread of two fingers that one notch of the wheel stands for.</summary>
    public const float WheelSpread = 100;

    public required IIndoorMap Map { get; init; }

    public required RawImage MapRawImage { get; init; }

    public LayerMask InteractableLayerMask { get; init; } = LayerMask.Of(WorldItemTemplates.MapLayer);

    private UiObject Picture => (UiObject)MapRawImage.Owner;

    public void OnPointerDown(Pointer pointer) => Map.SetInteracting(true);

    public void OnPointerUp(Pointer pointer) => Map.SetInteracting(false);

    public bool WantsDrag(Vector2 direction) => Map.IsEnabled;

    public void OnDragBegin(Pointer pointer) => Map.Motion.IsDragging = true;

    public void OnDrag(Pointer pointer)
    {
        if (Map.IsEnabled)
            Map.Motion.Pan(pointer.DeltaIn(Picture));
    }

    public void OnDragEnd(Pointer pointer) => Map.Motion.IsDragging = false;

    public bool OnWheel(Pointer pointer, float notches)
    {
        if (!Map.IsEnabled)
            return false;
        Map.Motion.Pinch(notches * WheelSpread);
        return true;
    }

    public void OnClick(Pointer pointer)
    {
        if (Map.IsClickAvailable)
            HandleMapClick(pointer.PositionIn(Picture));
    }

    /// <summary>A tap at a point of the picture, from its centre: the dot under it, if any, is pressed.</summary>
    public bool HandleMapClick(Vector2 point)
    {
        var size = Picture.Size;
        var (left, right, top, bottom) = Map.Paddings;
        var centred = point - Picture.Rect.Center;
        if (centred.X < left - size.X / 2 || centred.X > size.X / 2 - right || centred.Y < bottom - size.Y / 2 || centred.Y > size.Y / 2 - top)
            return false;
        if (LocationMapHandler.Ref?.LocationCamera is not { } camera)
            return false;
        var viewport = new Vector2((centred.X + size.X / 2) / size.X, (centred.Y + size.Y / 2) / size.Y);
        if (Physics.Raycast(camera.ViewportPointToRay(viewport), InteractableLayerMask) is not { } hit)
            return false;
        for (var node = hit.Collider.Owner; node is not null; node = node.Parent)
        {
            if (node.Find<Button>() is { } button)
            {
                button.OnClick.Invoke();
                return true;
            }
            if (node.Find<ButtonElement>() is { } element)
            {
                element.HandleClick();
                return true;
            }
        }
        return false;
    }
}
