/*
 * Places children in lines from the side where reading begins. Measuring and arranging both run
 * Slots, so the same width breaks the lines alike; arranging then groups the slots by their top
 * and stretches each to its line's tallest.
 */
namespace Orvenda.Engine.UI;

/// <summary>Sets its children side by side like words, starting a new line when one is full.</summary>
public sealed class WrapLayout : Layout
{
    public float Spacing { get; init; }

    /// <summary>Above zero, makes a grid of so many equal columns.</summary>
    public int Columns { get; init; }

    protected override Vector2 MeasureInside(float room) =>
        Slots(room).Aggregate(Vector2.Zero, (size, each) => Vector2.Max(size, each.Slot.Max));

    protected override void ArrangeInside(Vector2 size)
    {
        foreach (var line in Slots(size.X).GroupBy(each => each.Slot.Y).ToList())
        {
            var height = line.Max(each => each.Slot.Height);
            foreach (var (child, slot) in line)
                Put(child, slot with { Height = height }, child.WidthMode == Sizing.Fixed ? Align.Center : Align.Stretch, Align.Stretch);
        }
    }

    private IEnumerable<(UiObject Child, Rect Slot)> Slots(float room)
    {
        // A room of 320 with spacing 10 and 3 columns gives (320 - 20) / 3 = 100. In infinite room
        // the children keep their own widths.
        float? column = Columns > 0 && float.IsFinite(room) ? (room - Spacing * (Columns - 1)) / Columns : null;
        float x = 0, y = 0, bottom = 0;
        foreach (var child in Items)
        {
            var size = Outer(child, column ?? room);
            size.X = column ?? size.X;
            // A child wider than the room still goes first on its line, and half a unit of slack
            // absorbs rounding.
            if (x > 0 && x + size.X > room + 0.5f)
                (x, y) = (0, bottom + Spacing);

            yield return (child, new Rect(new Vector2(x, y), size));
            x += size.X + Spacing;
            bottom = MathF.Max(bottom, y + size.Y);
        }
    }
}
