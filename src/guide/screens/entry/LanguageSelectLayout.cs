/*
 * Builds the language screen from the Languages table. Build makes one card per entry through
 * Choice, which also adds the card's button to a list shared by both methods. That list, the
 * policy controls and the continue button are then handed to one LanguageSelect component, so the
 * layout itself wires no clicks.
 */
using static Orvenda.Guide.Ui;

namespace Orvenda.Guide;

/// <summary>The language chooser: one card per language, each named in its own language, and the policy tick.</summary>
public static class LanguageSelectLayout
{
    /// <summary>The name of each language as its speakers write it.</summary>
    public static readonly IReadOnlyList<(string Code, string Name)> Languages =
    [
        ("ru", "Русский"), ("en", "English"), ("zh", "中文"), ("ar", "العربية"), ("cv", "Чӑвашла"), ("hi", "हिन्दी"),
    ];

    public static UiObject Build()
    {
        var buttons = new List<LanguageButtonElement>();
        // The spread runs the Select at once, so the list is full, in the order of Languages,
        // before it is passed on below.
        var choices = Column(Space.S, [.. Languages.Select(language => Choice(language.Code, language.Name, buttons))]);

        // The check mark is an element of its own inside the tick's frame, so it can be changed
        // without touching the frame that takes the press.
        var mark = Icon("check", 18, Palette.Accent).With(new ImageElement(), out var arrow);
        var tick = Layers(mark.Aligned(Align.Center, Align.Center)).Named("Policy tick").Sized(Space.Touch, Space.Touch)
            .With(new Image { Color = Palette.Card, Radius = Radius.Small, BorderWidth = 1.5f, BorderColor = Palette.Line })
            .With(new Button()).With(new ButtonElement { HasVisualFeedback = false }, out var ppButton);
        // Reading the policy has its own button, apart from the tick, so opening the text is not
        // the same press as accepting it.
        var read = Words("ReadPrivacyPolicy", Typo.Label, Palette.Accent)
            .With(new Button()).With(new ButtonElement(), out var readButton).MinHeight(Space.Touch);
        var policy = Row(Space.M, tick, Column(Words("AcceptPrivacyPolicy", Typo.Caption, Palette.Muted, maxLines: 2), read).FillWidth());

        var body = Column(Space.L,
            Words("ChooseLanguage", Typo.Display),
            Words("ChooseLanguageHint", Typo.Body, Palette.Muted),
            choices,
            policy).Padding((Space.L, Space.XL));

        return Column(Scroll(out _, body).FillHeight(),
                MainButton(out var select, "Continue", "arrow_forward").Margins(Space.L))
            .Named("Language select")
            .With(new Image { Color = Palette.Paper })
            .With(new Canvas())
            .With(new LanguageSelect { SelectButton = select, PPButton = ppButton, PPButtonRead = readButton, Arrow = arrow, Buttons = buttons });
    }

    /// <summary>A language's card; its button joins <paramref name="buttons"/>.</summary>
    public static UiObject Choice(string code, string name, List<LanguageButtonElement> buttons)
    {
        var label = Text(out var text, Typo.Heading, maxLines: 1);
        // The name comes straight from the table, not from a text key as with Words, so each
        // language keeps its own spelling.
        text.SetTextForce(name);
        // White with zero alpha: the mark is invisible but still holds its place in the row, so
        // the label keeps its width when the mark is coloured in.
        var tick = Icon("check", 22, Palette.White.WithAlpha(0)).With(new ImageElement(), out var mark);
        var face = Row(Space.M, label.FillWidth(), tick)
            .Named($"Language {code}").Height(56).Padding((Space.L, 0))
            .With(new Image { Color = Palette.Card, Radius = Radius.Card })
            .With(new ImageElement(), out var faceElement)
            .With(new Button());
        var button = face.Add(new LanguageButtonElement { Code = code, ChildElement = faceElement, Label = text, Mark = mark });
        buttons.Add(button);
        return face;
    }
}
