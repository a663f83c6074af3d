namespace Orvenda.Engine.UI;

/// <summary>
/// Slides its content along one axis by drag and wheel, with inertia and a rubber band at the ends. A drag along the
/// other axis is left to the scroll view around it. Add a <see cref="Mask"/> to the same object to clip the content.
/// </summary>
public sealed class ScrollView : Layout, IUpdatable, IDragHandler, IWheelHandler
{
    private const float WheelStep = 90;
    private const float Friction = 2.4f;
    private const float Spring = 16;
    private const float RestingSpeed = 8;

    private float _velocity;
    private float _wheelLeft;
    private float _pulled;
    private float _previousOffset;

    /// <summary>The child that moves. It is at least as long as the view.</summary>
    public required UiObject Content { get; init; }

    public bool IsHorizontal { get; init; }

    /// <summary>Whether the content glides on after a drag and follows the wheel. A pager, which snaps, does neither.</summary>
    public bool IsFree { get; init; } = true;

    public bool IsDragging { get; private set; }

    /// <summary>Raised with <see cref="NormalizedPosition"/> whenever the content has moved.</summary>
    public Signal<Vector2> OnValueChanged { get; } = new();

    public Signal OnDragBegin { get; } = new();

    public Signal OnDragEnd { get; } = new();

    /// <summary>How far the content has moved from its start, in canvas units.</summary>
    public float Offset
    {
        get => Vector2.Dot(Content.AnchoredPosition, Axis);
        set
        {
            _velocity = _wheelLeft = 0;
            MoveTo(value);
        }
    }

    /// <summary>The offset at which the end of the content shows.</summary>
    public float MaxOffset => MathF.Max(IsHorizontal ? Content.Size.X - Rect.Size.X : Content.Size.Y - Rect.Size.Y, 0);

    /// <summary>X runs from 0 at the start of a row to 1 at its end; Y from 0 at the bottom to 1 at the top.</summary>
    public Vector2 NormalizedPosition
    {
        get => (MaxOffset > 0 ? Offset / MaxOffset : 0) is var share && IsHorizontal ? new(share, 1) : new(0, 1 - share);
        set
        {
            Rect.LayOutNow();
            Offset = MaxOffset * (IsHorizontal ? value.X : 1 - value.Y);
        }
    }

    /// <summary>The way the content moves as the offset grows.</summary>
    private Vector2 Axis => !IsHorizontal ? Vector2.UnitY : Content.Pivot.X > 0 ? Vector2.UnitX : -Vector2.UnitX;

    public void OnUpdate()
    {
        if (Time.Delta <= 0)
            return;

        if (IsDragging)
            _velocity = float.Lerp(_velocity, (Offset - _previousOffset) / Time.Delta, Decay(20));
        else
            Glide();
        _previousOffset = Offset;
    }

    bool IDragHandler.WantsDrag(Vector2 direction) =>
        IsHorizontal ? MaxOffset > 0 && MathF.Abs(direction.X) > MathF.Abs(direction.Y) : MathF.Abs(direction.Y) >= MathF.Abs(direction.X);

    void IDragHandler.OnDragBegin(Pointer pointer)
    {
        IsDragging = true;
        Offset = _pulled = Offset;
        OnDragBegin.Invoke();
    }

    void IDragHandler.OnDrag(Pointer pointer)
    {
        _pulled += Vector2.Dot(pointer.DeltaIn(Rect), Axis);
        var inside = Math.Clamp(_pulled, 0, MaxOffset);
        var beyond = _pulled - inside;
        MoveTo(inside + beyond / (2 + MathF.Abs(beyond) / 200));
    }

    void IDragHandler.OnDragEnd(Pointer pointer)
    {
        IsDragging = false;
        if (!IsFree)
            _velocity = 0;
        OnDragEnd.Invoke();
    }

    bool IWheelHandler.OnWheel(Pointer pointer, float notches)
    {
        // The wheel turns up and down, so a row inside a page leaves it to the page.
        if (IsHorizontal && Rect.Parent?.FindInParents<ScrollView>() is { IsHorizontal: false })
            return false;

        var target = Math.Clamp(Offset + _wheelLeft - notches * WheelStep, 0, MaxOffset);
        if (!IsFree || MathF.Abs(target - Offset) < 1)
            return false;
        (_velocity, _wheelLeft) = (0, target - Offset);
        return true;
    }

    protected override void OnAttach()
    {
        base.OnAttach();
        Content.Pin(Vector2.UnitY, Vector2.UnitY);
        Content.SetParent(Rect);
    }

    protected override void OnDisable() => IsDragging = false;

    protected override Vector2 MeasureInside(float room) =>
        Vector2.Min(Content.Measure(IsHorizontal ? float.PositiveInfinity : room), new Vector2(room, float.PositiveInfinity));

    protected override void ArrangeInside(Vector2 size)
    {
        var corner = new Vector2(IsHorizontal && UiSystem.RightToLeft ? 1 : 0, 1);
        var offset = Offset;
        var wanted = Content.Measure(IsHorizontal ? float.PositiveInfinity : size.X);
        Content.Pin(corner, corner);
        Content.Resize(IsHorizontal ? size with { X = MathF.Max(size.X, wanted.X) } : size with { Y = MathF.Max(size.Y, wanted.Y) });
        Content.AnchoredPosition = Axis * (IsDragging ? offset : MathF.Min(offset, MaxOffset));
    }

    /// <summary>The share of a distance that is covered in this frame when it shrinks at a rate per second.</summary>
    private static float Decay(float rate) => 1 - MathF.Exp(-rate * Time.Delta);

    private void Glide()
    {
        var offset = Offset;
        var beyond = offset - Math.Clamp(offset, 0, MaxOffset);
        if (beyond == 0 && _velocity == 0 && _wheelLeft == 0)
            return;

        var wheel = MathF.Abs(_wheelLeft) < 0.5f ? _wheelLeft : _wheelLeft * Decay(Spring);
        _wheelLeft -= wheel;
        _velocity = MathF.Abs(_velocity) < RestingSpeed ? 0 : _velocity * (1 - Decay(beyond == 0 ? Friction : 2 * Spring));
        MoveTo(offset + wheel + _velocity * Time.Delta - (MathF.Abs(beyond) < 0.5f ? beyond : beyond * Decay(Spring)));
    }

    private void MoveTo(float offset)
    {
        if (offset == Offset)
            return;
        Content.AnchoredPosition = Axis * offset;
        OnValueChanged.Invoke(NormalizedPosition);
    }
}
