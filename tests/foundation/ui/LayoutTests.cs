/*
 * Checks the column layout of LayoutComponent and two jobs of SafeArea: shortening texts and
 * measuring the offsets at the screen's edges. The layout test builds a small tree under a canvas
 * and runs UpdateLayout on the loop, while the others call static members directly. Screen is
 * static state shared between tests, so Dispose sets it to 402 by 874 after each one.
 */
using Orvenda.Collections.UI;
using Orvenda.Engine.UI;

namespace Orvenda.Collections.Tests;

public sealed class LayoutTests : IDisposable
{
    private readonly TestLoop _loop = new();

    public void Dispose()
    {
        Screen.Resize(402, 874);
        _loop.Dispose();
    }

    [Fact]
    public void A_column_stacks_its_active_children_with_spacing_between_and_padding_around()
    {
        var column = new LayoutComponent { IsVertical = true, Offset = 5, Padding = new Insets(Top: 8, Bottom: 4) };
        var rows = new[] { 10f, 20f, 99f, 30f }
            .Select(height => new UiObject { HeightMode = Sizing.Fixed, SizeDelta = new Vector2(0, height) }).ToList();
        rows[2].IsActive = false;
        var floating = new UiObject { IgnoreLayout = true, SizeDelta = new Vector2(10, 10) };
        var box = new UiObject().With(column).Holding([.. rows, floating]);
        box.Pin(new Vector2(0, 1), new Vector2(0, 1));
        _loop.Add(new UiObject().With(new ScreenCanvas()).Holding(box));

        _loop.Run(column.UpdateLayout());

        // The tops run downwards: 8 of padding, then 8 + 10 + 5 = 23, then 23 + 20 + 5 = 48. The
        // inactive row of 99 takes neither height nor spacing.
        Assert.Equal([-8f, -23f, -48f], rows.Where(row => row.IsActive).Select(row => row.OffsetMax.Y));
        // The child that keeps its own place still counts as the last, so the one before it is followed by a gap.
        Assert.Equal(8 + 10 + 5 + 20 + 5 + 30 + 5 + 4, box.Size.Y);
        Assert.Equal(Vector2.Zero, floating.AnchoredPosition);
    }

    /// <summary>
    /// The dots come on top of maxLength. A limit of 5 cuts to "abc d" and goes back to the blank,
    /// while "ab" has no blank and is cut within the word. A negative limit leaves the text whole.
    /// </summary>
    [Theory]
    [InlineData(5, "abc...")]
    [InlineData(3, "abc...")]
    [InlineData(2, "ab...")]
    [InlineData(20, "abc def ghi")]
    [InlineData(-1, "abc def ghi")]
    public void A_text_is_shortened_at_a_blank(int maxLength, string expected) =>
        Assert.Equal(expected, SafeArea.TrimString("abc def ghi", maxLength));

    [Theory]
    [InlineData("The river town. Begin here", 18, "The river town...")]
    [InlineData("Bones, shells and teeth", 8, "Bones...")]
    [InlineData("Звёзды. Часы", 10, "Звёзды...")]
    [InlineData("星星。钟表在这里", 3, "星星...")]
    public void A_cut_after_a_stop_or_a_comma_drops_it_before_the_dots(string text, int maxLength, string expected) =>
        Assert.Equal(expected, SafeArea.TrimString(text, maxLength));

    [Fact]
    public void The_safe_area_is_counted_in_canvas_units_and_leaves_room_at_the_bottom()
    {
        Screen.Resize(1000, 2000, new Rect(0, 20, 1000, 1880));

        // Both rectangles leave 100 pixels at the top, which make 44 units. At the bottom 200
        // pixels make 87, but 20 make 32 instead of about 9, so a small inset is raised.
        Assert.Equal((44, 32), (SafeArea.TopOffset, SafeArea.BottomOffset));

        Screen.Resize(1000, 2000, new Rect(0, 200, 1000, 1700));
        Assert.Equal((44, 87), (SafeArea.TopOffset, SafeArea.BottomOffset));
    }
}
