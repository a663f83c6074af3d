using static Orvenda.Guide.Ui;

namespace Orvenda.Guide;

/// <summary>The white bar at the foot of the Main scene: Home, Achievements and Profile.</summary>
public static class TabBarLayout
{
    /// <summary>How much of the screen's foot the bar covers; the screens above it leave this room.</summary>
    public const float Height = 68;

    public static UiObject Build()
    {
        ActionToggleButtonElement[] tabs = [default!, default!, default!];
        var bar = Row(
                Tab(out tabs[0], "ShowHome", "explore", "TabHome"),
                Tab(out tabs[1], "ShowAchievements", "emoji_events", "TabAchievements"),
                Tab(out tabs[2], "ShowProfile", "person", "TabProfile"))
            .Named("Tab bar")
            .With(new Image { Color = Palette.Card, BorderWidth = 1, BorderColor = Palette.Line })
            .With(new TabBar { Tabs = tabs });
        (bar.AnchorMin, bar.AnchorMax, bar.Pivot) = (Vector2.Zero, Vector2.UnitX, new Vector2(0.5f, 0));
        return bar.Height(Height);
    }

    private static UiObject Tab(out ActionToggleButtonElement tab, string action, string icon, string key)
    {
        var glyph = Icon(icon, 24).With(new ImageElement(), out var iconElement).Aligned(Align.Center);
        var label = Words(key, Typo.Tag, maxLines: 1, align: TextAlign.Center);
        return Column(Space.XS, glyph, label).Named($"Tab {action}").FillWidth().Height(Height - 1).Centred()
            // Clear in both states: the bar shows the chosen tab by its colours alone.
            .With(new Image { Color = Color.Clear })
            .With(tab = new ActionToggleButtonElement { Name = action, Text = label.Get<TextElement>(), Icon = iconElement, HasVisualFeedback = false });
    }
}
