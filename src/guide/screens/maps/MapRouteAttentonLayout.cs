/*
 * Builds the dialog's card, catching its title and buttons in out variables, and hands them to a
 * MapRouteAttenton, which listens for the taps.
 */
using static Orvenda.Guide.Ui;

namespace Orvenda.Guide;

/// <summary>The far-from-venue dialog: why there is no route, and three outside maps to choose from.</summary>
public static class MapRouteAttentonLayout
{
    public static UiObject Build()
    {
        // The title has no text yet: Show writes it on each opening, with the selected venue's
        // name.
        var card = Card(Space.XL, Space.M,
            Row(Space.M,
                Badge("directions_walk", 44, Palette.AccentSoft, Palette.Accent),
                Text(out var title, Typo.Heading).FillWidth(),
                IconButton(out var close, "close", Palette.Soft, Palette.Ink, isBack: true)),
            Words("FarToLocationText", Typo.Body, Palette.Muted),
            SoftButton(out var yandex, "MapsYandex", "map"),
            SoftButton(out var twoGis, "Maps2GIS", "map"),
            SoftButton(out var google, "MapsGoogle", "map"));
        // The component gets the card's own layout, since Show updates it after a new title, whose
        // length varies with the name.
        return Dialog("Far from venue", card)
            .With(new MapRouteAttenton
            {
                Title = title,
                LayoutComponent = card.Get<LayoutComponent>(),
                CloseButton = close,
                NavigateButtonYandex = yandex,
                NavigateButton2GIS = twoGis,
                NavigateButtonGoogle = google,
            });
    }
}
