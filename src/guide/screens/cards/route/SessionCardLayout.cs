/*
 * Builds an event's card and passes its elements to a SessionCard, which writes the texts and
 * picture when its owner fills it with an event and a hall name.
 */
using static Orvenda.Guide.Ui;

namespace Orvenda.Guide;

/// <summary>An event's card: its picture beside the time and hall tags, title and speaker, and the stream button.</summary>
public static class SessionCardLayout
{
    public static UiObject Build()
    {
        // The stream button starts hidden; SessionCard.FillMainData shows it only for an absolute
        // http or https link, and adds its listener then, so the button needs no wiring here.
        var card = Card(Space.M, Space.M,
                Row(Space.M,
                    Photo(out var photo, 64, Radius.Picture).Sized(64, 64),
                    Column(Space.XS,
                        Wrap(Space.XS, Tag(out var time), Tag(out var hall)),
                        Text(out var title, Typo.Heading, maxLines: 2),
                        Text(out var speaker, Typo.Caption, Palette.Muted, maxLines: 1)).FillWidth()),
                SoftButton(out var stream, "WatchStream", "live_tv").Inactive())
            .Named("Event card")
            .With(new Button())
            .With(new ButtonElement { HasVisualFeedback = false }, out var body);

        return card.With(new SessionCard
        {
            TitleText = title,
            Photo = photo,
            Button = body,
            Shedule = time,
            Hall = hall,
            Speaker = speaker,
            LayoutComponent = card.Get<LayoutComponent>(),
            TranslationButton = stream,
        });
    }
}
