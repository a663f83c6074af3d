using static Orvenda.Guide.Ui;

namespace Orvenda.Guide;

/// <summary>The round button that opens the chat, to be set in a screen's bottom end corner.</summary>
public static class BotButtonLayout
{
    private const float Size = 56;

    /// <param name="isMenu">Whether it opens the town's assistant; otherwise that of the selected venue.</param>
    /// <param name="lift">How far above the screen's foot it stands.</param>
    public static UiObject Build(bool isMenu, float lift = 0)
    {
        var button = IconButton(out var element, "forum", Palette.Accent, Palette.White, size: Size)
            .Named(isMenu ? "Town assistant" : "Venue assistant");
        button.Get<Image>().Elevation = 6;
        button.Add(new BotButton { IsMenu = isMenu, Button = element });
        return button.PinnedTo(new Vector2(1, 0), new Vector2(-Space.L, Space.L + lift));
    }
}
