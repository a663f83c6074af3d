namespace Orvenda.Guide;

public static partial class Ui
{
    /// <summary>The height of a tag: one line of tag text with a little room.</summary>
    private const float TagHeight = 22;

    /// <summary>
    /// A filter chip: a white pill that turns ink while it is chosen. With a key its label is that translation,
    /// otherwise the bar that spawns it fills the label in.
    /// </summary>
    public static UiObject Chip(out FilterButtonElement chip, string? key = null, string name = "", string type = "")
    {
        var label = key is null ? Text(out _, Typo.Label, maxLines: 1) : Words(key, Typo.Label, maxLines: 1);
        return Row(label).Named(key is null ? "Chip" : $"Chip {key}").Height(Space.Touch).Padding((Space.L, 0))
            .With(new Image { Color = Palette.Card, Radius = Radius.Round })
            .With(new ImageElement(), out var face)
            .With(new Button())
            .With(chip = new FilterButtonElement
            {
                Name = name,
                Type = type,
                TextElement = label.Get<TextElement>(),
                BackgroundElement = face,
                HasVisualFeedback = false,
            });
    }

    /// <summary>
    /// A row of chips that scrolls sideways: the fixed chips first, then those that the bar makes from
    /// <paramref name="chip"/>.
    /// </summary>
    public static UiObject ChipBar(out FixedFilter filter, Func<UiObject> chip, params UiObject[] fixedChips)
    {
        var row = Row(Space.S, fixedChips).Padding((Space.L, 0));
        var bar = Scroll(out _, row, horizontal: true).Named("Chips").Height(Space.Touch).With(new ScrollElement(), out var scroll);
        return bar.With(filter = new FixedFilter
        {
            Scroll = scroll,
            Button = new SpawnObject(row, chip),
            Buttons = [.. fixedChips.Select(each => each.Get<FilterButtonElement>())],
            SaveCount = fixedChips.Length,
        });
    }

    /// <summary>A small pill with a word in it, in the accent's pale shade unless it is coloured.</summary>
    public static UiObject Tag(out SimpleTag tag)
    {
        var label = Text(out var text, Typo.Tag, Palette.Accent, maxLines: 1);
        return Row(label).Named("Tag").Height(TagHeight).Padding((Space.S, 0))
            .With(new Image { Color = Palette.AccentSoft, Radius = Radius.Round })
            .With(new ImageElement(), out var background)
            .With(tag = new SimpleTag { TagText = text, Background = background, Elements = [text] });
    }

    /// <summary>A small gold pill that counts progress ("3/5"), or says that all is done.</summary>
    public static UiObject ProgressBadge(out ProgressTag tag)
    {
        var progress = Text(out var progressText, Typo.Tag, Palette.Ink, maxLines: 1);
        var done = Words("ProgressDone", Typo.Tag, Palette.Done, maxLines: 1).Inactive();
        return Row(progress, done).Named("Progress").Height(TagHeight).Padding((Space.S, 0))
            .With(new Image { Color = Palette.GoldSoft, Radius = Radius.Round })
            .With(tag = new ProgressTag { ProgressText = progressText, DoneText = done.Get<TextElement>() });
    }
}
