namespace Orvenda.Engine.UI;

/// <summary>Lays its children over one another. Each covers the box unless it has an alignment or a fixed size.</summary>
public sealed class BoxLayout : Layout
{
    protected override Vector2 MeasureInside(float room) =>
        Items.Aggregate(Vector2.Zero, (size, child) => Vector2.Max(size, Outer(child, room)));

    protected override void ArrangeInside(Vector2 size)
    {
        foreach (var child in Items)
            Put(child, new Rect(Vector2.Zero, size), DefaultFor(child.WidthMode), DefaultFor(child.HeightMode));
    }

    private static Align DefaultFor(Sizing sizing) => sizing == Sizing.Fixed ? Align.Center : Align.Stretch;
}
