using static Orvenda.Guide.Ui;

namespace Orvenda.Guide;

/// <summary>A card over the dimmed screen: what did not work out, and a button to go back.</summary>
public static class PreviewNoticeLayout
{
    public static UiObject Build()
    {
        var card = MessageCard("error_outline",
            Text(out var title, Typo.Title, align: TextAlign.Center),
            Text(out var text, Typo.Body, Palette.Muted, align: TextAlign.Center),
            MainButton(out var close, "Understood"));
        close.Button.IsBack = true;
        return Dialog("Sheet notice", card, Align.Center)
            .With(new PreviewNotice { TitleText = title, BodyText = text, CloseButton = close });
    }
}
