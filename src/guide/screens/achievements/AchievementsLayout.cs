/*
 * Builds the card in a centred dialog and hands its title, award and button to an
 * AchievementsScreen, which fills them in when an achievement is completed.
 */
using static Orvenda.Guide.Ui;

namespace Orvenda.Guide;

/// <summary>The pop-up of a finished achievement, with its whole award.</summary>
public static class AchievementsLayout
{
    public static UiObject Build()
    {
        var card = Card(Space.XL, Space.M,
                Badge("workspace_premium", 96, Palette.GoldSoft, Palette.Gold).Aligned(Align.Center),
                Words("AchievementDone", Typo.Caption, Palette.Muted, align: TextAlign.Center),
                Text(out var title, Typo.Title, align: TextAlign.Center),
                SubAchievementsLayout.AwardTag(out var award).Aligned(Align.Center),
                Gap(Space.XS),
                MainButton(out var next, "Continue"));
        // The card has no close button, so its one button is also marked as the way back.
        next.Button.IsBack = true;

        return Dialog("Achievement pop-up", card, Align.Center)
            .With(new AchievementsScreen { ContinueButton = next, AchievementText = title, SimpleTag = award });
    }
}
