using static Orvenda.Guide.Ui;

namespace Orvenda.Guide;

/// <summary>The coins: one card for each partner whose coins the user has, or a word on how to find them.</summary>
public static class CoinsLayout
{
    public static UiObject Build()
    {
        var list = Column(Space.S).Named("Coins");
        var empty = Notice("stars", "NoCoins");
        return SubScreen(out var frame, "Coins", Words("CoinsText", Typo.Body, Palette.Muted), empty, list)
            .Named("Coins screen")
            .With(new CoinsScreen
            {
                BackButton = frame.Back,
                Scroll = frame.Scroll,
                DynamicLabel = frame.DynamicLabel,
                FixedLabel = frame.FixedLabel,
                Coin = new SpawnObject(list, CoinCardLayout.Build),
                NoCoins = empty,
            });
    }

    /// <summary>A card that says why a list is empty.</summary>
    public static UiObject Notice(string icon, string key) =>
        Card(Space.XL, Space.M,
                Badge(icon, 56, Palette.AccentSoft, Palette.Accent).Aligned(Align.Center),
                Words(key, Typo.Body, Palette.Muted, align: TextAlign.Center))
            .Named(key).Inactive();
}
