namespace Orvenda.Guide;

public static partial class Ui
{
    /// <summary>A text that the screen's code fills in.</summary>
    public static UiObject Text(out TextElement text, TextStyle style, Color? color = null, int maxLines = 0,
        TextAlign align = TextAlign.Start) =>
        new UiObject("Text")
            .With(new Label { Style = style, Color = color ?? Palette.Ink, MaxLines = maxLines, Alignment = align })
            .With(text = new TextElement());

    /// <summary>A fixed text of the interface, by its translation key, which follows the language.</summary>
    public static UiObject Words(string key, TextStyle style, Color? color = null, int maxLines = 0,
        TextAlign align = TextAlign.Start) =>
        Text(out _, style, color, maxLines, align).Named(key).With(new LocalizedComponent { KEY = key });
}
