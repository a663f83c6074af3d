/*
 * Builds the avatar sub-screen with an empty grid, and supplies the factory that makes one round
 * avatar button. AvatarsScreen receives both, and calls the factory for each avatar during its
 * fill. It then sets the picture's address and the mark's state on the returned element.
 */
using static Orvenda.Guide.Ui;

namespace Orvenda.Guide;

/// <summary>The avatars in a grid of round pictures; the chosen one has a ring and a tick.</summary>
public static class AvatarsLayout
{
    private const float Size = 104;

    public static UiObject Build()
    {
        var grid = Wrap(Space.L).Named("Avatars");
        return SubScreen(out var frame, "Avatar", Words("AvatarText", Typo.Body, Palette.Muted), grid)
            .Named("Avatars screen")
            .With(new AvatarsScreen
            {
                BackButton = frame.Back,
                Scroll = frame.Scroll,
                DynamicLabel = frame.DynamicLabel,
                FixedLabel = frame.FixedLabel,
                Grid = grid,
                Avatar = AvatarButton,
            });
    }

    public static UiObject AvatarButton(int id)
    {
        // The fill has alpha 0, so only the border of width 3 is drawn and the picture shows
        // through.
        var ring = new UiObject("Ring").With(new Image { Color = Palette.Card.WithAlpha(0), Radius = Radius.Round, BorderWidth = 3, BorderColor = Palette.Accent });
        // The 14 is half of the badge's 28, so the offset on each axis is half a badge plus
        // Space.XS.
        var tick = Badge("check", 28, Palette.Accent, Palette.White).PinnedTo(new Vector2(1, 0), new Vector2(-Space.XS - 14, Space.XS + 14));
        var mark = Layers(ring, tick).Named("Mark")
            .With(new Image { Color = Palette.Card.WithAlpha(0) })
            .With(new ImageElement(), out var markElement);
        // The picture is 104 - 12 = 92 wide and centred, which leaves 6 on each side between it
        // and the ring's outer edge.
        var picture = Photo(out var photo, Size - 12, Radius.Round).Sized(Size - 12, Size - 12).Aligned(Align.Center, Align.Center);
        return Layers(picture, mark).Named($"Avatar {id}").Sized(Size, Size)
            .With(new Image { Color = Palette.Card.WithAlpha(0), Radius = Radius.Round })
            .With(new Button())
            .With(new AvatarButtonElement { Index = id, ChildElement = markElement, Avatar = photo, HasVisualFeedback = false });
    }
}
