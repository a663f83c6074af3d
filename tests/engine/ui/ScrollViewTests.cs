/*
 * Drives a scroll view nested in another with pointer and wheel input, and reads the offsets that
 * follow. The constructor builds both and hooks Layout to the loop, so that stepping also lays
 * out. Drag moves the pointer one frame at a time, Pass then gives the motion time to end, and
 * Settled tells whether it has. UiSystem is reached through static members, so Dispose resets the
 * direction and unhooks Layout before the loop goes.
 */
using Orvenda.Engine.UI;

namespace Orvenda.Engine.Tests;

/// <summary>A sheet of 2000 units that scrolls down, and in it, 300 units down, a carousel of 1000 that scrolls across.</summary>
public sealed class ScrollViewTests : IDisposable
{
    private readonly TestLoop _loop = new();
    private readonly ScrollView _sheet;
    private readonly ScrollView _carousel;

    public ScrollViewTests()
    {
        Screen.Resize(402, 874);
        var row = new UiObject("row") { WidthMode = Sizing.Fixed, SizeDelta = new Vector2(1000, 0) }.With(new Image());
        var strip = new UiObject("strip") { HeightMode = Sizing.Fixed, AnchorMin = new Vector2(0, 1), SizeDelta = new(0, 200) };
        strip.AnchoredPosition = new Vector2(0, -300);
        strip.With(new ScrollView { Content = row, IsHorizontal = true }, out _carousel).With(new Mask());
        var page = new UiObject("page") { HeightMode = Sizing.Fixed, SizeDelta = new Vector2(0, 2000) }
            .With(new Image()).Holding(strip);
        var sheet = new UiObject("sheet").With(new ScrollView { Content = page }, out _sheet).With(new Mask());
        _loop.Add(new UiObject().With(new ScreenCanvas()).Holding(sheet));
        // Hooked before the first step, so sizes and offsets are already worked out when a test
        // begins.
        _loop.Stepped += UiSystem.Current.Layout;
        _loop.Step();
    }

    private static UiSystem Ui => UiSystem.Current;

    public void Dispose()
    {
        UiSystem.RightToLeft = false;
        _loop.Stepped -= UiSystem.Current.Layout;
        _loop.Dispose();
    }

    [Fact]
    public void A_quick_drag_glides_on_and_slows_to_a_stop()
    {
        Drag(new Vector2(200, 200), new Vector2(0, 300), frames: 10);
        var released = _sheet.Offset;
        _loop.Step(10);
        var gliding = _sheet.Offset;
        _loop.Pass(5);

        // The finger travels 300 units, and the range allows up to 20 of them not to reach the
        // sheet.
        Assert.InRange(released, 280, 300);
        Assert.True(gliding > released + 50, $"It stopped at {gliding}.");
        // Arguments are evaluated from left to right: the offset is read first, then Settled lets
        // more time pass. If the sheet still moves, Settled gives NaN, which equals no offset.
        Assert.Equal(_sheet.Offset, Settled(_sheet));
        Assert.InRange(_sheet.Offset, gliding, _sheet.MaxOffset);
    }

    [Fact]
    public void A_slow_drag_stops_where_it_is_let_go()
    {
        // This first drag leaves the sheet gliding, so the press that follows must also catch a
        // moving sheet.
        Drag(new Vector2(200, 200), new Vector2(0, 300), frames: 10);
        Ui.PointerDown(new Vector2(200, 200));
        Ui.PointerMove(new Vector2(200, 260));
        Ui.PointerMove(new Vector2(200, 300));
        // The finger rests for thirty frames before it lifts, so the speed of the two quick moves
        // must not carry over into a glide.
        _loop.Step(30);
        Ui.PointerUp(new Vector2(200, 300));
        var released = _sheet.Offset;
        _loop.Pass(2);

        Assert.InRange(_sheet.Offset, released - 1, released + 1);
    }

    /// <summary>
    /// The ends are 0 and 1126, which is the page's 2000 less the screen's 874. Moving the finger
    /// up raises the offset, so -400 pulls past the start and 3000 past the end. The stretch may be
    /// at most half the pull, 200 and 1500 here.
    /// </summary>
    [Theory]
    [InlineData(-400f, 0f)]
    [InlineData(3000f, 1126f)]
    public void A_pull_beyond_an_end_stretches_less_than_the_finger_and_springs_back(float pull, float end)
    {
        _sheet.Offset = end;
        Drag(new Vector2(200, 437), new Vector2(0, pull), frames: 20, hold: true);
        var stretched = MathF.Abs(_sheet.Offset - end);
        Ui.PointerUp(new Vector2(200, 437 + pull));
        _loop.Pass(1);

        Assert.InRange(stretched, 20, MathF.Abs(pull) / 2);
        Assert.Equal(end, _sheet.Offset, 0.5f);
    }

