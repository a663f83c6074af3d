using static Orvenda.Guide.Ui;

namespace Orvenda.Guide;

/// <summary>The buttons that open the chat: a floating one, a row of a sheet and a round one over the camera.</summary>
public static class BotButtonLayout
{
    private const float Size = 56;

    /// <summary>The round button that floats in a screen's bottom end corner.</summary>
    /// <param name="isMenu">Whether it opens the town's assistant; otherwise that of the selected venue.</param>
    /// <param name="lift">How far above the screen's foot it stands.</param>
    public static UiObject Build(bool isMenu, float lift = 0)
    {
        var button = IconButton(out var element, "forum", Palette.Accent, Palette.White, size: Size)
            .Named(Name(isMenu));
        button.Get<Image>().Elevation = 6;
        button.Add(new BotButton { IsMenu = isMenu, Button = element });
        return button.PinnedTo(new Vector2(1, 0), new Vector2(-Space.L, Space.L + lift));
    }

    /// <summary>The row of the venue sheet that opens the selected venue's assistant.</summary>
    public static UiObject SheetRow()
    {
        var row = QuietRow(out var element, "forum", Words("BotAsk", Typo.Label, maxLines: 2), color: Palette.Accent)
            .Named(Name(isMenu: false));
        row.Add(new BotButton { IsMenu = false, Button = element });
        return row;
    }

    /// <summary>The round button over the camera that opens the selected venue's assistant.</summary>
    public static UiObject Overlay()
    {
        var button = OverlayButton(out var element, "forum").Named(Name(isMenu: false));
        button.Add(new BotButton { IsMenu = false, Button = element });
        return button;
    }

    private static string Name(bool isMenu) => isMenu ? "Town assistant" : "Venue assistant";
}
