/*
 * Builds the pop-up from the inside out: the progress bar, its track, the row with the count, then
 * the card and the dialog around it. The parts caught in out variables go to a
 * SubAchievementsScreen, which rewrites them at each completion. AwardTag also serves the pop-up
 * of a finished achievement, so a change to the pill shows in both.
 */
using static Orvenda.Guide.Ui;

namespace Orvenda.Guide;

/// <summary>The pop-up of a completed sub-achievement: what was done, its award, and the achievement's progress bar.</summary>
public static class SubAchievementsLayout
{
    public static UiObject Build()
    {
        // Starts empty; the screen later sets the fill to done divided by total, so 3 of 4 gives
        // 0.75.
        var bar = new UiObject("Bar").Height(10).With(new Image { Color = Palette.Gold, Radius = Radius.Round, FillAmount = 0 }, out var fill);
        // As high as the bar it holds, so its soft colour shows wherever the gold has not yet
        // reached.
        var track = Layers(bar).Named("Track").Height(10).With(new Image { Color = Palette.Soft, Radius = Radius.Round });
        var progressRow = Row(Space.M, track.FillWidth(), Text(out var progress, Typo.Label, maxLines: 1)).Named("Progress");

        var card = Card(Space.XL, Space.M,
                Row(Spring(), IconButton(out var close, "close", Palette.Soft, Palette.Ink, isBack: true)),
                Badge("emoji_events", 72, Palette.GoldSoft, Palette.Gold).Aligned(Align.Center),
                Words("SubAchievementDone", Typo.Caption, Palette.Muted, align: TextAlign.Center),
                Text(out var subTitle, Typo.Title, align: TextAlign.Center),
                AwardTag(out var award).Aligned(Align.Center),
                Text(out var achievementTitle, Typo.Label, Palette.Muted, align: TextAlign.Center),
                progressRow,
                Gap(Space.XS),
                MainButton(out var next, "Continue"));

        // The row is passed on beside its bar and count, so that the screen can hide both in one
        // step.
        return Dialog("Sub-achievement pop-up", card, Align.Center)
            .With(new SubAchievementsScreen
            {
                CloseButton = close,
                ContinueButton = next,
                AchievementText = achievementTitle,
                SubAchievementText = subTitle,
                SimpleTag = award,
                ProgressElement = fill,
                Progress = progress,
                ProgressRow = progressRow,
            });
    }

    /// <summary>The gold pill with the points of an award.</summary>
    public static UiObject AwardTag(out TextElement text) =>
        Row(Text(out text, Typo.Heading, Palette.Ink, maxLines: 1)).Named("Award").Height(36).Padding((Space.L, 0))
            .With(new Image { Color = Palette.GoldSoft, Radius = Radius.Round });
}
