/*
 * Builds the policy page with a fixed header above a scrolling body, and attaches both the screen
 * logic and the component that picks which text is visible.
 */
using static Orvenda.Guide.Ui;

namespace Orvenda.Guide;

/// <summary>A header with a back button, and the policy's text below it.</summary>
public static class TermsLayout
{
    public static UiObject Build()
    {
        var text = Words("PrivacyPolicy", Typo.Body);
        var empty = Words("PrivacyPolicyMissing", Typo.Body, Palette.Muted);
        // Both texts share the column, and PolicyPresence keeps exactly one of them active. It
        // sits on the same object as TermsScreen, whose Show looks it up to refresh the choice.
        var body = Column(Space.M, text, empty).Padding(new Insets(Space.L, Space.S, Space.L, Space.XL));
        return Column(
                Header(out var close, "Terms"),
                Scroll(out var scroll, body).FillHeight())
            .Named("Terms screen")
            .With(new Image { Color = Palette.Paper })
            .With(new Canvas())
            .With(new TermsScreen { CloseButton = close, Scroll = scroll })
            .With(new PolicyPresence { Text = text, Missing = empty });
    }
}
