using static Orvenda.Guide.Ui;

namespace Orvenda.Guide;

/// <summary>A partner's coins: the coin, the partner's name and how many the user has, and the partner's picture.</summary>
public static class CoinCardLayout
{
    private const float Picture = 48;

    public static UiObject Build()
    {
        var words = Column(Space.XS,
            Text(out var title, Typo.Heading, maxLines: 2),
            Text(out var count, Typo.Caption, Palette.Muted, maxLines: 1)).FillWidth();
        var row = Row(Space.M,
            Photo(out var coin, Picture, Radius.Round).Width(Picture),
            words,
            Photo(out var partner, Picture, Radius.Picture).Width(Picture));
        return Card(Space.M, 0, row).Named("Coin card")
            .With(new CoinCard { TitleText = title, DescriptionText = count, Coin = coin, Partner = partner });
    }
}
