namespace Orvenda.Guide;

public static partial class Ui
{
    /// <summary>A round dark button over the camera, with a white icon.</summary>
    public static UiObject OverlayButton(out ButtonElement button, string icon, bool isBack = false) =>
        IconButton(out button, icon, Palette.Overlay, Palette.White, isBack);

    /// <summary>A dark pill over the camera; its children stand in a row along it.</summary>
    public static UiObject OverlayPill(params UiObject?[] children) =>
        Row(Space.S, children).Named("Pill").Height(Space.Touch).Padding((Space.M, 0))
            .With(new Image { Color = Palette.Overlay, Radius = Radius.Round });

    /// <summary>A white panel over the camera, rounded like a card, whose children stand in a column.</summary>
    public static UiObject FloatingCard(Insets padding, float gap, params UiObject?[] children) =>
        Surface(Palette.Card, Radius.Card, padding, gap, children).Named("Floating card");

    /// <summary>A small square picture that arrives later, with rounded corners.</summary>
    public static UiObject Thumb(out ImagePhoto photo, float size) => Photo(out photo, size, Radius.Picture).Width(size);
}
