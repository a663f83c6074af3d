namespace Orvenda.Engine.UI;

/// <summary>
/// A scene object that is a rectangle, anchored to its parent's. Y points up. A new one covers its parent; inside a
/// <see cref="UI.Layout"/> the layout sets the anchors, position and size.
/// </summary>
public sealed partial class UiObject(string name = "") : SceneObject(name)
{
    private static readonly Vector2 TopLeft = new(0, 1);

    private Vector2 _anchorMin = Vector2.Zero;
    private Vector2 _anchorMax = Vector2.One;
    private Vector2 _pivot = TopLeft;
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta;

    /// <summary>The lower left anchor, as a fraction of the parent.</summary>
    public Vector2 AnchorMin { get => _anchorMin; set => Reshape(ref _anchorMin, value); }

    /// <summary>The upper right anchor, as a fraction of the parent.</summary>
    public Vector2 AnchorMax { get => _anchorMax; set => Reshape(ref _anchorMax, value); }

    /// <summary>The point that is positioned, turned and scaled about, as a fraction of this rectangle.</summary>
    public Vector2 Pivot { get => _pivot; set => Reshape(ref _pivot, value); }

    /// <summary>How much larger the rectangle is than the space between its anchors.</summary>
    public Vector2 SizeDelta { get => _sizeDelta; set => Reshape(ref _sizeDelta, value); }

    /// <summary>Where the pivot is, measured from the anchors.</summary>
    public Vector2 AnchoredPosition
    {
        get => _anchoredPosition;
        set
        {
            if (_anchoredPosition == value)
                return;
            _anchoredPosition = value;
            PlacementChanged();
        }
    }

    /// <summary>The lower left corner, measured from the lower left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - SizeDelta * Pivot;
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>The upper right corner, measured from the upper right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => OffsetMin + SizeDelta;
        set => SetOffsets(OffsetMin, value);
    }

    public Vector2 Size => AnchorMin == AnchorMax ? SizeDelta : ParentRect.Size * (AnchorMax - AnchorMin) + SizeDelta;

    /// <summary>The rectangle in the object's own space, whose origin is the pivot.</summary>
    public Rect Rect => new(-Pivot * Size, Size);

    public override Vector3 LocalPosition
    {
        get => new(AnchorPoint + AnchoredPosition, base.LocalPosition.Z);
        set
        {
            base.LocalPosition = value;
            AnchoredPosition = value.AsVector2() - AnchorPoint;
        }
    }

    /// <summary>Whether the object and everything above it is shown. It may still be covered or scrolled out of view.</summary>
    public bool IsShown => IsActiveInScene && !Hides && (Parent is not UiObject parent || parent.IsShown);

    /// <summary>Whether this object keeps itself and its children off the screen.</summary>
    internal bool Hides => !IsActive || IsDestroyed || Find<Canvas>() is { Enabled: false } || Find<CanvasGroup>() is { Alpha: <= 0 };

    private Rect ParentRect => (Parent as UiObject)?.Rect ?? default;

    private Vector2 AnchorPoint
    {
        get
        {
            var parent = ParentRect;
            return parent.Min + parent.Size * Vector2.Lerp(AnchorMin, AnchorMax, Pivot);
        }
    }

    /// <summary>Anchors the object at one point of its parent, where its own pivot goes.</summary>
    public void Pin(Vector2 anchor, Vector2 pivot) => (AnchorMin, AnchorMax, Pivot) = (anchor, anchor, pivot);

    /// <summary>Asks for the object to be drawn again, unless it cannot be seen.</summary>
    public void Repaint()
    {
        var top = this;
        for (; top.Parent is UiObject parent; top = parent)
        {
            if (top.Hides)
                return;
        }
        top.Find<RootCanvas>()?.Invalidate();
    }

    protected override void PlacementChanged()
    {
        base.PlacementChanged();
        if (Parent is UiObject)
            Repaint();
    }

    protected override void OnChildrenChanged() => InvalidateLayout();

    private void SetOffsets(Vector2 min, Vector2 max)
    {
        SizeDelta = max - min;
        AnchoredPosition = min + SizeDelta * Pivot;
    }

    private void Reshape(ref Vector2 part, Vector2 value)
    {
        if (part == value)
            return;
        part = value;
        base.PlacementChanged();
        InvalidateLayout();
    }
}
