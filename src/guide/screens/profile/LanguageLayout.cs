/*
 * Builds the language sub-screen from the language table and card factory of LanguageSelectLayout,
 * and passes the collected buttons to LanguageScreen for marking.
 */
using static Orvenda.Guide.Ui;

namespace Orvenda.Guide;

/// <summary>The languages, each named in its own, the one in use lit.</summary>
public static class LanguageLayout
{
    public static UiObject Build()
    {
        var buttons = new List<LanguageButtonElement>();
        // ToArray runs Choice once per language, and the same buttons list is passed to each call
        // so that LanguageScreen gets the collected elements.
        var choices = LanguageSelectLayout.Languages.Select(language => LanguageSelectLayout.Choice(language.Code, language.Name, buttons)).ToArray();
        return SubScreen(out var frame, "Language", Column(Space.S, choices))
            .Named("Language screen")
            .With(new LanguageScreen
            {
                BackButton = frame.Back,
                Scroll = frame.Scroll,
                DynamicLabel = frame.DynamicLabel,
                FixedLabel = frame.FixedLabel,
                Buttons = buttons,
            });
    }
}
