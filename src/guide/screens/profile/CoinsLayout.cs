using static Orvenda.Guide.Ui;

namespace Orvenda.Guide;

/// <summary>The coins: one card for each partner whose coins the user has, or a word on how to find them.</summary>
public static class CoinsLayout
{
    public static UiObject Build()
    {
        var list = Column(Space.S).Named("Coins");
        var empty = EmptyNote("stars", "NoCoins");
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
}
