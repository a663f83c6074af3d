/*
 * Tests single widgets apart from the home screen: chip bars, the progress tag and the submit
 * button. Show puts a widget on a canvas of its own and runs a frame, after which the test changes
 * the widget's component and reads back states, names or label texts. MainSceneFixture supplies
 * the device and the frame loop, but its Open is not called, so no catalogue or Main scene is
 * involved.
 */
using Orvenda.Collections.UI;
using Orvenda.Engine.UI;
using static Orvenda.Guide.Ui;

namespace Orvenda.Guide.Tests.Home;

public sealed class WidgetTests
{
    [Fact]
    public void A_chip_bar_fills_from_tags_lights_one_chip_of_a_group_and_clears_all_but_its_fixed_chips()
    {
        using var scene = new MainSceneFixture();
        var bar = Show(scene, ChipBar(out var filter, () => Chip(out _), Chip(out var all, "AllVenues", "All", "Category")));
        var row = (UiObject)bar.Children[0];
        List<(string, string)> raised = [];
        UEvent.Filter.AddListener(Raise);

        // The blank tag gives no chip, while the repeated "park" gives two. The fixed chip stays
        // in front even though the bar is told to clear.
        filter.ShowTags(["park", " ", "museum", "park"], "Category", clear: true);
        scene.Loop.Step();
        Assert.Equal(["Chip AllVenues", "<park>", "<museum>", "<park>"], Names(row));
        Assert.Equal(["Park", "Museum", "Park"], filter.Buttons.Skip(1).Select(chip => Markup.Strip(chip.TextElement!.Text.Text)));
        // Adds a second "museum" under another type without clearing, and lights it. It shows that
        // lighting is separate for each type.
        filter.ShowTags(["museum"], "Floor", clear: false);
        filter.Buttons[^1].State = true;

        scene.Tap(filter.Buttons[2].Owner);
        filter.IndicatorClick("Category", "museum");
        Assert.Equal([("Category", "museum")], raised);
        // The chips are all, park, museum, park and the "Floor" museum. Only the third is lit
        // within "Category", and the last keeps its light despite the shared name. The single
        // raised pair shows that IndicatorClick raises no second event after the tap.
        Assert.Equal([false, false, true, false, true], filter.Buttons.Select(chip => chip.State));
        Assert.Contains("Indicator click: Type: Category Value: museum", scene.Device.Lines);

        // Removes both "park" chips at once; the two "museum" chips stay, whatever their type.
        filter.ClearTag("park");
        scene.Loop.Step();
        Assert.Equal(["Chip AllVenues", "<museum>", "<museum>"], Names(row));
        filter.ClearTags();
        scene.Loop.Step();
        Assert.Equal([all], filter.Buttons);
        Assert.Equal(["Chip AllVenues"], Names(row));
        UEvent.Filter.RemoveListener(Raise);

        void Raise(string type, string name) => raised.Add((type, name));
    }

    [Fact]
    public void A_bar_that_does_not_light_by_itself_leaves_its_chips_alone()
    {
        using var scene = new MainSceneFixture();
        var row = Row(Chip(out var chip, name: "park", type: "Category"));
        Show(scene, Scroll(out _, row, horizontal: true).Height(Space.Touch).With(new ScrollElement(), out var scroll));
        var bar = new FixedFilter { Scroll = scroll, Button = new SpawnObject(row, () => Chip(out _)), Buttons = [chip], AutoIndicate = false };
        // Taken after the bar is shown, so that only lines logged by the click itself can change
        // the count.
        var lines = scene.Device.Lines.Count;

        // Type and name both match the chip, so nothing but AutoIndicate being off keeps it dark.
        bar.IndicatorClick("Category", "park");

        Assert.False(chip.State);
        Assert.Equal(lines, scene.Device.Lines.Count);
    }

    [Theory]
    [InlineData(false, 2, 5, "2/5")]
    [InlineData(true, 5, 5, "Done")]
    public void A_progress_tag_counts_or_says_done(bool done, int count, int of, string shown)
    {
        using var scene = new MainSceneFixture();
        var tag = Show(scene, ProgressBadge(out var progress));

        progress.SetProgress(done, count, of);
        scene.Loop.Step();

        // Texts skips hidden labels, so this also proves that the count and "Done" do not show
        // together.
        Assert.Equal([shown], MainSceneFixture.Texts(tag));
        // With the total left out, both labels hold the bare count, "5" and not "5/5". They are
        // read directly because one of them may be hidden.
        progress.SetProgress(true, 5);
        Assert.Equal(("5", "5"), (Markup.Strip(progress.ProgressText.Text.Text), Markup.Strip(progress.DoneText.Text.Text)));
    }

    [Fact]
    public void A_submit_button_turns_its_label_into_a_spinner_while_it_loads()
    {
        using var scene = new MainSceneFixture();
        var circle = new UiObject("Circle").With(new Spinner()).Inactive();
        var label = Text(out var text, Typo.Heading, Palette.White);
        Show(scene, Layers(label, circle).With(new Image { Color = Palette.Accent }))
            .With(new SubmitButtonElement { Circle = circle, Text = text, Destination = "Login" }, out var submit);
        text.SetTextForce("Log in");

        submit.Loading = true;
        // The label stays active and keeps its words; the colour's last two digits, 00, make it
        // fully transparent while the circle shows.
        Assert.Equal((true, "<color=#00000000>Log in</color>"), (circle.IsActive, label.Get<Label>().Text));

        submit.Loading = false;
        Assert.Equal((false, $"<color=#{Palette.White.ToHex()}>Log in</color>"), (circle.IsActive, label.Get<Label>().Text));
    }

    /// <summary>
    /// Frames the widget in a padded column on a new canvas and steps once, so that it is laid out
    /// and can be tapped. Returns the same widget, so calls can be chained.
    /// </summary>
    private static UiObject Show(MainSceneFixture scene, UiObject widget)
    {
        scene.Loop.Add(new UiObject("Screen").With(new ScreenCanvas()).Holding(Column(Padded(16, widget))));
        scene.Loop.Step();
        return widget;
    }

    /// <summary>
    /// Reads names in child order and skips destroyed children, which may still be listed under
    /// their parent.
    /// </summary>
    private static List<string> Names(UiObject parent) =>
        [.. parent.Children.Where(child => !child.IsDestroyed).Select(child => child.Name)];
}
