namespace Orvenda.Guide;

public static partial class Ui
{
    /// <summary>A card over a dimmed screen, at its foot or in its middle, with a canvas of its own.</summary>
    public static UiObject Dialog(string name, UiObject card, Align place = Align.End) =>
        Layers(card.Aligned(Align.Stretch, place).Margins(Space.L)).Named(name)
            .With(new Image { Color = Palette.Scrim })
            .With(new Canvas());
}
