using static Orvenda.Guide.Ui;

namespace Orvenda.Guide;

/// <summary>A card over the dimmed screen: what did not work out, and a button to go back.</summary>
public static class PreviewNoticeLayout
{
    public static UiObject Build()
    {
        var card = Card(Space.XL, Space.M,
                Badge("error_outline", 56, Palette.AccentSoft, Palette.Accent).Aligned(Align.Center),
                Text(out var title, Typo.Title, align: TextAlign.Center),
                Text(out var text, Typo.Body, Palette.Muted, align: TextAlign.Center),
                Gap(Space.S),
                MainButton(out var close, "Understood"))
            .Aligned(Align.Stretch, Align.Center).Margins(Space.L);
        close.Button.IsBack = true;

        return Layers(card).Named("Sheet notice")
            .With(new Image { Color = Palette.Scrim })
            .With(new Canvas())
            .With(new PreviewNotice { TitleText = title, BodyText = text, CloseButton = close });
    }
}
