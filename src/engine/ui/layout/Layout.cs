namespace Orvenda.Engine.UI;

/// <summary>Sizes and places the children of its object. It runs by itself whenever one of them changes.</summary>
public abstract class Layout : UiComponent, IMeasurable
{
    public Insets Padding { get; set => Relayout(ref field, value); }

    /// <summary>The children that take part.</summary>
    protected List<UiObject> Items =>
        [.. Rect.Children.OfType<UiObject>().Where(child => child is { IsActive: true, IsDestroyed: false, IgnoreLayout: false })];

    public virtual Vector2 Measure(float room) => MeasureInside(MathF.Max(room - Padding.Size.X, 0)) + Padding.Size;

    internal void Arrange(Vector2 size) => ArrangeInside(Vector2.Max(size - Padding.Size, Vector2.Zero));

    /// <summary>The size that a child asks for, with its margin.</summary>
    protected static Vector2 Outer(UiObject child, float room) => child.Measure(room - child.Margin.Size.X) + child.Margin.Size;

    protected abstract Vector2 MeasureInside(float room);

    protected abstract void ArrangeInside(Vector2 size);

    /// <summary>
    /// Puts a child into a slot, which is measured from the top corner inside the padding where reading starts.
    /// The alignments apply unless the child has its own.
    /// </summary>
    protected void Put(UiObject child, Rect slot, Align alignX, Align alignY)
    {
        var room = Vector2.Max(slot.Size - child.Margin.Size, Vector2.Zero);
        var (x, width) = Fit(room.X, child.Measure(room.X).X, child.MaxSize.X, child.WidthMode, child.AlignX ?? alignX);
        var (y, height) = Fit(room.Y, child.Measure(width).Y, child.MaxSize.Y, child.HeightMode, child.AlignY ?? alignY);

        x += Padding.Start + slot.X + child.Margin.Start;
        y += Padding.Top + slot.Y + child.Margin.Top;
        child.Place(new Vector2(UiSystem.RightToLeft ? Rect.Size.X - x - width : x, y), new Vector2(width, height));
    }

    private static (float Offset, float Length) Fit(float room, float wanted, float most, Sizing sizing, Align align)
    {
        var length = sizing == Sizing.Fixed ? wanted
            : sizing == Sizing.Fill || align == Align.Stretch ? MathF.Min(room, most)
            : MathF.Min(room, wanted);
        return (align switch { Align.Center => (room - length) / 2, Align.End => room - length, _ => 0 }, length);
    }
}
