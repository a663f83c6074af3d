/*
 * Checks what UI graphics draw and which object a pointer position hits, using boxes on a white
 * screen. A test adds its box with Box, then calls Expect, which steps the loop and compares
 * screenshot pixels; hit tests follow an Expect, when the boxes have been laid out. Screen size
 * and reading direction are static, so Dispose puts them back.
 */
using Orvenda.Engine.Rendering;
using Orvenda.Engine.UI;
using SkiaSharp;

namespace Orvenda.Engine.Tests;

/// <summary>Shapes on a white screen of 402 by 874 units, one unit to a pixel, each in a box of 100 at the top left.</summary>
public sealed class GraphicsTests : IDisposable
{
    private static readonly Color Red = new(1, 0, 0);
    private static readonly Color Blue = new(0, 0, 1);

    private readonly Vector2 _sizeBefore = Screen.Size;
    private readonly TestLoop _loop = new();
    private readonly OffscreenDisplay _display = new(402, 874);
    private readonly UiObject _screen = new UiObject("screen").With(new ScreenCanvas()).With(new Image());

    public GraphicsTests() => _loop.Add(_screen);

    public void Dispose()
    {
        UiSystem.RightToLeft = false;
        _display.Dispose();
        Screen.Resize((int)_sizeBefore.X, (int)_sizeBefore.Y);
        _loop.Dispose();
    }

    [Fact]
    public void Round_corners_leave_the_corner_empty()
    {
        Box(new Image { Color = Red, Radius = 30 });
        // The corner's circle is centred on (30, 30), and (2, 2) lies 39.6 from there, beyond the
        // radius of 30, so the white screen shows. (50, 2) and (2, 50) are on the straight edges.
        Expect((2, 2, Color.White), (50, 2, Red), (2, 50, Red), (97, 97, Color.White), (50, 50, Red));
    }

    [Theory]
    [InlineData(false, 10, 90)]
    [InlineData(true, 90, 10)]
    public void A_bar_fills_from_where_reading_begins(bool rightToLeft, int filled, int empty)
    {
        UiSystem.RightToLeft = rightToLeft;
        var bar = Box(new Image { Color = Red, FillAmount = 0.3f });
        // A fill of 0.3 covers 30 of 100 units: x from 0 to 30, or from 70 to 100 when reading
        // from the right.
        Expect((filled, 50, Red), (empty, 50, Color.White));

        bar.Get<Image>().FillAmount = 0;
        Expect((filled, 50, Color.White));
    }

    [Fact]
    public void A_mask_clips_its_children_and_the_pointer()
    {
        var box = Box(new Image { Color = Blue }).With(new Mask());
        var child = new UiObject("child") { SizeDelta = new Vector2(100, 100), AnchoredPosition = new Vector2(50, 0) }
            .With(new Image { Color = Red });
        child.Pin(new Vector2(0, 1), new Vector2(0, 1));
        box.Holding(child);
        // The child spans x from 50 to 150 and the mask ends at 100, so 75 is red while 125 shows
        // the screen.
        Expect((75, 50, Red), (125, 50, Color.White), (25, 50, Blue));

        Assert.Equal("child", UiSystem.Current.HitTest(new Vector2(75, 874 - 50))?.Name);
        Assert.Equal("screen", UiSystem.Current.HitTest(new Vector2(125, 874 - 50))?.Name);
    }

    [Fact]
    public void A_canvas_group_fades_everything_in_it_and_can_let_the_pointer_through()
    {
        var group = new CanvasGroup { Alpha = 0.5f };
        var inner = new UiObject("inner") { OffsetMin = new Vector2(40, 40) }.With(new Image { Color = Blue });
        Box(new Image { Color = Red }).With(group).Holding(inner);
        // The group fades as one picture: inside it blue hides red, and half of blue over white is
        // (0.5, 0.5, 1). Fading each box separately would let red through and give (0.5, 0.25,
        // 0.75).
        Expect((20, 20, new Color(1, 0.5f, 0.5f)), (80, 20, new Color(0.5f, 0.5f, 1)));
        Assert.Equal("inner", UiSystem.Current.HitTest(new Vector2(80, 874 - 20))?.Name);

        // No step follows, so the hit test has to heed the flag at once.
        group.BlocksInput = false;
        Assert.Equal("screen", UiSystem.Current.HitTest(new Vector2(80, 874 - 20))?.Name);
    }

    private UiObject Box(Graphic graphic)
    {
        var box = new UiObject("box") { SizeDelta = new Vector2(100, 100) }.With(graphic);
        box.Pin(new Vector2(UiSystem.RightToLeft ? 1 : 0, 1), new Vector2(UiSystem.RightToLeft ? 1 : 0, 1));
        // The right edge lies at 402 - 302 = 100, so the box spans x from 0 to 100 in both
        // directions. RightToLeft must be set before Box is called.
        box.AnchoredPosition = UiSystem.RightToLeft ? new Vector2(-302, 0) : Vector2.Zero;
        _screen.Holding(box);
        return box;
    }

    /// <summary>Draws a frame and checks pixels, counted from the top left.</summary>
    private void Expect(params (int X, int Y, Color Color)[] pixels)
    {
        _loop.Step();
        using var picture = _display.Screenshot();
        foreach (var (x, y, color) in pixels)
        {
            var (wanted, seen) = ((SKColor)color, picture.GetPixel(x, y));
            var error = new Vector3(wanted.Red - seen.Red, wanted.Green - seen.Green, wanted.Blue - seen.Blue).Length();
            Assert.True(error < 12, $"At ({x}, {y}) the picture is {seen}, not {wanted}.");
        }
    }
}
