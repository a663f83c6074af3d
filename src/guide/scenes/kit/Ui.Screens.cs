namespace Orvenda.Guide;

public static partial class Ui
{
    /// <summary>The top of a sub-screen: a back button and the screen's title.</summary>
    public static UiObject Header(out ButtonElement back, string titleKey) =>
        Row(Space.M,
                IconButton(out back, "arrow_back", Palette.Card, Palette.Ink, isBack: true),
                Words(titleKey, Typo.Title, maxLines: 1).FillWidth())
            .Named("Header").Padding((Space.L, Space.M));
}
