using static Orvenda.Guide.Ui;

namespace Orvenda.Guide;

/// <summary>A card over the dimmed splash: what happened, and a button to try again.</summary>
public static class StartFailureLayout
{
    public static UiObject Build()
    {
        var card = Card(Space.XL, Space.M,
                Badge("error", 56, Palette.AccentSoft, Palette.Accent).Aligned(Align.Center),
                Words("StartFailedTitle", Typo.Title, align: TextAlign.Center),
                Words("StartFailedText", Typo.Body, Palette.Muted, align: TextAlign.Center),
                Gap(Space.S),
                MainButton(out var retry, "TryAgain", "refresh"))
            .Aligned(Align.Stretch, Align.Center).Margins(Space.L);

        return Layers(card).Named("Start failure")
            .With(new Image { Color = Palette.Scrim })
            .With(new Canvas())
            .With(new StartFailureNotice { Retry = retry });
    }
}
