/*
 * Builds the arrow-style sub-screen as a column of tappable cards, one per entry of a fixed table.
 * Each card's button goes into a shared list while the cards are made, and ArrowsScreen receives
 * that list to move the mark between them. The position in the table is the index that gets stored
 * as the preference.
 */
using static Orvenda.Guide.Ui;

namespace Orvenda.Guide;

/// <summary>The arrow styles, each a card with its shape and a mark on the chosen one.</summary>
public static class ArrowsLayout
{
    /// <summary>The icon of each style, in the order of their indices.</summary>
    private static readonly (string Icon, string Key)[] s_styles =
        [("navigation", "ArrowClassic"), ("north", "ArrowSlim"), ("double_arrow", "ArrowDouble"), ("change_history", "ArrowTriangle")];

    public static UiObject Build()
    {
        var buttons = new List<ArrowButtonElement>();
        // Select is lazy, so ToArray is what runs Choice, once per style, and fills buttons as a
        // side effect. Enumerating the query a second time would make new cards and add duplicate
        // buttons.
        var choices = s_styles.Select((style, index) => Choice(index, style.Icon, style.Key, buttons)).ToArray();
        return SubScreen(out var frame, "ArrowStyle",
                Words("ArrowStyleText", Typo.Body, Palette.Muted),
                Column(Space.S, choices))
            .Named("Arrows screen")
            .With(new ArrowsScreen
            {
                BackButton = frame.Back,
                Scroll = frame.Scroll,
                DynamicLabel = frame.DynamicLabel,
                FixedLabel = frame.FixedLabel,
                Buttons = buttons,
            });
    }

    private static UiObject Choice(int index, string icon, string key, List<ArrowButtonElement> buttons)
    {
        var mark = Icon("check_circle", 24, Palette.Accent).With(new ImageElement(), out var markElement);
        var card = Row(Space.M,
                Badge(icon, 40, Palette.AccentSoft, Palette.Accent),
                Words(key, Typo.Label, maxLines: 1).FillWidth(),
                mark)
            .Named($"Arrow {index}").Height(64).Padding((Space.L, 0))
            .With(new Image { Color = Palette.Card, Radius = Radius.Card })
            .With(new Button());
        // Index must equal the position in s_styles, because ArrowsScreen compares it with the
        // stored number. A stored 2 marks "ArrowDouble", so reordering the table would change what
        // existing preferences select.
        buttons.Add(card.Add(new ArrowButtonElement { Index = index, ChildElement = markElement }));
        return card;
    }
}
