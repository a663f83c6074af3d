namespace Orvenda.Guide;

public static partial class Ui
{
    /// <summary>A card over a dimmed screen, at its foot or in its middle, with a canvas of its own.</summary>
    public static UiObject Dialog(string name, UiObject card, Align place = Align.End) =>
        Layers(card.Aligned(Align.Stretch, place).Margins(Space.L)).Named(name)
            .With(new Image { Color = Palette.Scrim })
            .With(new Canvas());

    /// <summary>The card of a question or a notice: a large badge, a title and a text, centred, and the buttons below.</summary>
    public static UiObject MessageCard(string icon, UiObject title, UiObject text, params UiObject?[] buttons) =>
        Card(Space.XL, Space.M,
            [Badge(icon, 56, Palette.AccentSoft, Palette.Accent).Aligned(Align.Center), title, text, Gap(Space.S), .. buttons]);

    /// <summary>A <see cref="MessageCard(string, UiObject, UiObject, UiObject?[])"/> whose texts are translation keys.</summary>
    public static UiObject MessageCard(string icon, string titleKey, string textKey, params UiObject?[] buttons) =>
        MessageCard(icon, Words(titleKey, Typo.Title, align: TextAlign.Center),
            Words(textKey, Typo.Body, Palette.Muted, align: TextAlign.Center), buttons);
}
