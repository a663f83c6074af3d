namespace Orvenda.Engine.UI;

// Layout has two passes: measuring asks how large an object wants to be for a given width, arranging hands out the room.
// Both remember their results, so a frame only pays for the branches that changed.
public sealed partial class UiObject
{
    private readonly (float Room, Vector2 Size)[] _measured = new (float, Vector2)[2];
    private int _measuredCount;
    private Vector2? _arrangedFor;

    public Sizing WidthMode { get; set => Hint(ref field, value); }

    public Sizing HeightMode { get; set => Hint(ref field, value); }

    /// <summary>Where the object sits across the room that a layout gives it; unset, the layout decides.</summary>
    public Align? AlignX { get; set => Hint(ref field, value); }

    public Align? AlignY { get; set => Hint(ref field, value); }

    /// <summary>Space that a layout keeps around the object. A negative margin makes it overlap its neighbour.</summary>
    public Insets Margin { get; set => Hint(ref field, value); }

    public Vector2 MinSize { get; set => Hint(ref field, value); }

    public Vector2 MaxSize { get; set => Hint(ref field, value); } = Vector2.PositiveInfinity;

    /// <summary>Keeps the object on its own anchors inside a layout.</summary>
    public bool IgnoreLayout { get; set => Hint(ref field, value); }

    /// <summary>The size that the object asks for when it may be up to <paramref name="room"/> wide.</summary>
    public Vector2 Measure(float room)
    {
        room = WidthMode == Sizing.Fixed ? SizeDelta.X : Math.Clamp(room, 0, MaxSize.X);

        // Content that fitted with room to spare comes out the same in any room that still holds it.
        foreach (var known in _measured.AsSpan(0, Math.Min(_measuredCount, _measured.Length)))
        {
            if (room == known.Room || (room >= known.Size.X && room < known.Room))
                return known.Size;
        }

        var content = Vector2.Clamp(Find<IMeasurable>()?.Measure(room) ?? Vector2.Zero, MinSize, MaxSize);
        var size = new Vector2(
            WidthMode == Sizing.Fixed ? SizeDelta.X : content.X,
            HeightMode == Sizing.Fixed ? SizeDelta.Y : content.Y);
        _measured[_measuredCount++ % _measured.Length] = (room, size);
        return size;
    }

    /// <summary>For layouts: puts the object at a distance from its parent's top left corner.</summary>
    public void Place(Vector2 fromTopLeft, Vector2 size)
    {
        _anchorMin = _anchorMax = TopLeft;
        _anchoredPosition = new Vector2(fromTopLeft.X + size.X * Pivot.X, -fromTopLeft.Y - size.Y * (1 - Pivot.Y));
        Resize(size);
    }

    /// <summary>Something that the size of this object depends on has changed.</summary>
    public void InvalidateLayout()
    {
        for (var node = this; node is not null; node = node.Parent as UiObject)
        {
            node._measuredCount = 0;
            node._arrangedFor = null;
        }
        Repaint();
    }

    /// <summary>Brings every size and position on the object's canvas up to date now, not at the end of the frame.</summary>
    public void LayOutNow()
    {
        if (Parent is UiObject parent)
            parent.LayOutNow();
        else if (IsActiveInScene)
            Arrange(isPlaced: false);
    }

    /// <summary>Sets the size as the outcome of a pass, which must not ask for another pass.</summary>
    internal void Resize(Vector2 size)
    {
        _sizeDelta = size;
        base.PlacementChanged();
    }

    private void Arrange(bool isPlaced)
    {
        if (!isPlaced)
            FitToContent();
        if (_arrangedFor == Size)
            return;

        var layout = Find<Layout>();
        layout?.Arrange(Size);
        foreach (var child in Children)
        {
            if (child is UiObject { IsActive: true, IsDestroyed: false } rect)
                rect.Arrange(isPlaced: layout is not null && !rect.IgnoreLayout);
        }
        _arrangedFor = Size;
    }

    /// <summary>An object on its own anchors takes the size of its content along each axis on which it is not stretched.</summary>
    private void FitToContent()
    {
        var fitsX = AnchorMin.X == AnchorMax.X && WidthMode == Sizing.Hug;
        var fitsY = AnchorMin.Y == AnchorMax.Y && HeightMode == Sizing.Hug;
        if (!(fitsX || fitsY) || Find<IMeasurable>() is null)
            return;

        var wanted = Measure(fitsX ? float.PositiveInfinity : Size.X);
        var size = new Vector2(fitsX ? wanted.X : SizeDelta.X, fitsY ? wanted.Y : SizeDelta.Y);
        if (size != SizeDelta)
            Resize(size);
    }

    private void Hint<T>(ref T hint, T value)
    {
        if (EqualityComparer<T>.Default.Equals(hint, value))
            return;
        hint = value;
        InvalidateLayout();
    }
}