    [Fact]
    public void A_carousel_in_a_sheet_takes_the_drags_across_and_leaves_the_rest_to_the_sheet()
    {
        // Pointer positions count from the bottom, so this is 400 below the top edge, within the
        // strip that begins at 300 and is 200 high.
        var onCarousel = new Vector2(200, 874 - 400);
        Drag(onCarousel, new Vector2(-200, 20), frames: 10, hold: true);
        Assert.Equal(0, _sheet.Offset);
        Assert.InRange(_carousel.Offset, 170, 200);
        Ui.PointerUp(onCarousel);
        _loop.Pass(5);

        // The sheet has not moved yet, so the strip is still under the pointer. With 30 across and
        // 250 up, the drag starts on the carousel but belongs to the sheet.
        Drag(onCarousel, new Vector2(30, 250), frames: 10);
        _loop.Pass(5);
        var across = _carousel.Offset;
        Assert.True(_sheet.Offset > 200, $"The sheet is at {_sheet.Offset}.");
        Assert.Equal(across, Settled(_carousel));
    }

    [Fact]
    public void A_carousel_that_reads_from_the_right_starts_at_the_right_and_is_dragged_the_other_way()
    {
        UiSystem.RightToLeft = true;
        _loop.Step();
        var row = _carousel.Content;
        // The sum is the row's right edge. At the start it meets the right edge of the 402 wide
        // screen, and the rest of the row lies off to the left.
        Assert.Equal(402, row.Rect.Max.X + row.LocalPosition.X, 0.5f);

        // Dragging to the right now raises the offset. The right edge moves with it, from 402 to
        // between 572 and 602.
        Drag(new Vector2(100, 874 - 400), new Vector2(200, 0), frames: 10, hold: true);
        Assert.InRange(_carousel.Offset, 170, 200);
        Assert.InRange(row.Rect.Max.X + row.LocalPosition.X, 572, 602);
        Ui.PointerUp(new Vector2(300, 874 - 400));
    }

    [Fact]
    public void The_wheel_over_a_carousel_scrolls_the_sheet_around_it()
    {
        Ui.Wheel(new Vector2(200, 874 - 400), -3);
        _loop.Pass(1);

        // Three notches down make 270 units, so one notch is 90.
        Assert.Equal((270f, 0f), (_sheet.Offset, _carousel.Offset));

        // After 270 units the strip spans 30 to 230 below the top, so this point is still over the
        // carousel. Ten notches would be 900 units back, but the sheet stops at 0.
        Ui.Wheel(new Vector2(200, 874 - 100), 10);
        _loop.Pass(1);
        Assert.Equal(0, _sheet.Offset);
    }

    [Fact]
    public void The_offset_never_leaves_the_content_when_it_shrinks_or_is_set_too_far()
    {
        // A normalized position of 0 is the far end of the sheet, not its start.
        _sheet.NormalizedPosition = new Vector2(0, 0);
        Assert.Equal(_sheet.MaxOffset, _sheet.Offset);

        // The offset stands at 1126 while the shorter content allows 126, so the next step must
        // bring it back into range.
        _sheet.Content.SizeDelta = new Vector2(0, 1000);
        _loop.Step();
        Assert.Equal(1000 - 874, _sheet.Offset, 0.5f);
    }

    /// <summary>
    /// Returns the offset if it stays exactly the same while time passes, and otherwise NaN, so
    /// that an equality check on the result fails for a view in motion.
    /// </summary>
    private float Settled(ScrollView view)
    {
        var before = view.Offset;
        _loop.Pass(1);
        return view.Offset == before ? before : float.NaN;
    }

    /// <summary>Moves the pointer evenly over so many frames, in screen pixels from the lower left.</summary>
    private void Drag(Vector2 from, Vector2 by, int frames, bool hold = false)
    {
        Ui.PointerDown(from);
        // Counting from 1 to frames makes the last move land exactly on the end point. The step
        // after each move spreads the drag over time, which gives it a speed. With hold the
        // pointer stays down, and the caller must lift it.
        for (var i = 1; i <= frames; i++)
        {
            Ui.PointerMove(from + by * i / frames);
            _loop.Step();
        }
        if (!hold)
            Ui.PointerUp(from + by);
    }
}
