/*
 * Checks the picture slider apart from any sheet: its index at both ends, its dots, and a second
 * fill that overtakes the first. Build puts one slider on the loop; UpdateSlider then fills it
 * over later frames, so a test passes time or settles before it reads slides and dots.
 */
using Orvenda.Engine.UI;
using static Orvenda.Guide.Ui;

namespace Orvenda.Guide.Tests.Sheets;

public sealed class SliderTests : IDisposable
{
    private readonly SheetsFixture _scene = new();

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void Buttons_and_drags_stay_within_the_slides_and_light_the_dot_of_the_one_in_view()
    {
        var slider = Build(delay: 0);
        slider.UpdateSlider(["a", "b", "c"]);
        _scene.Settle();
        Assert.Equal(["Slider: 0", "Slider: 1", "Slider: 2"], slider.Images.Select(slide => slide.Owner.Name));

        (int Direction, int Index)[] steps = [(+1, 1), (+1, 2), (+1, 2), (-1, 1), (-1, 0), (-1, 0)];
        foreach (var (direction, index) in steps)
        {
            slider.ChangePhoto(direction);
            _scene.Settle();
            // The scroll position runs from 0 to 1 over three slides, so each slide is worth a
            // half.
            Assert.Equal((index, index * 0.5f), (slider.CurrentIndex, slider.Scroll.NormalizedPosition.X));
            Assert.Equal(Enumerable.Range(0, 3).Select(dot => dot == index), slider.Points.Select(point => point.State));
        }

        // A drag beyond the last slide snaps back onto it.
        var view = slider.Scroll.ScrollRect;
        // Plays the drag through the view's own events: the offset goes 40 percent past its limit,
        // and the end of the drag starts the snap back.
        view.OnDragBegin.Invoke();
        view.Offset = view.MaxOffset * 1.4f;
        view.OnDragEnd.Invoke();
        _scene.Settle();
        Assert.Equal((2, 1f), (slider.CurrentIndex, slider.Scroll.NormalizedPosition.X));
        Assert.True(slider.Points[2].State);
    }

    [Fact]
    public void A_new_fill_stops_the_one_under_way_and_the_viewport_is_raised_once()
    {
        // Leaves 874 - 834 = 40 free above the safe area, the amount by which the viewport is
        // raised. Switching the slider off and on below must not raise it to 80.
        Screen.Resize(402, 874, new Rect(0, 0, 402, 834));
        var slider = Build(delay: 100);
        var viewport = slider.Scroll.Rect;
        slider.Owner.IsActive = false;
        slider.Owner.IsActive = true;
        Assert.Equal(40, viewport.OffsetMax.Y);

        slider.UpdateSlider(["a", "b", "c", "d", "e"]);
        // Kept short so that the five slides are still being filled in when the second call comes.
        _scene.Loop.Pass(0.25);
        slider.UpdateSlider(["x", "y"]);
        _scene.Loop.Pass(1);
        _scene.Settle();

        Assert.Equal(["Slider: 0", "Slider: 1"], slider.Images.Select(slide => slide.Owner.Name));
        Assert.Equal(2, slider.Points.Count);
        // Looks at the objects in the row itself, since slides left over from the first fill could
        // be missing from Images and still be on the screen.
        Assert.Equal(2, slider.Image.Parent.Children.Count(slide => !slide.IsDestroyed));
    }

    private ImageSliderHandler Build(int delay)
    {
        _scene.Loop.Add(new UiObject("Screens").With(new ScreenCanvas()).Holding(Slider(out var slider, 260, delay: delay)));
        _scene.Loop.Step();
        return slider;
    }
}
