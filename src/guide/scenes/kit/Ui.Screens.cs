namespace Orvenda.Guide;

public static partial class Ui
{
    /// <summary>The top of a sub-screen: a back button and the screen's title.</summary>
    public static UiObject Header(out ButtonElement back, string titleKey) =>
        Row(Space.M,
                IconButton(out back, "arrow_back", Palette.Card, Palette.Ink, isBack: true),
                Words(titleKey, Typo.Title, maxLines: 1).FillWidth())
            .Named("Header").Padding((Space.L, Space.M));

    /// <summary>
    /// What an empty, failed or unmatched list shows instead: an icon, a title, a line of why, and whatever may follow,
    /// such as a button that tries again.
    /// </summary>
    public static UiObject EmptyState(string icon, string titleKey, string textKey, params UiObject?[] more) =>
        Surface(Palette.Card, Radius.Card, Space.XL, Space.S,
            [
                Badge(icon, 56, Palette.AccentSoft, Palette.Accent).Aligned(Align.Center),
                Gap(Space.XS),
                Words(titleKey, Typo.Heading, align: TextAlign.Center),
                Words(textKey, Typo.Body, Palette.Muted, align: TextAlign.Center),
                .. more,
            ]).Named($"Empty {titleKey}");

    /// <summary>A card, hidden at first, that says in one line why a list is empty.</summary>
    public static UiObject EmptyNote(string icon, string key) =>
        Card(Space.XL, Space.M,
                Badge(icon, 56, Palette.AccentSoft, Palette.Accent).Aligned(Align.Center),
                Words(key, Typo.Body, Palette.Muted, align: TextAlign.Center))
            .Named(key).Inactive();
}
