using static Orvenda.Guide.Ui;

namespace Orvenda.Guide;

/// <summary>What the login and sign-up forms share: the skip link at the top, which Esc takes, the greeting, and the foot.</summary>
internal static class EntryFormLayout
{
    /// <summary>A whole form screen around its fields.</summary>
    /// <param name="form">The column of fields and messages, which the form's view re-lays.</param>
    public static UiObject Screen(string name, string titleKey, string textKey, UiObject form, UiObject submit,
        string switchKey, string switchAction)
    {
        var top = Row(Spring(), LinkButton("Skip", "Skip", Palette.Muted, isBack: true).Width(140))
            .Named("Top").Padding((Space.S, Space.S));
        var greeting = Column(Space.S,
            Badge("person", 64, Palette.AccentSoft, Palette.Accent),
            Gap(Space.S),
            Words(titleKey, Typo.Display),
            Words(textKey, Typo.Body, Palette.Muted));
        var body = Column(Space.XL, greeting, form).Padding(new Insets(Space.L, Space.S, Space.L, Space.XL));
        var foot = Column(Space.XS,
                submit,
                LinkButton(switchKey, switchAction),
                LinkButton("TermsLink", "Terms", Palette.Muted))
            .Padding(new Insets(Space.L, Space.S, Space.L, Space.L));

        return Column(top, Scroll(out _, body).FillHeight(), foot)
            .Named(name)
            .With(new Image { Color = Palette.Paper })
            .With(new Canvas());
    }
}
