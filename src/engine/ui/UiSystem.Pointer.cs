using Orvenda.Engine.Rendering;

namespace Orvenda.Engine.UI;

// The mouse is one finger: a press becomes a click when it ends where it began, and a drag once it has moved far enough.
public sealed partial class UiSystem
{
    private const float DragThreshold = 8;

    private Press? _press;

    /// <summary>A tap that no part of the interface took, with its point on the screen.</summary>
    public Signal<Vector2> WorldTapped { get; } = new();

    /// <summary>A drag that did not begin on the screen's interface, with its movement in pixels.</summary>
    public Signal<Vector2> WorldDragged { get; } = new();

    /// <summary>The frontmost object under a point of the screen.</summary>
    public UiObject? HitTest(Vector2 screenPoint)
    {
        (UiObject? Target, float Distance) nearest = (null, float.PositiveInfinity);
        foreach (var canvas in _canvases)
        {
            if (canvas.TryLocate(screenPoint, out var local, out var distance) && distance <= nearest.Distance
                && HitTester.Find(canvas.Rect, local) is { } target)
                nearest = (target, distance);
        }
        return nearest.Target;
    }

    /// <summary>Whether a click at a point would press something, for a host that changes the cursor.</summary>
    public bool IsClickable(Vector2 screenPoint) => HitTester.Handlers<IClickHandler>(HitTest(screenPoint)).Any();

    public void PointerDown(Vector2 screenPoint)
    {
        using var onLoop = FrameLoop.Current.Enter();
        var target = HitTest(screenPoint);
        if (target?.FindInParents<InputField>() != Focused)
            Focused = null;

        _press = new Press(target, screenPoint, [.. HitTester.Handlers<IPressHandler>(target)]);
        Send(_press.Pressed, handler => handler.OnPointerDown(new Pointer(screenPoint)));
    }

    public void PointerMove(Vector2 screenPoint)
    {
        using var onLoop = FrameLoop.Current.Enter();
        if (_press is not { } press)
            return;

        var pointer = new Pointer(screenPoint, screenPoint - press.Last);
        if (!press.IsDragging)
        {
            if (pointer.Delta.Length() < DragThreshold * ScreenCanvas.Scale || !TryBeginDrag(press, pointer))
                return;
        }

        press.Last = screenPoint;
        if (press.Dragged is null)
            Log.Guard(pointer.Delta, WorldDragged.Invoke);
        else
            Send([press.Dragged], handler => handler.OnDrag(pointer));
    }

    public void PointerUp(Vector2 screenPoint)
    {
        using var onLoop = FrameLoop.Current.Enter();
        if (_press is not { } press)
            return;

        _press = null;
        var pointer = new Pointer(screenPoint);
        Release(press, pointer);
        if (press.Dragged is not null)
            Send([press.Dragged], handler => handler.OnDragEnd(pointer));
        if (press.IsDragging)
            return;

        if (press.Target is null)
        {
            Log.Guard(screenPoint, Physics.Tap);
            Log.Guard(screenPoint, WorldTapped.Invoke);
            return;
        }

        var clicked = HitTester.Handlers<IClickHandler>(press.Target).Intersect(HitTester.Handlers<IClickHandler>(HitTest(screenPoint)));
        Send([.. clicked], handler => handler.OnClick(pointer));
    }

    /// <summary>Turns the wheel; positive notches are away from the user.</summary>
    public void Wheel(Vector2 screenPoint, float notches)
    {
        using var onLoop = FrameLoop.Current.Enter();
        var pointer = new Pointer(screenPoint);
        Log.Guard(HitTest(screenPoint), target => _ = HitTester.Above<IWheelHandler>(target).Any(handler => handler.OnWheel(pointer, notches)));
    }

    private static void Send<T>(IEnumerable<T> handlers, Action<T> message)
    {
        foreach (var handler in handlers)
        {
            if (handler is Component { IsDestroyed: false })
                Log.Guard(handler, message);
        }
    }

    private static void Release(Press press, Pointer pointer)
    {
        Send(press.Pressed, handler => handler.OnPointerUp(pointer));
        press.Pressed.Clear();
    }

    private static bool TryBeginDrag(Press press, Pointer pointer)
    {
        press.Dragged = HitTester.Above<IDragHandler>(press.Target).FirstOrDefault(handler => handler.WantsDrag(pointer.Delta));

        // A shaky tap on a button that has nothing to scroll is still a tap.
        if (press.Dragged is null && press.Target?.FindInParents<ScreenCanvas>() is not null)
            return false;

        press.IsDragging = true;
        Release(press, pointer);
        if (press.Dragged is not null)
            Send([press.Dragged], handler => handler.OnDragBegin(new Pointer(press.Last)));
        return true;
    }

    private sealed class Press(UiObject? target, Vector2 point, List<IPressHandler> pressed)
    {
        public UiObject? Target => target;

        public List<IPressHandler> Pressed => pressed;

        public Vector2 Last { get; set; } = point;

        public bool IsDragging { get; set; }

        public IDragHandler? Dragged { get; set; }
    }
}
