/*
 * Builds the awards sub-screen from two rows of two figures, and hands the four number elements to
 * AwardsScreen, which writes their values at each showing.
 */
using static Orvenda.Guide.Ui;

namespace Orvenda.Guide;

/// <summary>The awards: four figures of what the user has earned.</summary>
public static class AwardsLayout
{
    /// <summary>
    /// The out variables are assigned while SubScreen's arguments are evaluated, before With runs,
    /// so the initializer can already use the frame and the figures.
    /// </summary>
    public static UiObject Build() =>
        SubScreen(out var frame, "Awards",
                Words("AwardsText", Typo.Body, Palette.Muted),
                Row(Space.M, Figure(out var subs, "SubAchievements"), Figure(out var wholes, "Achievements")),
                Row(Space.M, Figure(out var points, "Points"), Figure(out var coins, "Coins")))
            .Named("Awards screen")
            .With(new AwardsScreen
            {
                BackButton = frame.Back,
                Scroll = frame.Scroll,
                DynamicLabel = frame.DynamicLabel,
                FixedLabel = frame.FixedLabel,
                SubAchievements = subs,
                Achievements = wholes,
                Points = points,
                Coins = coins,
            });
}
