/*
 * Checks how an object gets its size from its anchors, its sizing modes and the text of its label.
 * Three labelled objects share one canvas on a screen of 402 by 874: one that fits its text, one
 * that stretches across and one of fixed size. Sizes are valid after Layout, so the test calls it
 * before reading them.
 */
using Orvenda.Engine.UI;

namespace Orvenda.Engine.Tests;

public sealed class LayoutTests : IDisposable
{
    private readonly TestLoop _loop = new();

    public LayoutTests() => Screen.Resize(402, 874);

    public void Dispose() => _loop.Dispose();

    [Fact]
    public void An_object_on_its_own_anchors_takes_the_size_of_its_text_along_the_axes_that_are_not_stretched()
    {
        var label = new Label { Text = "A short line", Style = new TextStyle(20) };
        var tag = new UiObject("tag").With(label);
        tag.Pin(new Vector2(0, 1), new Vector2(0, 1));
        // AnchorMin alone is set, so the banner still stretches across: its width is the screen's
        // 402, and its sixty words set the height by wrapping.
        var banner = new UiObject("banner") { AnchorMin = new Vector2(0, 1) }
            .With(new Label { Text = string.Join(' ', Enumerable.Repeat("word", 60)) });
        var box = new UiObject("box") { WidthMode = Sizing.Fixed, HeightMode = Sizing.Fixed, SizeDelta = new Vector2(50, 40) }
            .With(new Label { Text = "Much too long for the box" });
        box.Pin(new Vector2(0, 1), new Vector2(0, 1));
        _loop.Add(new UiObject().With(new ScreenCanvas()).Holding(tag, banner, box));
        _loop.Step();
        UiSystem.Current.Layout();

        Assert.InRange(tag.Size.X, 90, 140);
        Assert.InRange(tag.Size.Y, 20, 30);
        Assert.Equal(402, banner.Size.X);
        Assert.InRange(banner.Size.Y, 60, 200);
        Assert.Equal(new Vector2(50, 40), box.Size);

        // No frame is stepped here, so Layout itself has to notice the new text and measure it
        // again.
        label.Text = "A line twice as long as the short one";
        UiSystem.Current.Layout();
        Assert.InRange(tag.Size.X, 280, 402);
    }
}
