using static Orvenda.Guide.Ui;

namespace Orvenda.Guide;

/// <summary>The download sheet: a card over the dimmed screen with the venue's name, a bar and the percentage.</summary>
public static class LoadingPreviewLayout
{
    public static UiObject Build()
    {
        var card = Card(Space.XL, Space.M,
                Row(Space.M,
                    new UiObject("Spinner").Sized(24, 24).With(new Spinner()),
                    Column(Space.XS,
                        Words("Downloading", Typo.Heading, maxLines: 1),
                        Text(out var venue, Typo.Caption, Palette.Muted, maxLines: 2)).FillWidth(),
                    Text(out var percent, Typo.Title, Palette.Accent, maxLines: 1)),
                ProgressBar(out var bar),
                Words("DownloadingHint", Typo.Caption, Palette.Muted));

        return Dialog("Download sheet", card)
            .With(new LoadingPreviewHandler { ProgressImage = bar, ProgressText = percent, TitleText = venue });
    }
}
